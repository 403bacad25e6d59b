/*
 * Builds small scenes in a test host, renders a frame and reads the draw list back to check order,
 * culling, clipping, positions and batch counts. Sprites carry named textures, so a list of
 * texture names shows what was drawn and in which order. World sprites go through a camera and
 * sort by layer and order, while a canvas draws its nodes in tree order after the world. The
 * expected positions assume a 1920 x 1080 screen with its centre at (960, 540).
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class RenderPipelineTests
{
    /// <summary>
    /// Makes a new texture per call, so two sprites share a draw call just when a test gives them
    /// the same Sprite. At the default 100 pixels a sprite is one world unit wide, and its
    /// texture's name identifies it in the draw list.
    /// </summary>
    private static Sprite MakeSprite(string name, int size = 100)
    {
        var tex = new Texture2D(size, size, new byte[size * size * 4], name);
        return Sprite.FromTexture(tex);
    }

    /// <summary>
    /// The default size is half of 1080, which makes one world unit one pixel.
    /// </summary>
    private static Camera MakeCamera(TestHost t, float size = 540f)
    {
        var cam = new Node("cam", t.Host.Scene).AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Fact]
    public void World_sprites_sort_by_layer_then_order_then_age_and_off_view_ones_are_culled()
    {
        using var t = new TestHost();
        // The order of the names is the draw order, from back to front.
        SortingLayers.Define("Food", "SnakeBody", "Head");
        MakeCamera(t);
        // A scale of 100 makes the one-unit sprite 100 pixels wide under the default camera.
        SpriteRenderer Add(string name, string layer, int order, float x)
        {
            var r = new Node(name, t.Host.Scene) { LocalPosition = new Vector3(x, 0, 0), LocalScale = new Vector3(100, 100, 1) }
                .AddComponent<SpriteRenderer>();
            r.Sprite = MakeSprite(name);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }

        // Sprites are added out of order, so creation order can't pass for sorting. Food comes out
        // first despite its order of 50, because the layer counts before the order. The view
        // reaches 960 units to each side, so the sprite at 5000 is culled.
        Add("head", "Head", 0, 0);
        Add("body2", "SnakeBody", 2, 10);
        Add("body1", "SnakeBody", 1, 20);
        Add("food", "Food", 50, 30);
        Add("far", "Food", 0, 5000);

        var list = t.Host.Render();
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Texture!.Name);
        }

        Assert.Equal(["food", "body1", "body2", "head"], names);
    }

    [Fact]
    public void Camera_maps_world_units_to_screen_pixels_y_down_and_masks_layers()
    {
        using var t = new TestHost();
        var cam = MakeCamera(t, size: 10f); // 20 world units tall: 54 px per unit
        // The mask has one bit per layer: bit 3 lets layer 3 through, and layer 4 is left out.
        cam.CullingMask = 1 << 3;
        var shown = new Node("shown", t.Host.Scene) { Layer = 3, LocalPosition = new Vector3(1, 1, 0) }.AddComponent<SpriteRenderer>();
        shown.Sprite = MakeSprite("shown");
        var hidden = new Node("hidden", t.Host.Scene) { Layer = 4 }.AddComponent<SpriteRenderer>();
        hidden.Sprite = MakeSprite("hidden");

        var list = t.Host.Render();
        Assert.Equal(1, list.Count);
        var item = list.Items[0];
        // A 100 px sprite is one unit: its top-left corner is at world (0.5, 1.5).
        Assert.Equal(960 + 0.5f * 54, item.P0.X, 2);
        // Screen y runs down, so a corner 1.5 units above the centre is subtracted: 540 - 81 =
        // 459. Its x is 960 + 27 = 987.
        Assert.Equal(540 - 1.5f * 54, item.P0.Y, 2);
    }

    [Fact]
    public void Sprites_placed_in_a_canvas_draw_with_the_canvas_in_tree_order_and_no_camera_draws_them_again()
    {
        using var t = new TestHost();
        MakeCamera(t);
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var card = new Node("card", canvas).AddComponent<Image>();
        card.Sprite = MakeSprite("card");
        // The sprite hangs under the card, so it draws after the card and before the card's next
        // sibling. Its scale of 100 is needed because canvas units are pixels and the sprite is
        // one unit wide.
        var face = new Node("face", card.Node) { LocalScale = new Vector3(100, 100, 1) }.AddComponent<SpriteRenderer>();
        face.Sprite = MakeSprite("face");
        var frame = new Node("frame", canvas).AddComponent<Image>();
        frame.Sprite = MakeSprite("frame");
        var world = new Node("world", t.Host.Scene).AddComponent<SpriteRenderer>();
        world.Sprite = MakeSprite("world");

        var list = t.Host.Render();
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Texture!.Name);
        }

        // The world sprite was created last but draws first, as the canvas comes after what the
        // camera sees.
        Assert.Equal(["world", "card", "face", "frame"], names);

        // Taken out of the canvas, the sprite is the camera's again (it went live first, so it sorts first).
        face.Node.SetParent(null);
        names.Clear();
        foreach (var item in t.Host.Render().Items)
        {
            names.Add(item.Texture!.Name);
        }

        Assert.Equal(["face", "world", "card", "frame"], names);
    }

    [Fact]
    public void Canvas_children_draw_in_child_order_and_masks_clip_and_cull()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var back = new Node("back", canvas).AddComponent<Image>();
        back.Rect.Stretch();
        back.Sprite = MakeSprite("back");
        var view = new Node("view", canvas);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        view.AddComponent<RectMask2D>();
        var inside = new Node("inside", view).AddComponent<Image>();
        inside.Sprite = MakeSprite("inside");
        var outside = new Node("outside", view).AddComponent<Image>();
        outside.Sprite = MakeSprite("outside");
        // The masked view spans x from 860 to 1060, and this puts the image's centre at 1560, well
        // outside.
        outside.Rect.AnchoredPosition = new Vector2(600, 0);
        var front = new Node("front", canvas).AddComponent<Image>();
        front.Sprite = MakeSprite("front");

        var list = t.Host.Render();
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Texture!.Name);
        }

        Assert.Equal(["back", "inside", "front"], names);
        var clip = list.Clips[list.Items[1].Clip];
        // The 200 x 200 view is centred on the screen, so its corner is at 960 - 100 and 540 -
        // 100.
        Assert.Equal(new ClipRect(860, 440, 200, 200), clip);
        // The front image is the mask's sibling, not its child, and -1 marks an item without a
        // clip.
        Assert.Equal(-1, list.Items[2].Clip);
    }

    [Fact]
    public void Sprites_in_a_canvas_draw_among_its_widgets_and_never_in_the_world_and_a_canvas_under_plain_nodes_covers_the_screen()
    {
        using var t = new TestHost();
        MakeCamera(t);
        // The canvas's parent is a bare node without a RectTransform, so the canvas can't take its
        // size from there and must use the screen.
        var holder = new Node("Builtin", t.Host.Scene);
        var canvas = new Node("Forms", holder);
        canvas.AddComponent<UICanvas>();
        var back = new Node("back", canvas).AddComponent<Image>();
        back.Sprite = MakeSprite("back");
        var rig = new Node("rig", canvas) { LocalScale = new Vector3(50, 50, 1) }.AddComponent<SpriteRenderer>();
        rig.Sprite = MakeSprite("rig");
        var front = new Node("front", canvas).AddComponent<Image>();
        front.Sprite = MakeSprite("front");
        var world = new Node("world", t.Host.Scene).AddComponent<SpriteRenderer>();
        world.Sprite = MakeSprite("world");

        var list = t.Host.Render();
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Texture!.Name);
        }

        Assert.Equal(["world", "back", "rig", "front"], names);
        // Canvas nodes are placed in screen pixels, so a canvas that covers the screen has its
        // position at the centre.
        Assert.Equal(new Vector3(960, 540, 0), canvas.Position);
        // The rig stands at the canvas centre, half a unit each way at 50 units a unit.
        Assert.Equal(960 - 25, list.Items[2].P0.X, 2);

        // Taken out of the canvas, the camera draws it in the world again, before the screen's widgets.
        rig.Node.SetParent(null, worldPositionStays: true);
        names.Clear();
        foreach (var item in t.Host.Render().Items)
        {
            names.Add(item.Texture!.Name);
        }

        // The first two names are put in alphabetical order because the order between the two
        // world sprites is not under test here.
        Assert.Equal(["rig", "world"], names[..2].Order());
        Assert.Equal(["back", "front"], names[2..]);
    }

    [Fact]
    public void Override_sorting_canvases_interleave_by_order_and_counts_batches()
    {
        using var t = new TestHost();
        // Makes a screen canvas with one image whose texture bears the canvas's name.
        UICanvas Form(string name, int order)
        {
            var n = new Node(name, t.Host.Scene);
            var c = n.AddComponent<UICanvas>();
            c.SortingOrder = order;
            var img = new Node("img", n).AddComponent<Image>();
            img.Sprite = MakeSprite(name);
            return c;
        }

        // Created in neither rising nor falling order, so the sorted result must come from
        // SortingOrder. Three different textures can't share a draw call, which gives three
        // batches.
        Form("top", 300);
        Form("bottom", 100);
        Form("middle", 200);
        var list = t.Host.Render();
        Assert.Equal(["bottom", "middle", "top"], [list.Items[0].Texture!.Name, list.Items[1].Texture!.Name, list.Items[2].Texture!.Name]);
        Assert.Equal(3, DrawBatching.CountBatches(list));
    }

    [Fact]
    public void Building_a_warm_frame_allocates_nothing_and_interleaved_widgets_share_draw_calls()
    {
        using var t = new TestHost();
        MakeCamera(t);
        var world = new Node("world", t.Host.Scene) { LocalScale = new Vector3(100, 100, 1) }.AddComponent<SpriteRenderer>();
        world.Sprite = MakeSprite("world");
        var far = new Node("far", t.Host.Scene) { LocalPosition = new Vector3(5000, 0, 0) }.AddComponent<SpriteRenderer>();
        far.Sprite = world.Sprite;
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        // An empty second canvas makes the frame sort canvases without adding a draw item.
        new Node("Popup", t.Host.Scene).AddComponent<UICanvas>().SortingOrder = 10;
        var icon = MakeSprite("icon");
        var glyph = MakeSprite("glyph");
        // Four icon-and-caption pairs side by side: eight texture changes in tree order, two draw calls merged.
        for (int i = 0; i < 4; i++)
        {
            var a = new Node("icon" + i, canvas).AddComponent<Image>();
            a.Sprite = icon;
            a.Rect.AnchoredPosition = new Vector2(-600 + i * 300, 0);
            var b = new Node("caption" + i, canvas).AddComponent<Image>();
            b.Sprite = glyph;
            b.Rect.AnchoredPosition = new Vector2(-600 + i * 300, 0);
        }

        t.Host.Pipeline.MergeBatches = false;
        // Unmerged, the world sprite is one batch and the alternating icons and captions are eight
        // more. The sprite at x 5000 is culled and adds none.
        Assert.Equal(9, DrawBatching.CountBatches(t.Host.Render()));
        t.Host.Pipeline.MergeBatches = true;
        // A few frames with merging on let buffers grow to size before allocation is measured.
        for (int i = 0; i < 3; i++)
        {
            t.Host.Render();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var list = t.Host.Render();
        // The counter is read before CountBatches and Names run, since Names allocates a list.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, DrawBatching.CountBatches(list));
        // Merging moves the four icons ahead of the four captions. A caption shares its icon's
        // position, so it must still come after that icon.
        Assert.Equal(["world", "icon", "icon", "icon", "icon", "glyph", "glyph", "glyph", "glyph"], Names(list));
    }

    /// <summary>
    /// Lists texture names in draw order. It expects textured items: one without a texture would
    /// throw here.
    /// </summary>
    private static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        foreach (var item in list.Items)
        {
            names.Add(item.Texture!.Name);
        }

        return names;
    }
}
