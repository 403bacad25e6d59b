/*
 * Checks where layout groups and a content size fitter put and size their children in a column, a
 * row, a grid and a nested scroll-style content. Setup builds a host, a canvas and one group of a
 * fixed size; Child adds rectangles to it, and TopLeft turns the result into offsets from the
 * group's upper-left corner that the tests compare with hand-worked numbers. No test steps or
 * renders the host, so a change to a property, the child order or the active flag has to show in
 * the very next read. The caller of Setup owns the host and disposes it through a using variable.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Layout;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// The group gets its RectTransform and size before the component under test is added, so that
    /// component starts on a node that already has its rectangle. T need not be a layout group: the
    /// fitted content test passes RectMask2D to get a plain masked view.
    /// </summary>
    private static (TestHost Host, Node Group) Setup<T>(Vector2 size) where T : Component, new()
    {
        var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var group = new Node("Group", canvas);
        group.AddComponent<RectTransform>().SizeDelta = size;
        group.AddComponent<T>();
        return (t, group);
    }

    /// <summary>
    /// Call order sets the sibling order, and the groups lay out in that order. The size is only a
    /// starting value where a group controls sizes or uses cells.
    /// </summary>
    private static RectTransform Child(Node parent, string name, Vector2 size)
    {
        var n = new Node(name, parent);
        var r = n.AddComponent<RectTransform>();
        r.SizeDelta = size;
        return r;
    }

    /// <summary>The child's upper-left corner measured from the parent's upper-left corner, y downwards.</summary>
    private static Vector2 TopLeft(RectTransform child)
    {
        // Both lookups use the null-forgiving operator, so the child needs a parent that carries a
        // RectTransform.
        var parent = child.Node.Parent!.GetComponent<RectTransform>()!;
        var (pMin, pMax) = parent.LocalRect;
        var (cMin, cMax) = child.LocalRect;
        var p = child.Node.LocalPosition;
        // LocalRect is measured from each node's own origin, so the child's local position is
        // added to its corner before comparing with the parent's. The y axis points up, hence the
        // upper edges are subtracted the other way round to give a distance downwards. Scale and
        // rotation of the child do not enter.
        return new Vector2(p.X + cMin.X - pMin.X, pMax.Y - (p.Y + cMax.Y));
    }

    [Fact]
    public void A_column_skips_inactive_children_and_follows_activation_reordering_and_resizing()
    {
        var (t, group) = Setup<VerticalLayoutGroup>(new Vector2(400, 600));
        using var _ = t;
        var v = group.GetComponent<VerticalLayoutGroup>()!;
        v.PaddingTop = 20;
        v.PaddingLeft = 5;
        v.Spacing = 10;
        var a = Child(group, "a", new Vector2(100, 50));
        var hidden = Child(group, "hidden", new Vector2(100, 70));
        hidden.Node.SetActive(false);
        var b = Child(group, "b", new Vector2(120, 40));

        Assert.Equal(new Vector2(5, 20), TopLeft(a));
        // The hidden child takes neither its height nor a gap: 20 padding + 50 for a + 10 spacing
        // = 80.
        Assert.Equal(new Vector2(5, 80), TopLeft(b));

        hidden.Node.SetActive(true);
        Assert.Equal(new Vector2(5, 80), TopLeft(hidden));
        // Once shown, hidden takes the place at 80 and pushes b down by its height and one more
        // gap: 80 + 70 + 10 = 160.
        Assert.Equal(new Vector2(5, 160), TopLeft(b));

        b.Node.SetAsFirstSibling();
        Assert.Equal(0, b.Node.SiblingIndex);
        Assert.Equal(new Vector2(5, 20), TopLeft(b));
        // With b first, a follows its height of 40: 20 + 40 + 10 = 70.
        Assert.Equal(new Vector2(5, 70), TopLeft(a));

        a.SizeDelta = new Vector2(100, 90);
        // The order is now b, a, hidden, so the taller a moves only what comes after it: 70 + 90 +
        // 10 = 170.
        Assert.Equal(new Vector2(5, 170), TopLeft(hidden));

        hidden.Node.Destroy();
        b.Node.SetAsLastSibling();
        Assert.Equal(new Vector2(5, 20), TopLeft(a));
        // Destroying hidden must free its slot and its gap at once, leaving a then b: 20 + 90 + 10
        // = 120.
        Assert.Equal(new Vector2(5, 120), TopLeft(b));
    }

    /// <summary>
    /// The two children and their gap form a block of 100 + 20 + 100 = 220 by 50 in a group of 400
    /// by 100. That leaves 180 by 50 free, of which the alignment puts none, half (90, 25) or all
    /// (180, 50) before the block.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, 0f, 0f)]
    [InlineData(LayoutAlignment.MiddleCenter, 90f, 25f)]
    [InlineData(LayoutAlignment.LowerRight, 180f, 50f)]
    public void A_row_aligns_the_block_of_children_that_do_not_fill_it(LayoutAlignment alignment, float x, float y)
    {
        var (t, group) = Setup<HorizontalLayoutGroup>(new Vector2(400, 100));
        using var _ = t;
        var h = group.GetComponent<HorizontalLayoutGroup>()!;
        h.Spacing = 20;
        h.ChildAlignment = alignment;
        var a = Child(group, "a", new Vector2(100, 50));
        var b = Child(group, "b", new Vector2(100, 50));
        Assert.Equal(new Vector2(x, y), TopLeft(a));
        Assert.Equal(new Vector2(x + 120, y), TopLeft(b));
    }

    [Fact]
    public void Controlled_sizes_go_from_min_to_preferred_and_share_the_surplus_by_flexible_size()
    {
        // The width of 500 is chosen against two preferred widths of 100, which leaves the 300 to
        // share out. Padding and spacing keep their defaults, so b begins exactly where a ends.
        var (t, group) = Setup<HorizontalLayoutGroup>(new Vector2(500, 100));
        using var _ = t;
        var h = group.GetComponent<HorizontalLayoutGroup>()!;
        h.ChildControlWidth = true;
        h.ChildControlHeight = true;
        var a = Child(group, "a", new Vector2(10, 10));
        var ea = a.Node.AddComponent<LayoutElement>();
        ea.PreferredWidth = 100;
        ea.FlexibleWidth = 1;
        var b = Child(group, "b", new Vector2(10, 10));
        var eb = b.Node.AddComponent<LayoutElement>();
        eb.PreferredWidth = 100;
        eb.FlexibleWidth = 3;
        eb.PreferredHeight = 40;

        // 300 spare: a takes a quarter, b three quarters; heights fill up to the preferred size.
        Assert.Equal(175, a.Size.X, 3);
        Assert.Equal(325, b.Size.X, 3);
        Assert.Equal(175, TopLeft(b).X, 3);
        // Height is controlled too, but a states no preferred height, so its starting 10 is
        // replaced by 0.
        Assert.Equal(0, a.Size.Y);
        Assert.Equal(40, b.Size.Y);

        // Too narrow for the preferred sizes: each gets its minimum plus the same share of the gap.
        ea.MinWidth = 50;
        eb.MinWidth = 50;
        group.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 100);
        // The minimums use 100 of the 150, and the remaining 50 covers half of the 100 between
        // minimum and preferred, so each gets 50 + 50 / 2 = 75. Flexible sizes play no part here.
        Assert.Equal(75, a.Size.X, 3);
        Assert.Equal(75, b.Size.X, 3);
    }

    /// <summary>
    /// Seven cells in three columns make three rows, a block of 320 by 320 that stays in the
    /// group's upper left. Horizontally, index 4 is the middle cell of the second row, the same
    /// place counted from the left or from the right. Vertically, index 5 is the third cell of the
    /// second column: x = 110, y = 2 * 110. From the lower left, index 0 starts in the block's
    /// bottom row at 220, not at the bottom of the 600 high group.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 110f, 110f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 4, 110f, 110f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 5, 110f, 220f)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 0, 0f, 220f)]
    public void A_grid_with_fixed_columns_fills_lines_from_its_corner(GridCorner corner, GridAxis axis, int index, float x, float y)
    {
        var (t, group) = Setup<GridLayoutGroup>(new Vector2(340, 600));
        using var _ = t;
        var g = group.GetComponent<GridLayoutGroup>()!;
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(10, 10);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.StartCorner = corner;
        g.StartAxis = axis;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 7; i++)
        {
            cells.Add(Child(group, $"c{i}", new Vector2(30, 30)));
        }

        // The cell size replaces the 30 by 30 each child was created with.
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Size));
        Assert.Equal(new Vector2(x, y), TopLeft(cells[index]));
        // Three cells and two gaps, 3 * 100 + 2 * 10, on both axes; the group's own size of 340 by
        // 600 does not matter.
        Assert.Equal(320, g.PreferredWidth, 3);
        Assert.Equal(320, g.PreferredHeight, 3);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_holds()
    {
        var (t, group) = Setup<GridLayoutGroup>(new Vector2(450, 600));
        using var _ = t;
        var g = group.GetComponent<GridLayoutGroup>()!;
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 0);
        g.ChildAlignment = LayoutAlignment.UpperCenter;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            cells.Add(Child(group, $"c{i}", Vector2.Zero));
        }

        // Four columns of 110 fit in 450 (the last gap is not needed): the block of 430 is centred.
        Assert.Equal(new Vector2(10, 0), TopLeft(cells[0]));
        Assert.Equal(new Vector2(340, 0), TopLeft(cells[3]));
        // The fifth cell starts a second row at the left edge of the block, rather than being
        // centred on its own.
        Assert.Equal(new Vector2(10, 50), TopLeft(cells[4]));

        // Two columns need exactly 100 + 10 + 100 = 210, so an exact fit must still count as
        // fitting. The fifth cell then opens the third row, at 2 * 50.
        group.GetComponent<RectTransform>()!.SizeDelta = new Vector2(210, 600);
        Assert.Equal(new Vector2(0, 100), TopLeft(cells[4]));
    }

    [Fact]
    public void A_fitted_content_grows_with_its_children_and_keeps_its_minimum_width()
    {
        var (t, view) = Setup<RectMask2D>(new Vector2(600, 400));
        using var _ = t;
        var content = Child(view, "Content", Vector2.Zero);
        // Anchors and pivot all sit at the view's upper-left corner, so the content grows to the
        // right and downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        var column = content.Node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.PaddingTop = 16;
        column.PaddingBottom = 16;
        var fitter = content.Node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        fitter.HorizontalFit = FitMode.PreferredSize;
        // The minimum has to win over the column's own width while the rows are only 200 wide.
        content.Node.AddComponent<LayoutElement>().MinWidth = 600;

        for (int i = 0; i < 3; i++)
        {
            Child(content.Node, $"row{i}", new Vector2(200, 100));
        }

        Assert.Equal(new Vector2(600, 16 + 300 + 16 + 16), content.Size);
        var row = Child(content.Node, "wide", new Vector2(800, 100));
        // The 800 wide row now exceeds the minimum of 600. The height gains a row and a gap: 16 +
        // 4 * 100 + 3 * 8 + 16 = 456.
        Assert.Equal(new Vector2(800, 16 + 400 + 24 + 16), content.Size);
        row.Node.SetActive(false);
        // Hiding the row must shrink the content again on both axes, back to 16 + 300 + 16 + 16 =
        // 348.
        Assert.Equal(new Vector2(600, 348), content.Size);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Ignored_children_keep_their_place_and_a_group_built_inactive_lays_out_when_shown()
    {
        var (t, group) = Setup<VerticalLayoutGroup>(new Vector2(400, 600));
        using var _ = t;
        // Switched off before any child exists, so the positions below can only come from the
        // layout done on activation.
        group.SetActive(false);
        var a = Child(group, "a", new Vector2(100, 50));
        var badge = Child(group, "badge", new Vector2(30, 30));
        badge.AnchoredPosition = new Vector2(123, 45);
        badge.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        var b = Child(group, "b", new Vector2(100, 50));

        group.SetActive(true);
        // Only a's 50 comes before b; the ignored badge between them adds no height.
        Assert.Equal(new Vector2(0, 50), TopLeft(b));
        Assert.Equal(new Vector2(123, 45), badge.AnchoredPosition);
        Assert.Equal(Vector2.Zero, TopLeft(a));
    }

    [Fact]
    public void A_row_of_icon_and_price_follows_the_text_and_a_fitted_badge_grows_with_it()
    {
        // The starting width of 10 is too small for the content on purpose: the fitter has to
        // replace it.
        var (t, group) = Setup<HorizontalLayoutGroup>(new Vector2(10, 60));
        using var _ = t;
        var system = t.Host.Scene.Feature<TextSystem>();
        // Set before the label exists, since its preferred width is measured with these fonts.
        system.Fonts = Engine.Tests.Text.Fonts.Library;
        var row = group.GetComponent<HorizontalLayoutGroup>()!;
        row.ChildControlWidth = true;
        row.Spacing = 8;
        var fitter = group.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var icon = Child(group, "Icon", new Vector2(40, 40));
        // The row controls widths, so the icon's size of 40 has to be stated as a preferred width
        // to be kept.
        icon.Node.AddComponent<LayoutElement>().PreferredWidth = 40;
        var price = new Node("Text_Number", group).AddComponent<Label>();
        price.Text = "x120";
        float narrow = price.Rect.Size.X;
        Assert.Equal(price.PreferredWidth, narrow, 3);
        // Icon, gap and text add up to the group's width, which shows that the fitter and the row
        // agree on the label's size.
        Assert.Equal(40 + 8 + narrow, group.GetComponent<RectTransform>()!.Size.X, 3);

        price.Text = "x12000";
        // Two more digits must widen the label by over 20; the exact width depends on the font, so
        // only a lower bound is checked.
        Assert.True(price.Rect.Size.X > narrow + 20, $"{narrow} -> {price.Rect.Size.X}");
        Assert.Equal(40 + 8 + price.Rect.Size.X, group.GetComponent<RectTransform>()!.Size.X, 3);
        Assert.Equal(48, TopLeft(price.Rect).X, 3);
    }
}
