using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// Plays the states of a <see cref="UIAnimatorController"/> on its node and the node's children. Whenever
/// it is enabled it starts over: triggers cleared, the default state from its start. Each step, after the
/// game's updates, a set trigger that the current state (or any state) leads on from moves to that state,
/// otherwise the clip advances, its events are called as their times pass, a clip played once that ends
/// moves to its next state, and the pose is applied. A trigger stays set until a transition uses it or it
/// is reset. Time is scaled game time unless <see cref="UnscaledTime"/> is set. In templates:
/// <c>UIAnimator: { Controller: KillHint }</c> names a file under UI/Animations, or
/// <c>InlineController: |</c> holds the YAML itself.
/// </summary>
public sealed partial class UIAnimator : Component
{
    private readonly HashSet<string> _triggers = [];
    private UIAnimatorController? _controller;
    private string? _controllerName;

    /// <summary>The name of the controller's file under UI/Animations (without ".yaml"); read at once.</summary>
    public string? Controller
    {
        get => _controllerName;
        set
        {
            _controllerName = value;
            RuntimeController = string.IsNullOrEmpty(value) ? null : Library().Get(value);
            _controllerName = value;
        }
    }

    /// <summary>A controller written out in the template (YAML text); parsed at once.</summary>
    public string? InlineController
    {
        set => RuntimeController = string.IsNullOrEmpty(value)
            ? null
            : UIAnimatorControllerParser.Parse(value, $"inline controller of '{Node?.GetPath()}'");
    }

    /// <summary>The controller in use; setting it starts the default state when the animator is live.</summary>
    public UIAnimatorController? RuntimeController
    {
        get => _controller;
        set
        {
            _controller = value;
            _controllerName = null;
            _bound = null;
            _current = -1;
            if (IsActiveAndEnabled)
            {
                StartOver();
            }
        }
    }

    /// <summary>Advance by real time, not scaled time.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state playing, or none.</summary>
    public string? CurrentState => _current >= 0 && _controller is not null ? _controller.States[_current].Name : null;

    /// <summary>Seconds into the current state's clip (held at its length once a clip played once ends).</summary>
    public float StateTime => _time;

    protected internal override bool WantsUpdate => true;

    public bool IsInState(string state) => CurrentState == state;

    /// <summary>Goes to a state at once, from <paramref name="normalizedTime"/> (0..1) of its clip. Takes effect while the animator is live.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (_controller is null || !IsActiveAndEnabled)
        {
            return;
        }

        int index = _controller.IndexOf(state);
        if (index < 0)
        {
            Diagnostics.Log.Error($"{_controller.Name}: no state '{state}' to play on '{Node.GetPath()}'.");
            return;
        }

        var clip = _controller.States[index];
        Enter(index, clip.Length * Math.Clamp(float.IsFinite(normalizedTime) ? normalizedTime : 0f, 0f, 1f));
        Sample();
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    protected internal override void OnEnable() => StartOver();

    protected internal override void LateUpdate()
    {
        if (_current < 0 || _bound is null)
        {
            return;
        }

        if (_triggers.Count > 0 && TakeTransition(out int target))
        {
            Enter(target, 0f);
        }
        else
        {
            _time += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }

        Run();
    }

    private void StartOver()
    {
        _triggers.Clear();
        _current = -1;
        if (_controller is null)
        {
            return;
        }

        Bind();
        Enter(_controller.IndexOf(_controller.DefaultState), 0f);
        Sample();
    }

    private UIAnimationLibrary Library()
    {
        if (Node is null)
        {
            throw new TemplateException("an animator names its controller once it is on a node.");
        }

        return Node.Scene.Feature<UIAnimationLibrary>();
    }
}
