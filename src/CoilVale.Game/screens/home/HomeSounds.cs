namespace CoilVale.Game.Screens.Home;

/// <summary>Sound-table ids played by the home and social screens.</summary>
public static class HomeSounds
{
    /// <summary>A reward popup opens.</summary>
    public const int PopupOpen = 111;

    /// <summary>A button.</summary>
    public const int Button = 201;

    /// <summary>A close, back or secondary button.</summary>
    public const int Close = 202;

    /// <summary>The home screen's music.</summary>
    public const int HomeMusic = 1000;
}
