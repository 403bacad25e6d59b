namespace CoilVale.Engine.Services.ObjectPools;

internal interface IAutoReleasing
{
    /// <summary>Releases when the pool's automatic-release interval has passed by <paramref name="now"/> (host clock seconds).</summary>
    void AutoRelease(double now);
}
