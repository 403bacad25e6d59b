/*
 * Checks that Node.Clone makes an independent copy of a node tree. BuildRow makes an inactive
 * template row with nested nodes and a RowView whose references point both inside and outside it.
 * The tests clone it under a canvas and compare copy with template: references into the tree must
 * lead to the copy's own parts, and references out of it must stay as they were.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Scene;

public sealed class CloneTests
{
    /// <summary>
    /// Holds the kinds of reference a copy has to sort out: a node and a component inside the row,
    /// a node outside it, and a list that mixes both.
    /// </summary>
    public sealed class RowView : Component
    {
        public Node? Icon { get; set; }

        public Label? Caption { get; set; }

        public Node? Outside { get; set; }

        public List<Node> Marks { get; set; } = [];

        /// <summary>
        /// Counts wake-ups, so a test can tell a sleeping template (0) from a shown copy (1).
        /// </summary>
        public int Awakes { get; private set; }

        protected internal override void Awake() => Awakes++;
    }

    private static Node BuildRow(Node parent, Node outside)
    {
        var row = new Node("Row", parent);
        // Switched off before components are added, so that none of them wakes while the template
        // is built.
        row.SetActive(false);
        var rect = row.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(300, 80);
        row.AddComponent<Image>().Color = Color.FromHtml("#FFF6E0");
        var icon = new Node("Icon", row);
        icon.AddComponent<Image>().Rect.AnchoredPosition = new Vector2(-100, 0);
        var caption = new Node("Caption", row);
        // The caption has its own inactive flag besides the row's, so a copy must carry over flags
        // below the root too.
        caption.SetActive(false);
        var label = caption.AddComponent<Label>();
        label.Text = "Ten coins";
        var view = row.AddComponent<RowView>();
        view.Icon = icon;
        view.Caption = label;
        view.Outside = outside;
        // One inner and one outer node in the same list: a copy must swap the first for its own
        // icon and keep the second.
        view.Marks = [icon, outside];
        return row;
    }

    [Fact]
    public void A_copy_has_its_own_nodes_components_and_values_with_inner_references_rebound()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var outside = new Node("Outside", canvas);
        var template = BuildRow(canvas, outside);

        var copy = template.Clone(canvas);

        Assert.NotSame(template, copy);
        Assert.Equal("Row", copy.Name);
        Assert.Same(canvas, copy.Parent);
        Assert.False(copy.ActiveSelf);
        // Image works with a RectTransform as well, so copying the components must not leave the
        // node with two.
        Assert.Single(copy.Components, c => c is RectTransform);
        Assert.Equal(new Vector2(300, 80), copy.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(Color.FromHtml("#FFF6E0"), copy.GetComponent<Image>()!.Color);
        var view = copy.GetComponent<RowView>()!;
        Assert.Same(copy.Find("Icon"), view.Icon);
        Assert.Same(copy.Find("Caption")!.GetComponent<Label>(), view.Caption);
        Assert.Equal("Ten coins", view.Caption!.Text);
        Assert.Same(outside, view.Outside);
        Assert.Equal([copy.Find("Icon")!, outside], view.Marks);
        // A shared list would let a change to the copy reach the template.
        Assert.NotSame(template.GetComponent<RowView>()!.Marks, view.Marks);
        Assert.False(copy.Find("Caption")!.ActiveSelf);
        Assert.Equal(new Vector2(-100, 0), copy.Find("Icon")!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_copy_wakes_once_when_shown_and_changing_it_leaves_the_template_alone()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        // The canvas itself serves as the outside node here.
        var template = BuildRow(canvas, canvas);
        var copy = template.Clone(canvas);

        // The copy is made asleep like its template, and showing it gives its one wake-up.
        copy.SetActive(true);
        copy.GetComponent<RowView>()!.Marks.Clear();
        copy.Find("Caption")!.GetComponent<Label>()!.Text = "Five coins";

        Assert.Equal(1, copy.GetComponent<RowView>()!.Awakes);
        Assert.Equal(0, template.GetComponent<RowView>()!.Awakes);
        // The template still has its icon and outside node after the copy's list was emptied.
        Assert.Equal(2, template.GetComponent<RowView>()!.Marks.Count);
        Assert.Equal("Ten coins", template.Find("Caption")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_scroll_view_copy_finds_its_own_content()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var scroll = new Node("Scroll", canvas);
        var rect = scroll.AddComponent<ScrollRect>();
        var viewport = new Node("Viewport", scroll);
        viewport.AddComponent<RectTransform>();
        new Node("Content", viewport).AddComponent<RectTransform>();
        // Content was not assigned, so the scroll view has found it among its children. Reading it
        // before the clone means the template already holds a resolved reference, which the copy
        // must not take over.
        Assert.NotNull(rect.Content);

        var copy = scroll.Clone(canvas).GetComponent<ScrollRect>()!;

        // A copy still pointing at the template's content would scroll the wrong list.
        Assert.Same(copy.Node.Find("Viewport/Content")!.GetComponent<RectTransform>(), copy.Content);
        Assert.Equal("Viewport/Content", copy.ContentPath);
    }
}
