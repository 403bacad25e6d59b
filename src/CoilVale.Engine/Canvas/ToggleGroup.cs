using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// Makes its toggles exclusive: turning one on turns the others off. Unless <see cref="AllowSwitchOff"/> is
/// set, one of them is always on (the first one when none was) and the one that is on cannot be turned off
/// by a click.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group that are live, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (other == toggle)
            {
                continue;
            }

            if (sendCallback)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetIsOnWithoutNotify(false);
            }
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first toggle that is on, or none.</summary>
    public Toggle? FirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return _toggles[i];
            }
        }

        return null;
    }

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (sendCallback)
                {
                    _toggles[i].IsOn = false;
                }
                else
                {
                    _toggles[i].SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    /// <summary>Keeps one toggle on when switching off is not allowed, and never more than one.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
        }

        var first = FirstActiveToggle();
        if (first is not null)
        {
            NotifyToggleOn(first);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    protected internal override void Start() => EnsureValidState();
}
