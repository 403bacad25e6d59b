using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z, y up. <see cref="OrthographicSize"/> is half the view's height in
/// world units. Screen points are logical pixels from the lower-left corner (y up).
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Bit n set: nodes on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int TargetWidth => TargetTexture?.Width ?? ScreenMetrics.Width;

    public int TargetHeight => TargetTexture?.Height ?? ScreenMetrics.Height;

    public float Aspect => (float)TargetWidth / TargetHeight;

    /// <summary>World units per target pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / TargetHeight;

    public Vector2 ViewCenter => new(Node.Position.X, Node.Position.Y);

    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    public bool IsVisibleOnLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = ViewCenter;
        float upp = UnitsPerPixel;
        return new Vector2(c.X + (screen.X - TargetWidth * 0.5f) * upp, c.Y + (screen.Y - TargetHeight * 0.5f) * upp);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = ViewCenter;
        float ppu = 1f / UnitsPerPixel;
        return new Vector2((world.X - c.X) * ppu + TargetWidth * 0.5f, (world.Y - c.Y) * ppu + TargetHeight * 0.5f);
    }

    protected internal override void OnEnable() => Scene.Feature<RenderRegistry>().Cameras.Add(this);

    protected internal override void OnDisable() => Scene.Feature<RenderRegistry>().Cameras.Remove(this);
}
