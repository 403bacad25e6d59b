using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Hosting;

/// <summary>
/// Runs a game: logic in fixed 60 Hz steps whatever the display does, then one drawing of the scene. A frame
/// that comes late runs at most <see cref="MaxStepsPerFrame"/> steps and lets the rest of the time go, so a
/// stall never turns into one huge step or a burst of catch-up.
/// </summary>
public sealed partial class EngineHost
{
    public const int MaxStepsPerFrame = 4;

    private static EngineHost? s_current;

    private readonly List<IStepper>[] _phases = [[], [], [], []];
    private readonly List<int>[] _phaseOrders = [[], [], [], []];
    private readonly Dictionary<Type, object> _services = [];
    private double _startSeconds;
    private double _lastSeconds;
    private double _accumulator;
    private bool _paused;

    static EngineHost()
    {
        ProcessState.Register(nameof(EngineHost), static () =>
        {
            s_current = null;
            Time.Reset();
            SortingLayers.Reset();
        });
    }

    public EngineHost(HostServices services)
    {
        Services = services;
        Scene = new SceneGraph();
        Input = new InputSystem();
        Pipeline = new RenderPipeline();
        EventSystem = new EventSystem(Scene, Input);
        _startSeconds = services.Clock.MonotonicSeconds;
        _lastSeconds = _startSeconds;
        s_current = this;
        AttachMotion();
    }

    /// <summary>The running game's host. Set by the constructor; cleared by <see cref="ProcessState.ResetAll"/>.</summary>
    public static EngineHost Current => s_current ?? throw new InvalidOperationException("No game is running.");

    public static bool HasCurrent => s_current is not null;

    public HostServices Services { get; }

    public SceneGraph Scene { get; }

    public InputSystem Input { get; }

    public RenderPipeline Pipeline { get; }

    /// <summary>Routes fingers to the UI.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>True while the application is paused (minimised): steps stop, drawing goes on.</summary>
    public bool IsPaused => _paused;

    public bool QuitRequested { get; private set; }

    public event Action<bool>? ApplicationPause;

    public event Action<bool>? ApplicationFocus;

    public event Action? ApplicationQuit;

    /// <summary>Number of logic steps this host has run; a step's number is counted at its start.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Adds a stepper to a phase. Within a phase steppers run by ascending <paramref name="order"/>, and in the
    /// order they were added among equals (see <see cref="StepOrder"/>).
    /// </summary>
    public void AddStepper(StepPhase phase, IStepper stepper, int order = StepOrder.Default)
    {
        var list = _phases[(int)phase];
        var orders = _phaseOrders[(int)phase];
        int at = orders.Count;
        while (at > 0 && orders[at - 1] > order)
        {
            at--;
        }

        list.Insert(at, stepper);
        orders.Insert(at, order);
    }

    public void RemoveStepper(StepPhase phase, IStepper stepper)
    {
        var list = _phases[(int)phase];
        int at = list.IndexOf(stepper);
        if (at >= 0)
        {
            list.RemoveAt(at);
            _phaseOrders[(int)phase].RemoveAt(at);
        }
    }

    /// <summary>
    /// This game's application service of type <typeparamref name="T"/> (event pool, settings, forms ...),
    /// made on first use and owned by this host, so a fresh host starts with fresh services.
    /// </summary>
    public T Service<T>() where T : class, IHostService<T>
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = T.Create(this);
            _services[typeof(T)] = service;
        }

        return (T)service;
    }

    /// <summary>Runs the steps that real time calls for; returns how many ran.</summary>
    public int Advance()
    {
        double now = Services.Clock.MonotonicSeconds;
        double elapsed = Math.Max(0, now - _lastSeconds);
        _lastSeconds = now;
        if (_paused)
        {
            Time.RealtimeSinceStartup = now - _startSeconds;
            return 0;
        }

        _accumulator += elapsed;
        int steps = 0;
        while (_accumulator >= Time.StepSeconds && steps < MaxStepsPerFrame)
        {
            _accumulator -= Time.StepSeconds;
            Step();
            steps++;
        }

        if (steps == MaxStepsPerFrame && _accumulator > Time.StepSeconds)
        {
            _accumulator = 0;
        }

        return steps;
    }

    /// <summary>One logic step of 1/60 s.</summary>
    public void Step()
    {
        StepCount++;
        Time.AdvanceStep();
        Time.RealtimeSinceStartup = Services.Clock.MonotonicSeconds - _startSeconds;
        Input.BeginStep();
        RunPhase(StepPhase.Early);
        Scene.Update();
        RunPhase(StepPhase.Update);
        RunPhase(StepPhase.Physics);
        Scene.LateUpdate();
        RunPhase(StepPhase.Late);
    }

    /// <summary>Builds the draw list and hands it to the GPU layer.</summary>
    public DrawList Render()
    {
        var list = Pipeline.Build(Scene);
        Services.Graphics.Render(list);
        return list;
    }

    private void RunPhase(StepPhase phase)
    {
        var list = _phases[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{list[i].GetType().Name}.Step");
            }
        }
    }

    /// <summary>The application was minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused)
        {
            return;
        }

        _paused = paused;
        _lastSeconds = Services.Clock.MonotonicSeconds;
        _accumulator = 0;
        Services.Audio.SetPaused(paused);
        Raise(ApplicationPause, paused);
    }

    public void SetFocus(bool focused)
    {
        if (!focused)
        {
            Input.EnqueueFocusLost();
        }

        Raise(ApplicationFocus, focused);
    }

    /// <summary>The window closed or the process was told to stop: the game's quit handlers run once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        foreach (var d in ApplicationQuit?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Log.Exception(e, "quit handler");
            }
        }
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        foreach (var d in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<bool>)d)(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "application event");
            }
        }
    }
}
