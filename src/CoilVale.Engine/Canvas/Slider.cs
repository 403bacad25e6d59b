using System.Numerics;
using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if asked), shown by a
/// fill (the child "Fill" unless set: its rectangle is stretched to the value, or a filled image's amount is
/// set) and a handle (the child "Handle"). Pressing anywhere on the track sets the value and dragging follows
/// the finger from the first movement; grabbing the handle off-centre does not make it jump. The track is
/// the handle's parent (else the fill's parent, else the slider). <see cref="ValueChanged"/>
/// ("onValueChanged" in templates, a method taking a float or nothing) reports every change. The value is
/// clamped when set, so a template sets the bounds before it.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler, ITemplateEvents
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private string? _fillPath = "Fill";
    private RectTransform? _handleRect;
    private string? _handlePath = "Handle";
    private Vector2 _grabOffset;

    public UIEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers (halves to even).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Kept between the bounds (and whole when asked); a value that is not a number is ignored.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get
        {
            float span = _maxValue - _minValue;
            return span == 0f ? 0f : Math.Clamp((_value - _minValue) / span, 0f, 1f);
        }
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => Resolve(ref _fillRect, _fillPath);
        set
        {
            _fillRect = value;
            _fillPath = null;
            UpdateVisuals();
        }
    }

    /// <summary>Path of the fill from this node (templates); "Fill" unless set.</summary>
    public string? FillPath
    {
        get => _fillPath;
        set
        {
            _fillPath = value;
            _fillRect = null;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => Resolve(ref _handleRect, _handlePath);
        set
        {
            _handleRect = value;
            _handlePath = null;
            UpdateVisuals();
        }
    }

    /// <summary>Path of the handle from this node (templates); "Handle" unless set.</summary>
    public string? HandlePath
    {
        get => _handlePath;
        set
        {
            _handlePath = value;
            _handleRect = null;
            UpdateVisuals();
        }
    }

    protected override bool SinksWhenPressed => false;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Changes the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public bool HasEvent(string eventName) => eventName == "onValueChanged";

    public bool TryBind(string eventName, object target, MethodInfo method) =>
        eventName == "onValueChanged" && ValueChanged.TryBind(target, method);

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable() || !IsActiveAndEnabled)
        {
            return;
        }

        _grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && Track() is { } track && handle.ContainsWorldPoint(World(data.Position, data)))
        {
            // Keep the handle where it was grabbed instead of centring it on the finger.
            _grabOffset = ToLocal(track, data.Position, data) - CentreIn(track, handle);
            return;
        }

        Follow(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable() && IsActiveAndEnabled)
        {
            Follow(data);
        }
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= HandleRect?.Node.GetComponent<Graphic>();
        base.Awake();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            return;
        }

        float lo = MathF.Min(_minValue, _maxValue);
        float hi = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged.Invoke(_value, Node);
        }
    }

    private void Follow(PointerEventData data)
    {
        if (Track() is not { } track)
        {
            return;
        }

        var local = ToLocal(track, data.Position, data) - _grabOffset;
        var (min, max) = track.LocalRect;
        int axis = Axis;
        float size = max[axis] - min[axis];
        if (size <= 0f)
        {
            return;
        }

        float t = Math.Clamp((local[axis] - min[axis]) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private RectTransform? Track()
    {
        if (Node is null)
        {
            return null;
        }

        var parentOf = HandleRect ?? FillRect;
        return parentOf?.Node.Parent?.GetComponent<RectTransform>() ?? Node.GetComponent<RectTransform>();
    }

    private void UpdateVisuals()
    {
        if (Node is null)
        {
            return;
        }

        int axis = Axis;
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (fill.Node.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = n;
            }
            else if (Reversed)
            {
                min[axis] = 1f - n;
            }
            else
            {
                max[axis] = n;
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private RectTransform? Resolve(ref RectTransform? field, string? path)
    {
        if (IsNone(field) && path is not null && Node is not null)
        {
            field = NodePaths.Resolve<RectTransform>(Node, path);
        }

        return IsNone(field) ? null : field;
    }

    private static Vector2 World(Vector2 screen, PointerEventData data) =>
        data.Camera is { } cam ? cam.ScreenToWorld(screen) : screen;

    private static Vector2 ToLocal(RectTransform rect, Vector2 screen, PointerEventData data)
    {
        var local = rect.Node.InverseTransformPoint(new Vector3(World(screen, data), 0f));
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 CentreIn(RectTransform track, RectTransform handle)
    {
        var (min, max) = handle.LocalRect;
        var world = handle.Node.TransformPoint(new Vector3((min + max) * 0.5f, 0f));
        var local = track.Node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
