/*
 * Keeps a camera at a fixed offset from a target node. Following needs two things from outside: a
 * target, set through SetPlayer or the property, and canFollow turned on. While both hold,
 * LateUpdate rewrites the node's position on each run, so a position set elsewhere does not last.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>The wardrobe's showcase camera: it follows the preview snake's middle segment once the snake is built.</summary>
public sealed class ModelCameraFollowCtrl : Component
{
    public const float ShowcaseSize = 180f;

    private static readonly Vector3 s_followOffset = new(0f, 0f, -10f);

    public Node? playerSnakeHead;
    public bool canFollow;
    public Camera? camera;

    public Node? PlayerSnakeHead
    {
        get => playerSnakeHead;
        set => playerSnakeHead = value;
    }

    public bool CanFollow
    {
        get => canFollow;
        set => canFollow = value;
    }

    protected override bool WantsUpdate => true;

    public void SetPlayer(Node? tran) => playerSnakeHead = tran;

    protected override void Awake()
    {
        camera = Node.GetComponent<Camera>();
        // A value set before Awake is lost here, so turn following on afterwards.
        canFollow = false;
        if (camera is not null)
        {
            camera.OrthographicSize = ShowcaseSize;
        }
    }

    protected override void LateUpdate()
    {
        if (canFollow && playerSnakeHead is { } target && !Node.IsNone(target))
        {
            // A target at (5, 3, 0) puts the camera at (5, 3, -10).
            Node.Position = target.Position + s_followOffset;
        }
    }
}
