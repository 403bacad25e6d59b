using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// The "more below" cue of a vertical list: its node (a fade over the list's lower edge, an arrow) shows while
/// the scroll view has rows below what it shows and fades out once the list is scrolled to its end or fits.
/// It needs a <see cref="CanvasGroup"/> on its node and takes no pointer. Placed from layouts.
/// </summary>
public sealed class ScrollHint : Component
{
    /// <summary>Alpha gained or lost per second.</summary>
    private const float FadeSpeed = 6f;

    /// <summary>Canvas units of hidden content that still count as the end (layout rounding, elastic rest).</summary>
    private const float EndSlack = 8f;

    private CanvasGroup? _group;

    /// <summary>The list it watches.</summary>
    public ScrollRect? Scroll { get; set; }

    /// <summary>Path of the list from this node, for layouts.</summary>
    public string? ScrollPath { get; set; }

    protected override bool WantsUpdate => true;

    /// <summary>Canvas units of content hidden below the viewport (0 when it fits or is at its end).</summary>
    public static float HiddenBelow(ScrollRect scroll)
    {
        if (scroll.Content is not { } content)
        {
            return 0f;
        }

        float hidden = content.Size.Y * content.Node.LocalScale.Y - scroll.Viewport.Size.Y;
        return hidden <= 0f ? 0f : hidden * Math.Clamp(scroll.VerticalNormalizedPosition, 0f, 1f);
    }

    protected override void Start()
    {
        _group = Node.GetOrAddComponent<CanvasGroup>();
        _group.BlocksRaycasts = false;
        _group.Interactable = false;
        _group.Alpha = Target();
    }

    protected override void LateUpdate()
    {
        if (_group is null)
        {
            return;
        }

        float target = Target();
        float step = FadeSpeed * Time.UnscaledDeltaTime;
        _group.Alpha = _group.Alpha < target ? Math.Min(target, _group.Alpha + step) : Math.Max(target, _group.Alpha - step);
    }

    private float Target()
    {
        if (Scroll is null && ScrollPath is { Length: > 0 } path)
        {
            Scroll = NodePaths.Resolve<ScrollRect>(Node, path);
        }

        return Scroll is { } scroll && !IsNone(scroll) && HiddenBelow(scroll) > EndSlack ? 1f : 0f;
    }
}
