namespace CoilVale.Engine.Rendering.Particles;

/// <summary>
/// <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each round of the system,
/// repeated <paramref name="Cycles"/> times <paramref name="Interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.1f);
