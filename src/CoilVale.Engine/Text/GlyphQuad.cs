using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>One glyph picture placed in a label's own space, ready to draw.</summary>
internal struct GlyphQuad
{
    public Texture2D Texture;
    public UvRect Uv;
    public Vector2 Min;
    public Vector2 Max;
    public GlyphKind Kind;

    /// <summary>The colour tag's colour of a tagged fill glyph.</summary>
    public Color TagColor;

    public bool Tagged;
}
