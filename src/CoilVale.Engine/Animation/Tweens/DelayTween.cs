namespace CoilVale.Engine.Animation.Tweens;

/// <summary>A delayed call: nothing moves; its completion callback is the call.</summary>
public sealed class DelayTween : Tween
{
    internal DelayTween(float duration)
        : base(duration)
    {
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float eased, int loop)
    {
    }
}
