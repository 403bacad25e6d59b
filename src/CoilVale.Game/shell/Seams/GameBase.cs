namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

/// <summary>A mode of the battle as the main procedure drives it.</summary>
public abstract class GameBase
{
    public bool IsRunning { get; private set; }

    public virtual void Initialize() => IsRunning = true;

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void Shutdown() => IsRunning = false;
}
