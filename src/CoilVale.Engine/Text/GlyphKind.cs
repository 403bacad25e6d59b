namespace CoilVale.Engine.Text;

/// <summary>What a cached glyph picture is: the glyph itself, its outline (drawn under it) or its soft shadow.</summary>
public enum GlyphKind : byte
{
    Fill,
    Outline,
    Shadow,
}
