using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A switch that a click flips. Its <see cref="Graphic"/> (the check mark, by default the graphic of the
/// child "Checkmark") is drawn only while it is on. In a <see cref="ToggleGroup"/> it is exclusive with the
/// group's other toggles. <see cref="ValueChanged"/> ("onValueChanged" in templates, a method taking a bool
/// or nothing) reports every change of <see cref="IsOn"/>.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ITemplateEvents
{
    private bool _isOn;
    private Graphic? _graphic;
    private string? _graphicPath = "Checkmark";
    private ToggleGroup? _group;
    private string? _groupPath;
    private ToggleGroup? _registeredIn;

    public UIEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The check mark; drawn while on.</summary>
    public Graphic? Graphic
    {
        get
        {
            if (IsNone(_graphic) && _graphicPath is not null && Node is not null)
            {
                _graphic = NodePaths.Resolve<Graphic>(Node, _graphicPath);
            }

            return IsNone(_graphic) ? null : _graphic;
        }
        set
        {
            _graphic = value;
            _graphicPath = null;
            ShowState();
        }
    }

    /// <summary>Path of the check mark from this node (templates); "Checkmark" unless set.</summary>
    public string? GraphicPath
    {
        get => _graphicPath;
        set
        {
            _graphicPath = value;
            _graphic = null;
        }
    }

    public ToggleGroup? Group
    {
        get
        {
            if (IsNone(_group) && _groupPath is not null && Node is not null)
            {
                _group = NodePaths.Resolve<ToggleGroup>(Node, _groupPath);
            }

            return IsNone(_group) ? null : _group;
        }
        set
        {
            _group = value;
            _groupPath = null;
            if (IsActiveAndEnabled)
            {
                JoinGroup();
            }
        }
    }

    /// <summary>Path of the group's node from this node (templates), e.g. "..".</summary>
    public string? GroupPath
    {
        get => _groupPath;
        set
        {
            _groupPath = value;
            _group = null;
            if (IsActiveAndEnabled)
            {
                JoinGroup();
            }
        }
    }

    /// <summary>Changes the state without telling the listeners (and without touching the group).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable() && IsActiveAndEnabled)
        {
            IsOn = !IsOn;
        }
    }

    public bool HasEvent(string eventName) => eventName == "onValueChanged";

    public bool TryBind(string eventName, object target, MethodInfo method) =>
        eventName == "onValueChanged" && ValueChanged.TryBind(target, method);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _registeredIn?.Unregister(this);
        _registeredIn = null;
    }

    private void JoinGroup()
    {
        var group = Group;
        if (group == _registeredIn)
        {
            return;
        }

        _registeredIn?.Unregister(this);
        _registeredIn = group;
        if (group is null)
        {
            return;
        }

        group.Register(this);
        if (_isOn && group.IsActiveAndEnabled)
        {
            group.NotifyToggleOn(this);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        var group = _registeredIn;
        if (group is not null && group.IsActiveAndEnabled && IsActiveAndEnabled
            && (_isOn || (!group.AllowSwitchOff && !group.AnyTogglesOn())))
        {
            // The last toggle on in a group that must keep one stays on.
            _isOn = true;
            group.NotifyToggleOn(this, notify);
            if (!value)
            {
                ShowState();
                return;
            }
        }

        ShowState();
        if (notify)
        {
            ValueChanged.Invoke(_isOn, Node);
        }
    }

    private void ShowState()
    {
        if (Graphic is { } g)
        {
            g.Enabled = _isOn;
        }
    }
}
