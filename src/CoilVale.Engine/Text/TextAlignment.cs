namespace CoilVale.Engine.Text;

/// <summary>
/// Where text sits in its box: vertical position first, then horizontal. Left and right name the side a
/// paragraph starts on, so they swap for right-to-left (Arabic) paragraphs; centre stays centre.
/// </summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
