/*
 * Builds UI templates into a live test scene and drives them with queued pointer and text input,
 * then checks layout, widget state and handler calls. The first test loads a template from the
 * content root, with sprites resolved by a small atlas loader; the second writes its own YAML into
 * the host's folder and binds it to a plain logic object. Input is only queued when it is
 * enqueued, so a step has to run before its effect can be asserted.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Tests.Support;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class WidgetTemplateTests
{
    /// <summary>"Atlas/sprite" from the shipped atlases.</summary>
    private sealed class AtlasSprites(string contentRoot) : ISpriteSource
    {
        /// <summary>
        /// Keyed by the part of the path before the slash, so one instance loads an atlas only on
        /// the first request for it.
        /// </summary>
        private readonly Dictionary<string, SpriteAtlas> _atlases = [];

        public Sprite? GetSprite(string path)
        {
            // Only the first slash splits the path, so "A/b/c" means sprite "b/c" in atlas "A". A
            // path without a slash makes the slice below throw.
            int slash = path.IndexOf('/');
            var atlasName = path[..slash];
            if (!_atlases.TryGetValue(atlasName, out var atlas))
            {
                var file = Path.Combine(contentRoot, TemplateLibrary.ContentFolder, "UI", atlasName, "Atlas", atlasName + AtlasFile.Extension);
                atlas = AtlasFile.Load(file);
                _atlases[atlasName] = atlas;
            }

            // A sprite name the loaded atlas lacks gives null rather than an exception.
            return atlas.Sprites.TryGetValue(path[(slash + 1)..], out var sprite) ? sprite : null;
        }
    }

    /// <summary>
    /// Presses and releases at the node's current centre in two separate steps, so the press is
    /// handled before the release arrives. The position comes from the rect, so the layout must
    /// already be in place.
    /// </summary>
    private static void Tap(TestHost t, Node node)
    {
        var at = EventSystem.ScreenCenterOf(node.GetComponent<RectTransform>()!);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        t.Steps(1);
    }

    [Fact]
    public void The_widget_sheet_builds_from_its_template_and_its_widgets_work()
    {
        using var t = new TestHost();
        t.Host.Scene.Feature<TextSystem>().Fonts = Engine.Tests.Text.Fonts.Library;
        var root = FolderStorage.FindContentRoot();
        var library = new TemplateLibrary(root, new AtlasSprites(root));
        var sheet = library.Instantiate("UI/Dev/WidgetSheet", t.Host.Scene).Root;
        // Layout sizes are read only after these steps have run.
        t.Steps(2);

        var columns = sheet.FindRequired("Panel/Columns");
        float width = columns.GetChild(0).GetComponent<RectTransform>()!.Size.X;
        Assert.True(width > 400, $"column width {width}");
        Assert.All(columns.Children, c => Assert.Equal(width, c.GetComponent<RectTransform>()!.Size.X, 2));

        var content = columns.FindRequired<RectTransform>("Lists/Scroll View/Viewport/Content");
        // Eight times 96 plus seven gaps of 8 makes 824, the height of eight rows with a gap
        // between neighbours.
        Assert.Equal(8 * 96 + 7 * 8, content.Size.Y, 2);
        var scroll = columns.FindRequired<ScrollRect>("Lists/Scroll View");
        Assert.Same(content, scroll.Content);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        var tabs = columns.FindRequired("Controls/Tabs");
        Assert.True(tabs.FindRequired<Toggle>("Tab_Skins").IsOn);
        // One tap must do two things: turn the new tab on and turn the previous one off.
        Tap(t, tabs.FindRequired("Tab_Faces"));
        Assert.True(tabs.FindRequired<Toggle>("Tab_Faces").IsOn);
        Assert.False(tabs.FindRequired<Toggle>("Tab_Skins").IsOn);

        // Children that carry only an image fill their parent, whatever size the parent's layout gives it.
        var tab = tabs.FindRequired<RectTransform>("Tab_Skins");
        Assert.Equal(tab.Size, tabs.FindRequired<RectTransform>("Tab_Skins/Checkmark").Size);
        var handle = columns.FindRequired<RectTransform>("Values/Slider/Handle Area/Handle");
        Assert.Equal(0.6f, handle.AnchorMin.X, 3);
        var fillArea = columns.FindRequired<RectTransform>("Values/Slider/Fill Area");
        // The fill must take 60% of its area's width and the full height: an area of 200 x 20
        // needs a fill of 120 x 20.
        Assert.Equal(fillArea.Size * new Vector2(0.6f, 1f), fillArea.Node.FindRequired<RectTransform>("Fill").Size);
        var coin = columns.FindRequired("Values/Motion/Coin");
        float before = coin.LocalScale.X;
        t.Steps(10);
        // An exact comparison is enough here, because it only has to show that the animator
        // changes the scale while steps run.
        Assert.NotEqual(before, coin.LocalScale.X);
        Assert.Equal("Pulse", coin.GetComponent<UIAnimator>()!.CurrentState);

        var field = columns.FindRequired<InputField>("Values/InputField");
        // The tap comes first because the queued text names no target; it has to reach the field
        // that was tapped.
        Tap(t, field.Node);
        t.Host.Input.EnqueueText("Coil");
        t.Steps(1);
        Assert.Equal("Coil", field.Text);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The handlers are private and have no caller in C#: the layout below binds them by name, so
    /// renaming one means changing the YAML too.
    /// </summary>
    private sealed class Stick
    {
        public List<string> Calls { get; } = [];

        private void OnTouchDown(PointerEventData e) => Calls.Add($"down {e.PointerId} {e.Position.X}");

        private void OnTouchDrag(PointerEventData e) => Calls.Add($"drag {e.PointerId} {e.Position.X}");

        private void OnTouchUp(PointerEventData e) => Calls.Add($"up {e.PointerId}");
    }

    [Fact]
    public void Pointer_handlers_bound_only_in_the_layout_get_every_finger_and_drag_from_the_first_movement()
    {
        using var t = new TestHost();
        var ui = Path.Combine(t.Folder, TemplateLibrary.ContentFolder, "UI");
        Directory.CreateDirectory(ui);
        // With the drag threshold off, the two-unit move made later must already count as a drag.
        File.WriteAllText(Path.Combine(ui, "Stick.yaml"), """
            root:
              name: Stick
              UICanvas: {}
              children:
                - name: TouchArea
                  rect: { anchor: stretch }
                  Image: { Color: "#FFFFFF00" }
                  PointerTrigger: { UseDragThreshold: false, onPointerDown: OnTouchDown, onDrag: OnTouchDrag, onPointerUp: OnTouchUp }
            """);
        var logic = new Stick();
        new TemplateLibrary(t.Folder).Instantiate("UI/Stick", t.Host.Scene, logic: logic);

        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, new Vector2(300, 300)));
        t.Host.Input.Enqueue(new PointerInput(1, PointerPhase.Down, new Vector2(1500, 300)));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, new Vector2(302, 300)));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(1, PointerPhase.Up, new Vector2(1500, 300)));
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, new Vector2(302, 300)));
        t.Steps(1);
        // Events of one step keep their queue order, so finger 1 is released before finger 0.
        // Finger 1 never moved and therefore logs no drag.
        Assert.Equal(["down 0 300", "down 1 1500", "drag 0 302", "up 1", "up 0"], logic.Calls);
    }
}
