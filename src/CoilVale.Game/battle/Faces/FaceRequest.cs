using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>One request for a face or tail item, kept while its rig loads.</summary>
public sealed class FaceRequest
{
    public Node Parent = null!;
    public ExpressionData Data;
    public Action<ExpressionItem>? Callback;
    public Action? FailedCall;
}
