namespace CoilVale.Engine.Animation.Tweens;

/// <summary>How a tween plays its rounds after the first.</summary>
public enum LoopType
{
    /// <summary>Every round starts again from the start value.</summary>
    Restart,

    /// <summary>Rounds go forth and back: with 5 rounds the tween ends at its end value.</summary>
    Yoyo,

    /// <summary>Every round starts where the last ended and adds the same change again.</summary>
    Incremental,
}
