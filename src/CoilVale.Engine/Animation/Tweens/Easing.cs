namespace CoilVale.Engine.Animation.Tweens;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1; back and elastic overshoot).</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Period of the elastic wobble, as a share of the tween's length.</summary>
    public const float ElasticPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased progress at <paramref name="t"/>, clamped to 0 before 0 and 1 after 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f ? 0.5f * InBackWide(2f * t) : 1f - 0.5f * InBackWide(2f - 2f * t),
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float InBackWide(float t)
    {
        const float s = BackOvershoot * 1.525f;
        return t * t * ((s + 1f) * t - s);
    }

    private static float OutElastic(float t)
    {
        const float s = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / ElasticPeriod) + 1f;
    }
}
