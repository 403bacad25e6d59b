namespace CoilVale.Engine.Text;

/// <summary>One laid-out line: a range of the plain text (trailing spaces excluded) and where it sits.</summary>
public struct TextLine
{
    /// <summary>First plain-text index of the line.</summary>
    public int Start;

    /// <summary>One past the line's last drawn character.</summary>
    public int End;

    /// <summary>Width in the box's units.</summary>
    public float Width;

    /// <summary>Left edge after alignment.</summary>
    public float X;

    /// <summary>Baseline height, y up.</summary>
    public float Baseline;

    /// <summary>Bidirectional level of the line's paragraph: 1 for right-to-left text.</summary>
    public byte ParagraphLevel;
}
