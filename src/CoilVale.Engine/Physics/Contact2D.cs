namespace CoilVale.Engine.Physics;

/// <summary>A probe's overlap with another collider during one registration of it (its epoch).</summary>
internal readonly record struct Contact2D(Collider2D Other, int Epoch);
