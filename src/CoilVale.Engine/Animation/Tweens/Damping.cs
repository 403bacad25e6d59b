using System.Numerics;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Critically damped following: a value that homes in on a moving target without overshooting.</summary>
public static class Damping
{
    /// <summary>
    /// One step of <paramref name="deltaTime"/> seconds from <paramref name="current"/> toward
    /// <paramref name="target"/>, taking about <paramref name="smoothTime"/> seconds to arrive and never faster
    /// than <paramref name="maxSpeed"/> units per second. <paramref name="velocity"/> carries over between steps.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A close fit of exp(-x) that stays stable for large steps.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange && length > 0f)
        {
            change *= maxChange / length;
        }

        var goal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = goal + (change + temp) * decay;

        // Never pass the target: land on it and stop.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            next = target;
            velocity = (next - target) / deltaTime;
        }

        return next;
    }
}
