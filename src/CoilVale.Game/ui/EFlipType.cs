namespace CoilVale.Game.UI;

/// <summary>Which way <see cref="Flip"/> mirrors a graphic.</summary>
public enum EFlipType
{
    Horizontal = 0,
    Vertical = 1,
    HorizontalAndVertical = 2,
}
