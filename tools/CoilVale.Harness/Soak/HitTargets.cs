using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Screens.Home;

namespace CoilVale.Harness.Soak;

/// <summary>
/// What a finger can hit on screen now: the buttons, toggles, list items and other pointer handlers of the open
/// forms whose centre the real hit test reaches (nothing covers them), and the scroll areas that take a drag. It
/// also follows the badges on the buttons, to tell which ones have lit up since they were last seen.
/// </summary>
internal sealed class HitTargets
{
    private readonly List<UIForm> _forms = [];

    public List<(Node Node, Vector2 Point)> Clicks { get; } = [];

    public List<(Node Node, Vector2 Point)> Drags { get; } = [];

    /// <summary>
    /// Indexes into <see cref="Clicks"/> of the buttons whose badge lit up after they were seen with it dark and
    /// that were not tapped since. A badge already lit when its button is first seen is no news; most are.
    /// </summary>
    public List<int> Fresh { get; } = [];

    private readonly Dictionary<Node, bool> _lit = [];
    private readonly HashSet<Node> _fresh = [];

    /// <summary>The button was tapped: its badge is no news any more.</summary>
    public void Noticed(Node node) => _fresh.Remove(node);

    /// <summary>Lets go of the nodes of the last collection (a quit game must not be kept alive by them).</summary>
    public void Clear()
    {
        Clicks.Clear();
        Drags.Clear();
        Fresh.Clear();
        _forms.Clear();
        _lit.Clear();
        _fresh.Clear();
    }

    public void Collect(EngineHost host)
    {
        Clicks.Clear();
        Drags.Clear();
        Fresh.Clear();
        _forms.Clear();
        host.Service<UIFormManager>().GetAllLoadedUIForms(_forms);
        foreach (var form in _forms)
        {
            if (form.IsOpen && form.Node.ActiveInHierarchy)
            {
                Walk(host, form.Node);
            }
        }
    }

    private void Walk(EngineHost host, Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        bool click = false;
        bool drag = false;
        foreach (var c in node.Components)
        {
            switch (c)
            {
                case Selectable s:
                    click |= s.IsActiveAndEnabled && s.IsInteractable();
                    break;
                case IPointerClickHandler or IPointerDownHandler when c.IsActiveAndEnabled:
                    click = true;
                    break;
                case IDragHandler when c.IsActiveAndEnabled:
                    drag = true;
                    break;
            }
        }

        if ((click || drag) && Reachable(host, node) is { } point)
        {
            if (click && node.GetComponent<RedDotForm>() is { mRedTran: { } dot })
            {
                FollowBadge(node, dot.ActiveInHierarchy);
            }

            (click ? Clicks : Drags).Add((node, point));
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Walk(host, node.GetChild(i));
        }
    }

    private void FollowBadge(Node button, bool lit)
    {
        if (!lit)
        {
            _fresh.Remove(button);
        }
        else if (_lit.TryGetValue(button, out bool was) && !was)
        {
            _fresh.Add(button);
        }

        _lit[button] = lit;
        if (_fresh.Contains(button))
        {
            Fresh.Add(Clicks.Count);
        }
    }

    private static Vector2? Reachable(EngineHost host, Node node)
    {
        if (node.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        var p = EventSystem.ScreenCenterOf(rect);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || p.X < 0 || p.Y < 0 || p.X > ScreenMetrics.Width || p.Y > ScreenMetrics.Height)
        {
            return null;
        }

        var hit = host.EventSystem.Raycast(p, out _);
        return hit is not null && hit.Node.IsChildOf(node) ? p : null;
    }
}
