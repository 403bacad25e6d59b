/*
 * Tracks whether a control is hovered, pressed and interactable, and shows the result on its
 * target graphic and its node. The pointer and lifecycle methods only change flags and then call
 * Refresh, which works out the whole look afresh from them. Whether input counts is decided by
 * IsInteractable, which also asks the enclosing groups. Derived controls that override Awake,
 * OnEnable or the press handlers must call the base versions to keep this state right.
 */
using System.Numerics;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// The look of a control that reacts to the pointer: it brightens under the pointer, sinks while pressed and
/// greys when not interactable. The target graphic defaults to the node's own.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float HoverBrighten = 0.1f;
    public const float PressedScale = 0.94f;
    /// <summary>
    /// Taken off the local Y position, so measured in the parent's units.
    /// </summary>
    public const float PressedSink = 6f;

    private static readonly Color DisabledTint = new(0.62f, 0.64f, 0.7f, 1f);

    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    /// <summary>
    /// Scale and position saved when the control sinks and written back on release; changes made to
    /// them in between are overwritten.
    /// </summary>
    private Vector3 _restScale = Vector3.One;
    private Vector3 _restPosition;
    /// <summary>
    /// Whether the sunk pose is applied now. It stops a repeated Refresh from saving the sunk pose
    /// as the rest pose.
    /// </summary>
    private bool _sunk;

    public Graphic? TargetGraphic { get; set; }

    /// <summary>A picture shown instead of greying when not interactable.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>
    /// The picture to return to; taken in Awake and again whenever the disabled one replaces it.
    /// </summary>
    private Sprite? _normalSprite;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                // Drops the press, so the control does not sink again when it is made interactable
                // with no finger on it.
                _pressed = false;
            }

            Refresh();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>Whether the whole control sinks while pressed (a slider or a text field stays put).</summary>
    protected virtual bool SinksWhenPressed => true;

    public bool IsHovered => _hovered;

    /// <summary>Interactable here and in every enclosing group.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        // Starts at the control's own node, so a group there counts too. Disabled groups are
        // passed over.
        for (var n = Node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is { Interactable: false } g && g.IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    protected internal override void Awake()
    {
        // Keeps a target that was already set, as Slider does with its handle before calling this.
        TargetGraphic ??= Node.GetComponent<Graphic>();
        if (TargetGraphic is Image img)
        {
            _normalSprite = img.Sprite;
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        // Cleared before Refresh, so a control disabled in mid-press gets its rest pose back.
        _pressed = false;
        _hovered = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable())
        {
            return;
        }

        _pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        // Done even when not interactable, so a press cannot outlast the finger.
        _pressed = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData data)
    {
        // Recorded even when not interactable, so the highlight appears as soon as Refresh finds
        // the control enabled.
        _hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        Refresh();
    }

    private void Refresh()
    {
        var g = TargetGraphic;
        bool enabled = IsInteractable();
        if (g is not null)
        {
            g.Brighten = enabled && _hovered && !_pressed ? HoverBrighten : 0f;
            if (g is Image img && DisabledSprite is not null)
            {
                if (!enabled && img.Sprite != DisabledSprite)
                {
                    // Reads the current picture, so one assigned since Awake is the one restored.
                    _normalSprite = img.Sprite;
                    img.Sprite = DisabledSprite;
                }
                else if (enabled && img.Sprite == DisabledSprite)
                {
                    img.Sprite = _normalSprite;
                }
            }

            g.StateTint = enabled || DisabledSprite is not null ? Color.White : DisabledTint;
        }

        bool sink = enabled && _pressed && SinksWhenPressed;
        // Only a change of pose goes on. Node can be null when a property is set before the
        // control is attached.
        if (sink == _sunk || Node is null)
        {
            return;
        }

        // Sinking is a small shrink and drop of the whole control, restored exactly on release.
        if (sink)
        {
            _restScale = Node.LocalScale;
            _restPosition = Node.LocalPosition;
            // A scale of 1 at Y 100 becomes 0.94 at Y 94.
            Node.LocalScale = _restScale * PressedScale;
            Node.LocalPosition = _restPosition - new Vector3(0, PressedSink, 0);
        }
        else
        {
            Node.LocalScale = _restScale;
            Node.LocalPosition = _restPosition;
        }

        _sunk = sink;
    }
}
