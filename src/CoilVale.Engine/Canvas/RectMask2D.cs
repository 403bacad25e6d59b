/*
 * Clipping uses an axis-aligned world box built from the rectangle's corners, while hit tests ask
 * the rectangle itself.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>Clips the drawing and the pointer hits of its subtree to its rectangle.</summary>
public sealed class RectMask2D : Component
{
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    internal void PushClip(RenderContext context)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Rect.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites; a negative scale can swap them, so each axis is
        // sorted.
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        context.PushClip(min, max);
    }

    public bool Contains(Vector2 world) => Rect.ContainsWorldPoint(world);
}
