using CoilVale.Engine.Animation.Tweens;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// The settings of a form's opening tween: its length and easing. The form that holds it decides how to play
/// it; <see cref="Open"/> only notes the request in the debug log.
/// </summary>
public sealed class SimpleTweenAnimation
{
    public const float DefaultTime = 0.5f;

    /// <summary>Seconds.</summary>
    public float time { get; set; } = DefaultTime;

    public Ease ease { get; set; } = Ease.OutBack;

    public void Open(object? target) => ZFDebug.Log("Open In SimpleTweenAnimation");
}
