/*
 * Builds two shared button templates in a headless host from the shipped content and checks that
 * each root carries a Button and an Image whose sprite was resolved.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Templates;
using CoilVale.Game.Tests.Support;

namespace CoilVale.Game.Tests.Journeys;

public sealed class SharedWidgetsTests
{
    [Theory]
    [InlineData("UI/Widgets/Button")]
    [InlineData("UI/Widgets/CloseButton")]
    public void Shared_widgets_build_from_the_shipped_styles_and_atlases(string path)
    {
        // Each case gives its host a fresh temporary directory, which the finally block removes
        // even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("coilvale-widgets-");
        try
        {
            var host = new EngineHost(HostServices.Headless(dir.FullName));
            var library = new TemplateLibrary(FolderStorage.FindContentRoot(), new ShippedSprites());
            var root = new Engine.Scene.Node("Canvas", host.Scene);
            root.AddComponent<UICanvas>();
            var instance = library.Instantiate(path, host.Scene, root);
            Assert.NotNull(instance.Root.GetComponent<Button>());
            Assert.NotNull(instance.Root.GetComponent<Image>()!.Sprite);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
