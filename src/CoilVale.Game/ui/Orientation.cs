namespace CoilVale.Game.UI;

/// <summary>A screen layout's orientation.</summary>
public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
