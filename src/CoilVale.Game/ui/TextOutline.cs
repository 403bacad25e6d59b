using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using Color = CoilVale.Engine.Rendering.Color;
using Material = CoilVale.Engine.Rendering.Material;

namespace CoilVale.Game.UI;

/// <summary>
/// An outline around the glyphs of a label (or any UI graphic) drawn by the outline shader: every glyph quad
/// grows by <see cref="OutlineWidth"/> on each side, its texture coordinates reach as far beyond the glyph,
/// and uv1 / uv2 carry the glyph's own texture box so the shader can tell the glyph from the margin. Outlines
/// of the same colour and width share one material. Width 0 draws no outline.
/// </summary>
public sealed class TextOutline : Component, IMeshModifier
{
    private const float NoLength = 1e-5f;

    private static readonly Dictionary<string, Material> m_outlineMatDic = new(StringComparer.Ordinal);

    private Material? mOutlineMat;

    static TextOutline()
    {
        ProcessState.Register(nameof(TextOutline), static () => m_outlineMatDic.Clear());
    }

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Outline width in canvas units; 0 means none.</summary>
    public int OutlineWidth { get; set; }

    /// <summary>The template whose shader draws the outline.</summary>
    public Material? OutlineMat { get; set; }

    /// <summary>For layouts: the template's shader by name ("UI/Outline").</summary>
    public string? OutlineShader
    {
        get => OutlineMat?.Shader;
        set => OutlineMat = string.IsNullOrEmpty(value) ? null : new Material(value);
    }

    /// <summary>The outline material in use; none while the width is 0.</summary>
    public Material? OutlineMaterial => mOutlineMat;

    public static int CachedMaterialCount => m_outlineMatDic.Count;

    protected override void OnEnable()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is null)
        {
            return;
        }

        // Every UI vertex carries uv1 and uv2 here, so there are no shader channels to add.
        mOutlineMat = null;
        if (OutlineWidth == 0)
        {
            graphic.Material = null;
            return;
        }

        string key = ZFString.Format("{0}|{1}", ColorText(OutlineColor), OutlineWidth);
        if (m_outlineMatDic.TryGetValue(key, out var shared))
        {
            mOutlineMat = shared;
        }

        if (OutlineMat is not null && mOutlineMat is null)
        {
            mOutlineMat = new Material(OutlineMat.Shader);
            mOutlineMat.SetColor("_OutlineColor", OutlineColor);
            mOutlineMat.SetFloat("_OutlineWidth", OutlineWidth);
            m_outlineMatDic[key] = mOutlineMat;
        }

        if (mOutlineMat is not null)
        {
            graphic.Material = mOutlineMat;
        }
    }

    protected override void OnDisable()
    {
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Material = null;
        }
    }

    /// <summary>Grows every whole triangle by the width and extends its texture coordinates to match.</summary>
    public void ModifyMesh(List<UIVertex> triangles)
    {
        float w = OutlineWidth;
        for (int i = 0; i <= triangles.Count - 3; i += 3)
        {
            Widen(triangles, i, w);
        }
    }

    private static void Widen(List<UIVertex> v, int i, float w)
    {
        var a = v[i];
        var b = v[i + 1];
        var c = v[i + 2];
        var pa = new Vector2(a.Position.X, a.Position.Y);
        var pb = new Vector2(b.Position.X, b.Position.Y);
        var pc = new Vector2(c.Position.X, c.Position.Y);
        var centre = new Vector2(
            (MathF.Min(pa.X, MathF.Min(pb.X, pc.X)) + MathF.Max(pa.X, MathF.Max(pb.X, pc.X))) * 0.5f,
            (MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)) + MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))) * 0.5f);
        var e1 = pb - pa;
        var e2 = pc - pb;
        var ua = Uv(a);
        var ub = Uv(b);
        var uc = Uv(c);
        Vector2 triX, triY, uvX, uvY;
        if (MathF.Abs(Direction(e1).X) > MathF.Abs(Direction(e2).X))
        {
            (triX, triY, uvX, uvY) = (e1, e2, ub - ua, uc - ub);
        }
        else
        {
            (triX, triY, uvX, uvY) = (e2, e1, uc - ub, ub - ua);
        }

        var uvMin = Vector2.Min(ua, Vector2.Min(ub, uc));
        var uvMax = Vector2.Max(ua, Vector2.Max(ub, uc));
        var stepX = uvX / triX.Length() * (triX.X > 0f ? 1f : -1f);
        var stepY = uvY / triY.Length() * (triY.Y > 0f ? 1f : -1f);
        v[i] = Grow(a, centre, w, stepX, stepY, uvMin, uvMax);
        v[i + 1] = Grow(b, centre, w, stepX, stepY, uvMin, uvMax);
        v[i + 2] = Grow(c, centre, w, stepX, stepY, uvMin, uvMax);
    }

    private static UIVertex Grow(UIVertex v, Vector2 centre, float w, Vector2 stepX, Vector2 stepY, Vector2 uvMin, Vector2 uvMax)
    {
        float ox = v.Position.X > centre.X ? w : -w;
        float oy = v.Position.Y > centre.Y ? w : -w;
        v.Position = new Vector3(v.Position.X + ox, v.Position.Y + oy, v.Position.Z);
        var uv = Uv(v) + stepX * ox + stepY * oy;
        v.Uv0 = new Vector4(uv, 0f, 0f);
        v.Uv1 = new Vector4(uvMin, 0f, 0f);
        v.Uv2 = new Vector4(uvMax, 0f, 0f);
        return v;
    }

    private static Vector2 Uv(in UIVertex v) => new(v.Uv0.X, v.Uv0.Y);

    private static Vector2 Direction(Vector2 edge) => edge.Length() <= NoLength ? Vector2.Zero : Vector2.Normalize(edge);

    private static string ColorText(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"RGBA({c.R:0.000}, {c.G:0.000}, {c.B:0.000}, {c.A:0.000})");
}
