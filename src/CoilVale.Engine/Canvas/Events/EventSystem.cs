using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Events;

/// <summary>
/// Routes fingers to the UI. A press goes to the topmost graphic under it (canvases in draw order, children
/// over parents, later siblings over earlier ones, inside every enclosing mask); handlers are found by walking
/// up from that graphic. The up and the drag go to whoever took the press, even if a form opened over it since.
/// A drag that starts (10 px of movement on a node that can be dragged, or any movement when the node
/// turned the threshold off) cancels the click.
/// </summary>
public sealed class EventSystem : IPointerListener
{
    public const float DragThreshold = 10f;

    private readonly SceneGraph _scene;
    private readonly Dictionary<int, PointerEventData> _presses = [];
    private readonly List<UICanvas> _canvases = [];
    private readonly PointerEventData _hover = new() { PointerId = -1 };
    private Node? _hovered;
    private Node? _selected;

    public EventSystem(SceneGraph scene, InputSystem input)
    {
        _scene = scene;
        input.PointerListeners.Add(this);
    }

    /// <summary>Set false to ignore the pointer (a modal stand-in that blocks all input).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The node that has the keyboard (a text field being edited), or none. A press moves the selection to
    /// the selectable under it, or clears it.
    /// </summary>
    public Node? SelectedNode => Node.IsNone(_selected) ? null : _selected;

    /// <summary>Selects a node (or none): the old one's <see cref="IDeselectHandler"/>s run, then the new one's <see cref="ISelectHandler"/>s.</summary>
    public void SetSelected(Node? node)
    {
        if (Node.IsNone(node))
        {
            node = null;
        }

        if (node == SelectedNode)
        {
            return;
        }

        var old = SelectedNode;
        _selected = node;
        if (old is not null)
        {
            foreach (var c in old.Components)
            {
                if (c is IDeselectHandler h && c.IsAlive)
                {
                    SafeCall(h.OnDeselect);
                }
            }
        }

        if (node is not null && _selected == node)
        {
            foreach (var c in node.Components)
            {
                if (c is ISelectHandler h && c.IsActiveAndEnabled)
                {
                    SafeCall(h.OnSelect);
                }
            }
        }
    }

    /// <summary>Finds the graphic under a screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screen, out Camera? camera)
    {
        camera = null;
        CollectCanvases();
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var root = canvas.RootCanvas;
            Camera? cam = root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.Camera is { } c && c.IsActiveAndEnabled ? c : null;
            var world = cam is null ? screen : cam.ScreenToWorld(screen);
            var hit = RaycastNode(canvas.Node, world, isRoot: true);
            if (hit is not null)
            {
                camera = cam;
                return hit;
            }
        }

        return null;
    }

    /// <summary>Screen position of a node's rectangle centre, for scripted clicks.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) => ScreenPointOf(rect, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Screen position of a point of a node's rectangle, for scripted clicks: <paramref name="at"/> runs from
    /// (0, 0) at the lower left corner to (1, 1) at the upper right.
    /// </summary>
    public static Vector2 ScreenPointOf(RectTransform rect, Vector2 at)
    {
        var (min, max) = rect.LocalRect;
        var world = rect.Node.TransformPoint(new Vector3(Vector2.Lerp(min, max, at), 0));
        var canvas = rect.Node.GetComponentInParent<UICanvas>()?.RootCanvas;
        if (canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera, Camera: { } cam })
        {
            return cam.WorldToScreen(world);
        }

        return new Vector2(world.X, world.Y);
    }

    private void CollectCanvases()
    {
        _canvases.Clear();
        var registry = _scene.Feature<RenderRegistry>();
        foreach (var c in registry.Canvases)
        {
            if (c.IsSortingRoot && c.IsActiveAndEnabled)
            {
                _canvases.Add(c);
            }
        }

        // Draw order: camera canvases by their camera's depth, then overlays; inside, layer, order, age.
        _canvases.Sort(static (a, b) =>
        {
            int ka = IsOverlay(a) ? 1 : 0, kb = IsOverlay(b) ? 1 : 0;
            if (ka != kb)
            {
                return ka.CompareTo(kb);
            }

            if (ka == 0)
            {
                int d = a.RootCanvas.Camera!.Depth.CompareTo(b.RootCanvas.Camera!.Depth);
                if (d != 0)
                {
                    return d;
                }
            }

            int c = a.SortingLayerValue.CompareTo(b.SortingLayerValue);
            if (c != 0)
            {
                return c;
            }

            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
    }

    private static bool IsOverlay(UICanvas c)
    {
        var root = c.RootCanvas;
        return root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || root.Camera is null || !root.Camera.IsActiveAndEnabled;
    }

    private static Graphic? RaycastNode(Node node, Vector2 world, bool isRoot)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UICanvas nested when !isRoot && nested.OverrideSorting && nested.IsActiveAndEnabled:
                    return null;
                case CanvasGroup { BlocksRaycasts: false } group when group.IsActiveAndEnabled:
                    return null;
                case RectMask2D mask when mask.IsActiveAndEnabled && !mask.Contains(world):
                    return null;
            }
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(node.GetChild(i), world, isRoot: false);
            if (hit is not null)
            {
                return hit;
            }
        }

        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled
                && g.Rect.ContainsWorldPoint(world) && g.HitTest(world))
            {
                return g;
            }
        }

        return null;
    }

    public void OnPointer(in PointerInput input)
    {
        if (!Enabled && input.Phase == PointerPhase.Down)
        {
            return;
        }

        switch (input.Phase)
        {
            case PointerPhase.Down:
                Press(input);
                break;
            case PointerPhase.Move:
                Move(input);
                break;
            case PointerPhase.Up:
                Release(input, cancelled: false);
                break;
            case PointerPhase.Cancel:
                Release(input, cancelled: true);
                break;
        }

        if (input.PointerId == 0)
        {
            UpdateHover(input.Position);
        }
    }

    public void OnScroll(Vector2 position, float delta)
    {
        if (!Enabled)
        {
            return;
        }

        var hit = Raycast(position, out var cam);
        if (hit is null)
        {
            return;
        }

        var target = FindUp<IScrollHandler>(hit.Node);
        if (target is null)
        {
            return;
        }

        var data = new PointerEventData { PointerId = -1, Position = position, ScrollDelta = delta, CurrentHit = hit.Node, Camera = cam };
        Invoke(target, data, static (h, d) => ((IScrollHandler)h).OnScroll(d));
    }

    public void OnHover(Vector2 position) => UpdateHover(position);

    /// <summary>Re-checks what the mouse is over and tells the nodes it left and entered.</summary>
    public void UpdateHover(Vector2 position)
    {
        var hit = Enabled ? Raycast(position, out _) : null;
        var node = hit?.Node;
        if (node == _hovered)
        {
            return;
        }

        _hover.Position = position;
        // Exit the old chain where it is not shared with the new one, then enter the new.
        for (var n = _hovered; n is not null; n = n.Parent)
        {
            if (node is not null && node.IsChildOf(n))
            {
                break;
            }

            foreach (var c in n.Components)
            {
                if (c is IPointerExitHandler h && c.IsActiveAndEnabled)
                {
                    SafeCall(() => h.OnPointerExit(_hover));
                }
            }
        }

        for (var n = node; n is not null; n = n.Parent)
        {
            if (_hovered is not null && _hovered.IsChildOf(n))
            {
                break;
            }

            foreach (var c in n.Components)
            {
                if (c is IPointerEnterHandler h && c.IsActiveAndEnabled)
                {
                    SafeCall(() => h.OnPointerEnter(_hover));
                }
            }
        }

        _hovered = node;
    }

    private void Press(in PointerInput input)
    {
        var hit = Raycast(input.Position, out var cam);
        var data = new PointerEventData
        {
            PointerId = input.PointerId,
            Position = input.Position,
            PressPosition = input.Position,
            PressedHit = hit?.Node,
            CurrentHit = hit?.Node,
            Camera = cam,
            EligibleForClick = true,
        };
        _presses[input.PointerId] = data;
        if (input.PointerId == 0)
        {
            SetSelected(FindUp<ISelectHandler>(hit?.Node)?.Node);
        }

        if (hit is null)
        {
            return;
        }

        data.PressTarget = FindUp<IPointerDownHandler>(hit.Node)?.Node;
        data.ClickTarget = FindUp<IPointerClickHandler>(hit.Node)?.Node;
        data.DragTarget = FindUp<IDragHandler>(hit.Node)?.Node;
        if (data.DragTarget is { } drag)
        {
            InvokeOn<IInitializePotentialDragHandler>(drag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }

        if (data.PressTarget is { } press)
        {
            InvokeOn<IPointerDownHandler>(press, data, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void Move(in PointerInput input)
    {
        if (!_presses.TryGetValue(input.PointerId, out var data))
        {
            return;
        }

        var last = data.Position;
        data.Position = input.Position;
        data.Delta = input.Position - last;
        if (data.DragTarget is not { } drag || Node.IsNone(drag))
        {
            return;
        }

        float threshold = data.UseDragThreshold ? DragThreshold : 0f;
        if (!data.Dragging && input.Position != data.PressPosition && Vector2.Distance(data.PressPosition, input.Position) >= threshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            data.Delta = input.Position - data.PressPosition;
            InvokeOn<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
        }

        // A move report that did not move (the host repeating a position) is no drag.
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            InvokeOn<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(in PointerInput input, bool cancelled)
    {
        if (!_presses.Remove(input.PointerId, out var data))
        {
            return;
        }

        data.Position = input.Position;
        var hit = cancelled ? null : Raycast(input.Position, out _);
        data.CurrentHit = hit?.Node;
        if (data.PressTarget is { } press && !Node.IsNone(press))
        {
            InvokeOn<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        }

        if (!cancelled && data.EligibleForClick && data.ClickTarget is { } click && !Node.IsNone(click) && hit is not null
            && FindUp<IPointerClickHandler>(hit.Node)?.Node == click)
        {
            InvokeOn<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging && data.DragTarget is { } drag && !Node.IsNone(drag))
        {
            InvokeOn<IEndDragHandler>(drag, data, static (h, d) => h.OnEndDrag(d));
        }
    }

    /// <summary>The first active component of type <typeparamref name="T"/> from a node up to the root.</summary>
    public static Component? FindUp<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }

        return null;
    }

    private static void InvokeOn<T>(Node node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        foreach (var c in node.Components)
        {
            if (c is T h && c.IsActiveAndEnabled)
            {
                SafeCall(() => call(h, data));
            }
        }
    }

    private static void Invoke(Component target, PointerEventData data, Action<Component, PointerEventData> call) =>
        SafeCall(() => call(target, data));

    private static void SafeCall(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "pointer handler");
        }
    }
}
