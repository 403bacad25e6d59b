using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Services.Procedures;

/// <summary>
/// The game's procedure machine: a fixed set of procedures, one current at a time, updated every step early in
/// the step (after event delivery). A change leaves the current procedure and enters the next at once; the new
/// one's first update is on the step after its entry, wherever the change was made. Exceptions from a
/// procedure are logged and the machine goes on.
/// </summary>
public sealed class ProcedureManager : IHostService<ProcedureManager>, IStepper
{
    private readonly EngineHost _host;
    private readonly Dictionary<Type, ProcedureBase> _procedures = [];
    private long _enteredAtStep;
    private bool _leaving;
    private bool _shutDown;

    private ProcedureManager(EngineHost host)
    {
        _host = host;
    }

    public ProcedureBase? CurrentProcedure { get; private set; }

    /// <summary>Scaled seconds the current procedure has been updated for.</summary>
    public float CurrentProcedureTime { get; private set; }

    public int Count => _procedures.Count;

    public static ProcedureManager Create(EngineHost host)
    {
        var manager = new ProcedureManager(host);
        host.AddStepper(StepPhase.Early, manager, StepOrder.Procedures);
        return manager;
    }

    /// <summary>Builds the machine: adds the procedures and runs their <see cref="ProcedureBase.OnInit"/> in order.</summary>
    public void Initialize(params ProcedureBase[] procedures)
    {
        ArgumentNullException.ThrowIfNull(procedures);
        foreach (var procedure in procedures)
        {
            ArgumentNullException.ThrowIfNull(procedure);
            if (!_procedures.TryAdd(procedure.GetType(), procedure))
            {
                throw new ArgumentException($"Procedure {procedure.GetType().Name} is given twice.", nameof(procedures));
            }
        }

        foreach (var procedure in procedures)
        {
            Guard(procedure, static (p, m) => p.OnInit(m), "OnInit");
        }
    }

    /// <summary>Enters the first procedure.</summary>
    public void StartProcedure<T>() where T : ProcedureBase => StartProcedure(typeof(T));

    public void StartProcedure(Type type)
    {
        if (CurrentProcedure is not null)
        {
            Log.Error($"The procedure machine already runs {CurrentProcedure.GetType().Name}.");
            return;
        }

        Enter(type);
    }

    public bool HasProcedure<T>() where T : ProcedureBase => _procedures.ContainsKey(typeof(T));

    public T? GetProcedure<T>() where T : ProcedureBase => _procedures.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Leaves the current procedure and enters the one of <paramref name="type"/>.</summary>
    public void ChangeProcedure(Type type)
    {
        if (_leaving)
        {
            Log.Error($"A procedure change to {type.Name} was asked for while a procedure was leaving; it is ignored.");
            return;
        }

        if (!_procedures.ContainsKey(type))
        {
            Log.Error($"Procedure {type.Name} is not part of the machine.");
            return;
        }

        if (CurrentProcedure is { } current)
        {
            _leaving = true;
            Guard(current, static (p, m) => p.OnLeave(m, false), "OnLeave");
            _leaving = false;
        }

        Enter(type);
    }

    /// <summary>Leaves the current procedure for good and destroys every procedure; the machine then stays idle.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        if (CurrentProcedure is { } current)
        {
            _leaving = true;
            Guard(current, static (p, m) => p.OnLeave(m, true), "OnLeave");
            _leaving = false;
            CurrentProcedure = null;
        }

        foreach (var procedure in _procedures.Values)
        {
            Guard(procedure, static (p, m) => p.OnDestroy(m), "OnDestroy");
        }

        _procedures.Clear();
    }

    void IStepper.Step()
    {
        if (CurrentProcedure is not { } current || _enteredAtStep >= _host.StepCount)
        {
            return;
        }

        float elapsed = Time.DeltaTime;
        CurrentProcedureTime += elapsed;
        try
        {
            current.OnUpdate(this, elapsed, Time.UnscaledDeltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{current.GetType().Name}.OnUpdate");
        }
    }

    private void Enter(Type type)
    {
        if (_shutDown || !_procedures.TryGetValue(type, out var next))
        {
            Log.Error($"Procedure {type.Name} is not part of the machine.");
            return;
        }

        CurrentProcedure = next;
        CurrentProcedureTime = 0;
        _enteredAtStep = _host.StepCount;
        Guard(next, static (p, m) => p.OnEnter(m), "OnEnter");
    }

    private void Guard(ProcedureBase procedure, Action<ProcedureBase, ProcedureManager> call, string what)
    {
        try
        {
            call(procedure, this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{procedure.GetType().Name}.{what}");
        }
    }
}
