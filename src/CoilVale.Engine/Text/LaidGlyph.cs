using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>One glyph placed by a layout: its pen origin on the baseline, in the box's units (y up).</summary>
public struct LaidGlyph
{
    public FontFace Face;

    /// <summary>Glyph index in <see cref="Face"/> (0 draws the face's missing-glyph box).</summary>
    public ushort Glyph;

    public float X;

    /// <summary>Baseline height, y up.</summary>
    public float Y;

    /// <summary>Em size the glyph is drawn at.</summary>
    public float Size;

    public Color Color;

    /// <summary>True inside a colour tag: <see cref="Color"/> is the tag's, not the text's own.</summary>
    public bool Tagged;

    /// <summary>Index of the first plain-text character the glyph stands for.</summary>
    public int Cluster;

    public int Line;
}
