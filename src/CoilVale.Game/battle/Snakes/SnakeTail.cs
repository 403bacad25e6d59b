using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>The snake's tail: it hangs behind the last segment (the head while there is none).</summary>
public sealed class SnakeTail : Component
{
    public Node? previousBody;
    public Quaternion RunTimeRotation = Quaternion.Identity;
    public float currentStep;
    public float nextStep;

    protected override void Awake()
    {
        MoveToTailLayer(Node);
        if (Node.Find("Expression") is { } expression)
        {
            MoveToTailLayer(expression);
        }
    }

    /// <summary>Follows <paramref name="pBody"/>: takes its place and <paramref name="rotation"/>, and the owner's scale.</summary>
    public void SetSnakeTailData(Node pBody, BaseCharacterEntity parent, int colorId, Quaternion rotation)
    {
        _ = colorId;
        previousBody = pBody;
        RunTimeRotation = rotation;
        Node.LocalRotation = rotation;
        Node.Position = pBody.Position;
        Node.LocalScale = new Vector3(parent.M_Scale * (1f + currentStep));
        currentStep = nextStep;
    }

    private static void MoveToTailLayer(Node node)
    {
        if (node.Layer == 0)
        {
            node.Layer = BattleLayers.SnakeTail;
        }
    }
}
