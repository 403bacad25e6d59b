using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>A drawable piece of UI: it fills its node's rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied over <see cref="Color"/> by a control's state (grey when disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>0..1 added light (a button under the pointer).</summary>
    public float Brighten { get; set; }

    /// <summary>The shader and values this graphic is drawn with; none for the default.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit this graphic (an invisible graphic can still block).</summary>
    public bool RaycastTarget { get; set; } = true;

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();

    /// <summary>Adds this graphic's quads; <paramref name="alpha"/> is the product of the enclosing groups.</summary>
    public abstract void Emit(RenderContext context, float alpha);

    /// <summary>The graphic's own hit test after the rectangle test passed (shapes, alpha tests).</summary>
    public virtual bool HitTest(Vector2 world) => true;

    protected uint TintFor(float alpha)
    {
        var c = Color * StateTint;
        return new Color(c.R, c.G, c.B, c.A * alpha).ToPremultipliedRgba();
    }

    /// <summary>The rectangle's corners in world space: top-left, top-right, bottom-right, bottom-left.</summary>
    protected void Corners(Vector2 min, Vector2 max, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl)
    {
        var m = Node.WorldMatrix;
        tl = SpriteRenderer.Transform(m, min.X, max.Y);
        tr = SpriteRenderer.Transform(m, max.X, max.Y);
        br = SpriteRenderer.Transform(m, max.X, min.Y);
        bl = SpriteRenderer.Transform(m, min.X, min.Y);
    }
}
