namespace CoilVale.Game.Shell.DataTables;

/// <summary>Names of the shared UI atlases. The sprite service finds atlases by folder, so nothing reads this list.</summary>
public static class ZFAtlasNameList
{
    public static IReadOnlyList<string> AtlasNames { get; } = ["Common", "Common_Test"];
}
