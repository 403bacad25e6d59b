namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Easing curves. Tweens that do not choose one use <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
}
