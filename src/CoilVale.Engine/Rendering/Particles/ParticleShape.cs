namespace CoilVale.Engine.Rendering.Particles;

/// <summary>Where new particles appear and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a circle (or on its edge) over an arc from +x counter-clockwise, flying outwards.</summary>
    Circle,

    /// <summary>Along a line across the node's x axis, flying along its local up within a spread angle.</summary>
    Cone,
}
