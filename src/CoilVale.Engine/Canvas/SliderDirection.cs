namespace CoilVale.Engine.Canvas;

/// <summary>The end of a slider at which its minimum lies, and the way it grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
