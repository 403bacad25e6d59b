using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>One card of the carousel: its object and its page marker, if it has one.</summary>
public sealed class Card(Node root, Node? page)
{
    public Node root { get; } = root;

    public Node? page { get; } = page;
}
