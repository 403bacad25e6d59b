using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Harness.Gallery;

/// <summary>
/// The toolkit's widget sheet: every list, pager, carousel and picture widget on one dialog, filled with
/// sample data by the sheet itself. It is no form, so it is made from its template over the home screen.
/// </summary>
internal static class ToolkitGallery
{
    private const string SheetTemplate = "UI/Dev/ToolkitSheet";

    // Above every form and the launch overlay, under the video stand-in.
    private const int SheetSortingOrder = 32000;

    // The carousel spawns its cards a step after the sheet starts and then eases them into place.
    private const double SettleSeconds = 1.5;

    public static IEnumerable<GalleryState> States()
    {
        yield return new("ToolkitSheet", c =>
        {
            var sheet = c.Host.Resources.Templates.Instantiate(SheetTemplate, c.Host.Scene).Root;
            var canvas = sheet.GetComponent<UICanvas>()
                ?? throw new HarnessException(SheetTemplate + " has no canvas at its root");
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SheetSortingOrder;
            c.Wait(SettleSeconds);
        });
    }
}
