namespace CoilVale.Harness.Gallery;

/// <summary>
/// Every gallery state, by screen family. A screen builder adds its family here, in one line, and keeps the
/// states themselves in a file of its own beside this one.
/// </summary>
internal static class GalleryRegistry
{
    public static IReadOnlyList<GalleryState> All() =>
    [
        .. BattleScreensGallery.States(),
    ];
}
