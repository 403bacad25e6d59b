namespace CoilVale.Harness.Gallery;

/// <summary>
/// Every gallery state, in order. Each group of screens keeps its states in a file of its own (a static
/// class with a <c>States()</c> list) and is named once here.
/// </summary>
internal static class GalleryRegistry
{
    public static IEnumerable<GalleryState> All()
    {
        foreach (var state in HomeGallery.States())
        {
            yield return state;
        }

        foreach (var state in CollectionGallery.States())
        {
            yield return state;
        }

        foreach (var state in BattleScreensGallery.States())
        {
            yield return state;
        }

        foreach (var state in ToolkitGallery.States()) yield return state;
    }
}
