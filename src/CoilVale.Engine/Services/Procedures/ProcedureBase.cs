namespace CoilVale.Engine.Services.Procedures;

/// <summary>
/// One state of the game's procedure machine. <see cref="OnInit"/> runs once when the machine is built;
/// <see cref="OnEnter"/> when it becomes current; <see cref="OnUpdate"/> every step while current, starting
/// with the step after its entry; <see cref="OnLeave"/> when another takes over or the machine shuts down;
/// <see cref="OnDestroy"/> at shutdown.
/// </summary>
public abstract class ProcedureBase
{
    protected internal virtual void OnInit(ProcedureManager owner)
    {
    }

    protected internal virtual void OnEnter(ProcedureManager owner)
    {
    }

    /// <param name="owner">The machine.</param>
    /// <param name="elapseSeconds">Scaled seconds of this step.</param>
    /// <param name="realElapseSeconds">Unscaled seconds of this step.</param>
    protected internal virtual void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnLeave(ProcedureManager owner, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(ProcedureManager owner)
    {
    }

    /// <summary>Leaves this procedure and enters <typeparamref name="T"/> at once.</summary>
    protected static void ChangeState<T>(ProcedureManager owner) where T : ProcedureBase
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.ChangeProcedure(typeof(T));
    }
}
