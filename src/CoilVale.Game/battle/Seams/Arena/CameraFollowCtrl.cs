// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>The battle camera: follows the player's head and zooms with its size.</summary>
public sealed class CameraFollowCtrl : Component
{
    private Camera? camera;
    private float temp_zoom = 450f;
    private float zoomFactor = 1f;

    public Node? PlayerSnakeHead { get; set; }

    public bool CanFollow { get; set; }

    public CameraZoomType mCameraZoomType = CameraZoomType.Normal;

    public int Shakes { get; private set; }

    protected override bool WantsUpdate => true;

    protected override void Awake() => camera = Node.GetComponent<Camera>();

    public void InitSize(float scale)
    {
        // Reset the type before ChangeZoom, which reads it; a leftover Large would add its extra
        // to the starting size.
        mCameraZoomType = CameraZoomType.Normal;
        ChangeZoom(scale);
        if (camera is not null)
        {
            // Jumps straight to the target, so a battle opens without the easing that LateUpdate
            // applies.
            camera.OrthographicSize = temp_zoom;
        }
    }

    public void ChangeZoom(float scale)
    {
        zoomFactor = scale / 54f;
        // In Normal, scale 54 gives factor 1 and size 450, and scale 108 gives factor 2 and 833;
        // Large adds 224 to the latter, making 1057.
        temp_zoom = 450f + (zoomFactor - 1f) * 383f + (mCameraZoomType == CameraZoomType.Large ? 200f + 12f * zoomFactor : 0f);
    }

    public void ZoomCamera(CameraZoomType zoomType)
    {
        mCameraZoomType = zoomType;
        // Multiplying by 54 restores the last scale given, so only the zoom type changes the
        // target.
        ChangeZoom(zoomFactor * 54f);
    }

    public void ShakePosition() => Shakes++;

    protected override void LateUpdate()
    {
        if (CanFollow && PlayerSnakeHead is { IsDestroyed: false } head)
        {
            var p = head.Position;
            Node.LocalPosition = new Vector3(p.X, p.Y, -10f);
        }

        if (camera is not null)
        {
            // Each call closes 2 percent of the remaining gap: from 450 towards 833 the first step
            // is 7.66. This runs even while nothing is followed.
            camera.OrthographicSize += (temp_zoom - camera.OrthographicSize) * 0.02f;
        }
    }
}
