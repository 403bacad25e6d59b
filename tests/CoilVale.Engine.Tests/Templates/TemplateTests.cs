/*
 * Tests the YAML templates that build interface trees, from files on disk to live nodes with bound
 * click handlers. Library writes the given texts into the test host's folder and opens a
 * TemplateLibrary on it with a fake picture source. Instantiate then builds into the host's scene
 * and, given a logic object, binds handlers on it by method name. The shared Styles and
 * ButtonTemplate texts are combined through include, use, style and set, and mistakes in content
 * or handlers surface as a TemplateException from Instantiate.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Templates;

public sealed class TemplateTests
{
    private sealed class Sprites : ISpriteSource
    {
        private readonly Texture2D _texture = new(8, 8, new byte[8 * 8 * 4], "atlas");

        /// <summary>
        /// Only paths under Common/ exist; null for the others plays a missing picture, which the
        /// content error test relies on.
        /// </summary>
        public Sprite? GetSprite(string path) => path.StartsWith("Common/", StringComparison.Ordinal) ? Sprite.FromTexture(_texture, path) : null;
    }

    private sealed class Logic
    {
        public int Closed { get; private set; }

        /// <summary>
        /// Private, and still found by the name written in a template.
        /// </summary>
        private void OnBtnCloseClick() => Closed++;

        public void WithArgument(int x) => Closed += x;
    }

    private static TemplateLibrary Library(TestHost t, params (string Path, string Yaml)[] files)
    {
        foreach (var (path, yaml) in files)
        {
            // Template paths such as UI/Forms/Dialog contain folders, so these are created before
            // the file is written.
            var full = Path.Combine(t.Folder, TemplateLibrary.ContentFolder, path + ".yaml");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, yaml);
        }

        return new TemplateLibrary(t.Folder, new Sprites());
    }

    /// <summary>
    /// The danger style sets the colour alone, so laying it over panel shows whether the sprite and
    /// type survive.
    /// </summary>
    private const string Styles = """
        styles:
          panel: { Image: { Sprite: Common/panel, Type: Sliced, Color: "#FFF6E0" } }
          danger: { Image: { Color: "#FF5D6C" } }
        """;

    /// <summary>
    /// It includes the styles it needs, so a template may use this button without including them,
    /// as UI/A and UI/Tabs below do.
    /// </summary>
    private const string ButtonTemplate = """
        include: [UI/Styles]
        root:
          name: Button
          rect: { size: [240, 120] }
          style: panel
          Button: {}
          children:
            - name: Label
              rect: { anchor: stretch, offsets: [10, 10, 10, 10] }
              Image: { Color: "#1B1F4B" }
        """;

    private sealed class RecordingSprites : ISpriteSource
    {
        private readonly Sprites _inner = new();

        public List<string> Calls { get; } = [];

        public Sprite? GetSprite(string path)
        {
            // Recorded in call order together with the prefetches, so a test can see which came
            // first.
            Calls.Add("get " + path);
            return _inner.GetSprite(path);
        }

        public void Prefetch(IReadOnlyList<string> paths) => Calls.Add("prefetch " + string.Join(",", paths));
    }

    [Fact]
    public void The_pictures_of_a_template_are_announced_once_before_its_first_build()
    {
        using var t = new TestHost();
        var lib = Library(t, ("UI/Styles", Styles), ("UI/Button", ButtonTemplate), ("UI/Forms/Icons", """
            include: [UI/Styles]
            root:
              name: Icons
              children:
                - name: Ok
                  use: UI/Button
                - name: Icon
                  Image: { Sprite: Common/icon, Color: "#FFFFFF" }
                - name: Again
                  Image: { Sprite: Common/panel }
                - name: Plain
                  Image: { Color: "#000000" }
            """));
        var sprites = new RecordingSprites();
        lib.Sprites = sprites;

        lib.Instantiate("UI/Forms/Icons", t.Host.Scene);
        lib.Instantiate("UI/Forms/Icons", t.Host.Scene);

        // As the first call, it precedes the single lookups. Common/panel comes in through the
        // used button and again from the node Again, yet is listed once; Plain names no sprite and
        // adds nothing.
        Assert.Equal("prefetch Common/panel,Common/icon", sprites.Calls[0]);
        // Two builds, one announcement: the second Instantiate does not repeat it.
        Assert.Single(sprites.Calls, c => c.StartsWith("prefetch", StringComparison.Ordinal));
        // Three nodes with a sprite (Ok, Icon, Again) over two builds make six lookups.
        Assert.Equal(6, sprites.Calls.Count(c => c.StartsWith("get", StringComparison.Ordinal)));
    }

    [Fact]
    public void Styles_uses_and_sets_build_the_tree_and_handlers_bind_by_name()
    {
        using var t = new TestHost();
        var lib = Library(t, ("UI/Styles", Styles), ("UI/Button", ButtonTemplate), ("UI/Forms/Dialog", """
            include: [UI/Styles]
            root:
              name: Dialog
              UICanvas: { SortingOrder: 5 }
              children:
                - name: Btn_Close
                  use: UI/Button
                  style: danger
                  rect: { anchor: top-right, pos: [-20, -20] }
                  Button: { onClick: OnBtnCloseClick }
                  set:
                    Label: { active: false }
                - name: Hidden
                  active: false
                  rect: { anchor: stretch }
            """));

        var logic = new Logic();
        var instance = lib.Instantiate("UI/Forms/Dialog", t.Host.Scene, logic: logic);
        var close = instance.Root.FindRequired("Btn_Close");
        var image = close.GetComponent<Image>()!;
        // Sliced and the sprite come from the button's own panel style, while danger replaces only
        // the colour.
        Assert.Equal(ImageType.Sliced, image.Type);
        Assert.Equal(Color.FromHtml("#FF5D6C"), image.Color);
        Assert.Equal("Common/panel", image.Sprite!.Name);
        // The node's rect gives anchor and pos but no size, so the button template's size stands.
        Assert.Equal(new Vector2(240, 120), close.GetComponent<RectTransform>()!.Size);
        // Changed through set, which reaches a child that the used template defines.
        Assert.False(close.FindRequired("Label").ActiveSelf);
        Assert.False(instance.Root.FindRequired("Hidden").ActiveSelf);
        Assert.Equal(5, instance.Root.GetComponent<UICanvas>()!.SortingOrder);

        close.GetComponent<Button>()!.Click();
        Assert.Equal(1, logic.Closed);

        // The shared button template itself was not changed by the set.
        var plain = lib.Instantiate("UI/Button", t.Host.Scene);
        Assert.True(plain.Root.FindRequired("Label").ActiveSelf);
    }

    /// <summary>
    /// Each row pairs one mistake with the part of the message that must name it. Creating the
    /// library over such a file succeeds; the mistake comes out on Instantiate.
    /// </summary>
    [Theory]
    [InlineData("root:\n  name: X\n  Imagee: {}\n", "unknown key or component 'Imagee'")]
    [InlineData("root:\n  name: X\n  Image: { Colour: \"#FFFFFF\" }\n", "has no settable 'Colour'")]
    [InlineData("root:\n  name: X\n  Image: { Sprite: Missing/pic }\n", "no picture 'Missing/pic'")]
    [InlineData("root:\n  name: X\n  Image: { Type: Wobbly }\n", "'Wobbly' is not one of")]
    [InlineData("root:\n  name: X\n  children:\n    - name: Y\n  set:\n    Z: { active: false }\n", "has no child 'Z'")]
    [InlineData("root:\n  name: X\n  Image: { onClick: Foo }\n", "has no event 'onClick'")]
    [InlineData("root:\n  name: X\n  style: nope\n", "unknown style 'nope'")]
    public void Content_errors_name_the_file_and_node(string yaml, string expected)
    {
        using var t = new TestHost();
        var lib = Library(t, ("UI/Broken", yaml));
        var e = Assert.Throws<TemplateException>(() => lib.Instantiate("UI/Broken", t.Host.Scene));
        Assert.Contains(expected, e.Message);
        Assert.Contains("UI/Broken:", e.Message);
    }

    [Fact]
    public void A_missing_or_misshapen_handler_fails_when_bound()
    {
        using var t = new TestHost();
        var lib = Library(t, ("UI/Styles", Styles), ("UI/Button", ButtonTemplate),
            ("UI/A", "root:\n  name: A\n  use: UI/Button\n  Button: { onClick: NoSuchMethod }\n"),
            ("UI/B", "root:\n  name: B\n  use: UI/Button\n  Button: { onClick: WithArgument }\n"));
        // The template itself is well formed; the failure comes from looking for the method on the
        // logic object.
        var a = Assert.Throws<TemplateException>(() => lib.Instantiate("UI/A", t.Host.Scene, logic: new Logic()));
        Assert.Contains("no handler 'NoSuchMethod'", a.Message);
        // WithArgument exists but needs an int, and a bare name supplies none.
        var b = Assert.Throws<TemplateException>(() => lib.Instantiate("UI/B", t.Host.Scene, logic: new Logic()));
        Assert.Contains("does not fit", b.Message);
    }

    [Fact]
    public void A_handler_with_a_fixed_argument_gets_that_value_and_a_bad_value_fails_when_bound()
    {
        using var t = new TestHost();
        var lib = Library(t, ("UI/Styles", Styles), ("UI/Button", ButtonTemplate),
            ("UI/Tabs", "root:\n  name: Tabs\n  children:\n    - { name: A, use: UI/Button, Button: { onClick: WithArgument(2) } }\n    - { name: B, use: UI/Button, Button: { onClick: WithArgument(5) } }\n"),
            ("UI/Bad", "root:\n  name: Bad\n  use: UI/Button\n  Button: { onClick: WithArgument(two) }\n"),
            ("UI/Missing", "root:\n  name: M\n  use: UI/Button\n  Button: { onClick: OnBtnCloseClick(1) }\n"));
        var logic = new Logic();
        var tabs = lib.Instantiate("UI/Tabs", t.Host.Scene, logic: logic).Root;
        tabs.FindRequired<Button>("B").Click();
        tabs.FindRequired<Button>("A").Click();
        // B passes 5 and A passes 2, so each button kept its own value; sharing one would give 4
        // or 10.
        Assert.Equal(7, logic.Closed);
        // The argument is checked against the parameter type while binding, before any click.
        Assert.Contains("not a whole number", Assert.Throws<TemplateException>(() => lib.Instantiate("UI/Bad", t.Host.Scene, logic: new Logic())).Message);
        // OnBtnCloseClick exists but takes no parameter, so the form with an argument does not
        // match it.
        Assert.Contains("of one parameter", Assert.Throws<TemplateException>(() => lib.Instantiate("UI/Missing", t.Host.Scene, logic: new Logic())).Message);
    }
}
