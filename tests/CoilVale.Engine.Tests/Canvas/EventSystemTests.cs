/*
 * Drives the event system with queued pointer input and checks which node receives a click, a drag
 * or a release. Setup builds a host with a root canvas, AddButton places buttons that log their
 * names, and Tap sends a press and a release. Input is only queued until the host steps, so each
 * test steps before it checks. The screen is 1920 x 1080 with its centre at (960, 540), and
 * buttons are placed from that centre.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class EventSystemTests
{
    /// <summary>
    /// Records the handler calls in one list so that a test can check their order as well as their
    /// number.
    /// </summary>
    private sealed class Dragger : Component, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerUpHandler, IPointerDownHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEventData data) => Calls.Add("begin");

        public void OnDrag(PointerEventData data) => Calls.Add($"drag {data.Delta.X}");

        public void OnEndDrag(PointerEventData data) => Calls.Add("end");

        public void OnPointerUp(PointerEventData data) => Calls.Add("up");

        public void OnPointerDown(PointerEventData data) => Calls.Add("down");
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it; the tests do so through a using
    /// variable.
    /// </summary>
    private static (TestHost Host, Node Canvas) Setup()
    {
        var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        return (t, canvas);
    }

    /// <summary>
    /// The button is 200 x 100 and centred on the given offset. It is added as the parent's last
    /// child, which puts it above earlier siblings.
    /// </summary>
    private static Button AddButton(Node parent, string name, Vector2 position, List<string> log)
    {
        var n = new Node(name, parent);
        var img = n.AddComponent<Image>();
        img.Rect.SizeDelta = new Vector2(200, 100);
        img.Rect.AnchoredPosition = position;
        var b = n.AddComponent<Button>();
        b.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// Press and release go in separate steps, so the press has been handled before the release
    /// arrives.
    /// </summary>
    private static void Tap(TestHost t, Vector2 at)
    {
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        t.Steps(1);
    }

    [Fact]
    public void A_root_canvas_kept_under_plain_nodes_still_covers_the_screen()
    {
        using var t = new TestHost();
        var folder = new Node("UI", new Node("Builtin", t.Host.Scene));
        var canvas = new Node("Forms", folder);
        canvas.AddComponent<UICanvas>();
        var log = new List<string>();
        var corner = AddButton(canvas, "corner", Vector2.Zero, log).Node.GetComponent<RectTransform>()!;
        // Anchors and pivot at zero put the button at x 0 to 200 and y 0 to 100, with its centre
        // at (100, 50). The tap at (20, 20) only lands if the canvas fills the screen although its
        // parents are plain nodes.
        corner.AnchorMin = corner.AnchorMax = Vector2.Zero;
        corner.Pivot = Vector2.Zero;
        Tap(t, new Vector2(20, 20));
        Assert.Equal(["corner"], log);
        Assert.Equal(new Vector2(100, 50), EventSystem.ScreenCenterOf(corner));
    }

    [Fact]
    public void A_tap_clicks_the_topmost_button_and_a_later_sibling_covers_an_earlier_one()
    {
        var (t, canvas) = Setup();
        using var _ = t;
        var log = new List<string>();
        AddButton(canvas, "under", Vector2.Zero, log);
        var over = AddButton(canvas, "over", new Vector2(50, 0), log);
        // The first button spans x 860 to 1060 and the second 910 to 1110, so the tap at 1080
        // reaches the second and the one at 880 the first.
        Tap(t, new Vector2(960 + 120, 540));
        Tap(t, new Vector2(960 - 80, 540));
        Assert.Equal(["over", "under"], log);

        // A button that is not interactable logs no click, so the count stays at two.
        over.Interactable = false;
        Tap(t, new Vector2(960 + 120, 540));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_masked_or_non_blocking_area_lets_the_pointer_through()
    {
        var (t, canvas) = Setup();
        using var _ = t;
        var log = new List<string>();
        AddButton(canvas, "back", Vector2.Zero, log);
        var mask = new Node("mask", canvas);
        // The mask spans only x 955 to 965. The tap at 1010 is inside the clipped button's own
        // rectangle but outside the mask, so that button must not take it.
        mask.AddComponent<RectTransform>().SizeDelta = new Vector2(10, 10);
        mask.AddComponent<RectMask2D>();
        AddButton(mask, "clipped", Vector2.Zero, log);
        var group = new Node("group", canvas);
        group.AddComponent<RectTransform>();
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddButton(group, "ghost", Vector2.Zero, log);

        Tap(t, new Vector2(960 + 50, 540));
        Assert.Equal(["back"], log);
    }

    [Fact]
    public void A_drag_cancels_the_click_and_the_up_goes_to_the_pressed_node()
    {
        var (t, canvas) = Setup();
        using var _ = t;
        var log = new List<string>();
        var b = AddButton(canvas, "card", Vector2.Zero, log);
        var drag = b.Node.AddComponent(new Dragger());
        var start = new Vector2(960, 540);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, start));
        t.Steps(1);
        // Four pixels are too few to start a drag. They are not lost: the first drag call reports
        // 30, measured from the press, and not the 26 since this move.
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, start + new Vector2(4, 0)));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, start + new Vector2(30, 0)));
        t.Steps(1);
        // The release is far outside the card, yet the card still gets it because it took the
        // press; up comes before end.
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, start + new Vector2(900, 0)));
        t.Steps(1);
        Assert.Empty(log);
        Assert.Equal(["down", "begin", "drag 30", "up", "end"], drag.Calls);
    }

    [Fact]
    public void Several_moves_in_one_step_reach_a_drag_as_one()
    {
        var (t, canvas) = Setup();
        using var _ = t;
        var b = AddButton(canvas, "card", Vector2.Zero, []);
        var drag = b.Node.AddComponent(new Dragger());
        var start = new Vector2(960, 540);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, start));
        t.Steps(1);
        // The five moves end 50 pixels from the press and are handled in one step, so one drag
        // call carries the whole distance.
        for (int i = 1; i <= 5; i++)
        {
            t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, start + new Vector2(10 * i, 0)));
        }

        t.Steps(1);
        Assert.Equal(["down", "begin", "drag 50"], drag.Calls);
    }
}
