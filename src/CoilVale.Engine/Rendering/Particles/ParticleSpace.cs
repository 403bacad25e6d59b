namespace CoilVale.Engine.Rendering.Particles;

/// <summary>Whether live particles move with the node (local) or stay where they were emitted (world, for trails).</summary>
public enum ParticleSpace
{
    Local,
    World,
}
