using System.Numerics;
using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A scroll view: the player drags the <see cref="Content"/> rectangle inside the <see cref="Viewport"/>
/// (which clips it with a <see cref="RectMask2D"/>), flings it with inertia or turns the wheel. Each axis can
/// be locked. Content that is out of range, also content shorter than the view, is pulled back (elastic) or
/// held (clamped). A drag that starts on a button scrolls and the button is not clicked.
/// <see cref="ValueChanged"/> ("onValueChanged" in templates) reports the normalised position after every
/// step in which the content or the view moved or changed size, whether by the player or by code.
/// Units are canvas units; vertical position 1 is the top, horizontal 0 the left end.
/// </summary>
public sealed partial class ScrollRect : Component, ITemplateEvents
{
    private RectTransform? _content;
    private RectTransform? _viewport;
    private string? _contentPath = "Viewport/Content";
    private string? _viewportPath = "Viewport";
    private RectTransform? _rect;

    public ScrollRect()
    {
        ValueChanged = new UIEvent<Vector2>();
    }

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    /// <summary>The moving rectangle; by default the node at <see cref="ContentPath"/>.</summary>
    public RectTransform? Content
    {
        get
        {
            if (IsNone(_content) && _contentPath is not null && Node is not null)
            {
                _content = NodePaths.Resolve<RectTransform>(Node, _contentPath);
            }

            return IsNone(_content) ? null : _content;
        }
        set
        {
            _content = value;
            _contentPath = null;
        }
    }

    /// <summary>Path of the content from this node (templates); "Viewport/Content" unless set.</summary>
    public string? ContentPath
    {
        get => _contentPath;
        set
        {
            _contentPath = value;
            _content = null;
        }
    }

    /// <summary>The visible window; by default the node at <see cref="ViewportPath"/>, else this node's own rectangle.</summary>
    public RectTransform Viewport
    {
        get
        {
            if (IsNone(_viewport) && _viewportPath is not null && Node is not null)
            {
                _viewport = NodePaths.Resolve<RectTransform>(Node, _viewportPath);
            }

            return IsNone(_viewport) ? Rect : _viewport!;
        }
        set
        {
            _viewport = value;
            _viewportPath = null;
        }
    }

    /// <summary>Path of the viewport from this node (templates); "Viewport" unless set.</summary>
    public string? ViewportPath
    {
        get => _viewportPath;
        set
        {
            _viewportPath = value;
            _viewport = null;
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic pull takes to bring the content mostly back (smoothing time).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether a released drag glides on.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the gliding speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Gliding speed in canvas units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> after a step in which the view moved.</summary>
    public UIEvent<Vector2> ValueChanged { get; }

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging => _dragging;

    protected internal override bool WantsUpdate => true;

    /// <summary>Both normalised positions (0..1 when the content is in range).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Ends any gliding or elastic motion at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public bool HasEvent(string eventName) => eventName == "onValueChanged";

    public bool TryBind(string eventName, object target, MethodInfo method) =>
        eventName == "onValueChanged" && ValueChanged.TryBind(target, method);

    protected internal override void OnEnable()
    {
        UpdateBounds();
        UpdatePrevData();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _dragPointer = NoPointer;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float hidden = _contentMax[axis] - _contentMin[axis] - (_viewMax[axis] - _viewMin[axis]);
        if (hidden <= 0f)
        {
            return _viewMin[axis] > _contentMin[axis] ? 1f : 0f;
        }

        return (_viewMin[axis] - _contentMin[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        var content = Content;
        if (content is null || !float.IsFinite(value))
        {
            return;
        }

        UpdateBounds();
        float hidden = _contentMax[axis] - _contentMin[axis] - (_viewMax[axis] - _viewMin[axis]);
        float wantedMin = _viewMin[axis] - value * hidden;
        float delta = wantedMin - _contentMin[axis];
        if (MathF.Abs(delta) <= 0.01f)
        {
            return;
        }

        var position = content.AnchoredPosition;
        position[axis] += delta;
        content.AnchoredPosition = position;
        _velocity[axis] = 0f;
        UpdateBounds();
    }
}
