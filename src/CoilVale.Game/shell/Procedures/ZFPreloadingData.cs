namespace CoilVale.Game.Shell;

/// <summary>Assets the preload reads besides the tables and the dictionary; all lists are empty in this game.</summary>
public static class ZFPreloadingData
{
    public static IReadOnlyList<string> PreloadingUIForms { get; } = [];

    public static IReadOnlyList<string> PreloadingEntitys { get; } = [];

    public static IReadOnlyList<string> PreloadingAtlas { get; } = [];
}
