using CoilVale.Engine.Hosting;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

/// <summary>The game's real fonts, loaded once for all text tests.</summary>
internal static class Fonts
{
    private static readonly Lazy<FontLibrary> s_library = new(() =>
        FontLibrary.Load(Path.Combine(FolderStorage.FindContentRoot(), FontLibrary.FolderPath)));

    public static FontLibrary Library => s_library.Value;

    public static TextLayoutEngine NewEngine() => new(Library);
}
