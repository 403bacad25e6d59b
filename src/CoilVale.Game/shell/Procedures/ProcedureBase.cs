namespace CoilVale.Game.Shell;

/// <summary>The base of the game's procedures.</summary>
public abstract class ProcedureBase : Engine.Services.Procedures.ProcedureBase
{
    /// <summary>Answered by every procedure with a constant; nothing reads it.</summary>
    public abstract bool UseNativeDialog { get; }
}
