using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>How a text is set. Sizes are in canvas units (logical pixels of the 1920 x 1080 screen).</summary>
public struct TextStyle
{
    public TextStyle()
    {
    }

    /// <summary>Em size; with <see cref="BestFit"/> the largest size tried.</summary>
    public float FontSize = 32f;

    public TextAlignment Alignment = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines to the box's width; off, each paragraph is one line and may run past the box.</summary>
    public bool Wrap = true;

    public TextOverflow VerticalOverflow = TextOverflow.Overflow;

    /// <summary>
    /// Chooses the largest whole size from <see cref="MinSize"/> to <see cref="FontSize"/> that fits the box with
    /// every line breaking between words (CJK may break between characters). A word too long for the line even at
    /// <see cref="MinSize"/> is broken inside at that size.
    /// </summary>
    public bool BestFit;

    public float MinSize = 26f;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Reads colour tags; off, they are shown as text.</summary>
    public bool RichText = true;

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color = Color.White;

    /// <summary>Which regional face draws Han characters first.</summary>
    public CjkRegion Cjk = CjkRegion.SimplifiedChinese;
}
