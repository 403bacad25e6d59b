/*
 * Tests how a control layout follows the screen's shape and how a design resolution is picked by
 * device memory and fitted to the screen. Both components read a headless display, so a test sets
 * pixel size or memory on it first and only then enables or calls the component. The layout tests
 * compare content nodes with the reference nodes they take their values from. The resolution tests
 * read back what was requested from the display. One fixture per test instance holds the host and
 * is disposed afterwards.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class OrientationAndResolutionTests : IDisposable
{
    /// <summary>
    /// Panel and Panel/Button are the live content. The inactive PORTRAIT and LANDSCAPE branches
    /// hold reference nodes matched to content by the path below the branch, so
    /// PORTRAIT/Panel/Button describes Panel/Button. Ghost has no live counterpart, and LEFT,
    /// nested in PORTRAIT, gives only a position.
    /// </summary>
    private const string Layout = """
        root:
          name: Controls
          rect: { anchor: stretch }
          children:
            - name: Panel
              rect: { size: [400, 200] }
              children:
                - name: Button
                  rect: { size: [100, 100] }
            - name: PORTRAIT
              active: false
              rect: { anchor: stretch }
              children:
                - name: Panel
                  rect: { size: [300, 500], pos: [0, -300] }
                  children:
                    - name: Button
                      rect: { size: [120, 60], pos: [40, 20] }
                      transform: { scale: 1.5, angle: 90 }
                    - name: Ghost
                      rect: { size: [10, 10] }
                - name: LEFT
                  children:
                    - name: Panel
                      rect: { pos: [-500, 0] }
            - name: LANDSCAPE
              active: false
              rect: { anchor: stretch }
              children:
                - name: Panel
                  rect: { size: [600, 120], pos: [0, -400] }
        """;

    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessDisplay Display => (HeadlessDisplay)_f.Host.Services.Display;

    private UIOrientation Place()
    {
        var root = _f.Place("UI/Dev/OrientationFixture", Layout);
        // The component is added while the root is inactive, so that it is enabled only once it is
        // attached to the complete tree.
        root.SetActive(false);
        var orientation = root.AddComponent<UIOrientation>();
        root.SetActive(true);
        return orientation;
    }

    [Fact]
    public void Enabling_in_portrait_copies_each_reference_node_onto_the_content_of_its_path()
    {
        // A square screen is the tie between the two shapes, and it counts as portrait.
        Display.PixelWidth = 1080;
        Display.PixelHeight = 1080;
        int told = 0;
        var root = _f.Place("UI/Dev/OrientationFixture", Layout);
        root.SetActive(false);
        var orientation = root.AddComponent<UIOrientation>();
        // The callback is set before the root is activated, because the single call counted at the
        // end comes from that activation.
        orientation.SetCallBreak(() => told++);
        root.SetActive(true);

        var button = root.FindRequired<RectTransform>("Panel/Button");
        var reference = root.FindRequired<RectTransform>("PORTRAIT/Panel/Button");
        Assert.Equal(Orientation.PORTRAIT, orientation.GetOrientation());
        Assert.Equal(reference.Node.Position, button.Node.Position);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), button.Node.LocalScale);
        Assert.Equal(90f, button.Node.Angle, 3);
        Assert.Equal(new Vector2(120, 60), button.SizeDelta);
        Assert.Equal(new Vector2(300, 500), root.FindRequired<RectTransform>("Panel").SizeDelta);
        // A reference node without a content node of the same path is left out of the map instead
        // of creating new content.
        Assert.False(orientation.ContentNodes.ContainsKey("Panel/Ghost"));
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_wide_screen_takes_the_landscape_layout_and_the_hands_move_only_positions()
    {
        // The display keeps the fixture's default size here, which is wider than it is tall.
        var orientation = Place();
        var panel = orientation.Node.FindRequired<RectTransform>("Panel");
        Assert.Equal(Orientation.LANDSCAPE, orientation.GetOrientation());
        Assert.Equal(new Vector2(600, 120), panel.SizeDelta);

        Display.PixelWidth = 1080;
        Display.PixelHeight = 1920;
        orientation.DoPortrait();
        orientation.DoLeft();

        Assert.Equal(LeftRightHand.Left, orientation.GetLeftRightHand());
        // The left-hand reference overrides the position that portrait has just applied, while the
        // size stays at portrait's 300 by 500.
        Assert.Equal(orientation.Node.FindRequired<RectTransform>("PORTRAIT/LEFT/Panel").Node.Position, panel.Node.Position);
        Assert.Equal(new Vector2(300, 500), panel.SizeDelta);
    }

    private DynamicSetResolution MakeResolution(int memoryMb, params Vector2[] designs)
    {
        Display.DeviceMemoryMb = memoryMb;
        var component = new Node("Resolution", _f.Host.Scene).AddComponent<DynamicSetResolution>();
        for (int i = 0; i < designs.Length; i++)
        {
            // The entries are written by index into the list the component already has, and the
            // memory class serves as that index.
            component.DesignList[i] = designs[i];
        }

        return component;
    }

    [Theory]
    [InlineData(1024, RAMRunLevel.RAM5M)]
    [InlineData(3072, RAMRunLevel.RAM2G)]
    [InlineData(4096, RAMRunLevel.RAM3G)]
    [InlineData(6144, RAMRunLevel.RAM1G)]
    public void The_memory_class_follows_the_device_memory_and_large_memories_keep_the_class(int mb, RAMRunLevel level)
    {
        // Each design's width equals its own index, so DesignWidth reveals which entry was picked.
        // The class is preset to RAM1G below, so the 6144 MB case passes by leaving that value
        // alone.
        var component = MakeResolution(mb, Vector2.Zero, new(1, 1), new(2, 2), new(3, 3), new(4, 4));
        component.RAMLevel = RAMRunLevel.RAM1G;

        component.CheckRAMRunLevel();

        Assert.Equal(level, component.RAMLevel);
        Assert.Equal((int)level, component.DesignWidth);
    }

    [Fact]
    public void A_narrow_design_is_fitted_to_the_screen_and_applied_alternating_by_one()
    {
        Display.PixelWidth = 1080;
        Display.PixelHeight = 2400;
        // Only index 3 holds a usable design, so a fitted result also proves that 3000 MB selects
        // that entry.
        var component = MakeResolution(3000, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(720, 1280));

        component.SetDesignContentScale();
        // The height follows the screen's ratio: 720 * 2400 / 1080 = 1600. The first request is
        // one pixel wider than the design, and the one made after pausing and resuming is back at
        // 720.
        Assert.Equal((721, 1600), Display.RequestedResolution);

        _f.Host.SetPaused(true);
        _f.Host.SetPaused(false);
        Assert.Equal((720, 1600), Display.RequestedResolution);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(0, 0)]
    public void A_design_as_wide_as_the_screen_or_none_leaves_the_resolution_alone(int w, int h)
    {
        Display.PixelWidth = 1280;
        Display.PixelHeight = 720;
        var component = MakeResolution(2000, Vector2.Zero, Vector2.Zero, new(w, h));

        component.SetDesignContentScale();

        // (0, 0) means nothing was requested: one design is wider than the 1280 pixel screen, and
        // the other is empty.
        Assert.Equal((0, 0), Display.RequestedResolution);
    }
}
