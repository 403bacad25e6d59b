/*
 * Turns the live particles, which fill the first ParticleCount slots of the shared array, into
 * quads for the render context and leaves them unchanged. Colour and size are worked out afresh
 * from each particle's age on every call. Nothing is drawn when the sprite's texture has been
 * released.
 */
using System.Numerics;

namespace CoilVale.Engine.Rendering.Particles;

/// <summary>Drawing: one turned quad per particle, oldest first.</summary>
public sealed partial class ParticleSystem2D
{
    public override void Emit(RenderContext context)
    {
        if (!Visible || ParticleCount == 0)
        {
            return;
        }

        var sprite = Sprite ?? SoftDot.Sprite;
        if (sprite.Texture.Released)
        {
            return;
        }

        var m = Node.WorldMatrix;
        bool local = SimulationSpace == ParticleSpace.Local;
        // World particles took the node's scale, angle and offset when they spawned, so only local
        // ones get them here; otherwise they would count twice.
        float scale = local ? MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) : 1f;
        float baseAngle = local ? Node.Angle : 0f;
        var spriteSize = sprite.WorldSize;
        float aspect = spriteSize.Y > 0f ? spriteSize.X / spriteSize.Y : 1f;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            var color = p.Color * ColorOverLifetime.Evaluate(t) * Tint;
            if (color.A <= 0f)
            {
                continue;
            }

            // Half the height: size 0.2, curve factor 0.5 and scale 2 give 0.1.
            float h = p.Size * SizeOverLifetime.Evaluate(t) * scale * 0.5f;
            if (h <= 0f)
            {
                continue;
            }

            var center = local
                ? new Vector2(p.Position.X * m.M11 + p.Position.Y * m.M21 + m.M41, p.Position.X * m.M12 + p.Position.Y * m.M22 + m.M42)
                : p.Position;
            float angle = (p.Rotation + baseAngle) * Deg;
            var ax = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (h * aspect);
            var ay = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * h;
            context.AddQuad(sprite.Texture, sprite.Uv, center - ax + ay, center + ax + ay, center + ax - ay, center - ax - ay,
                color.ToPremultipliedRgba());
        }
    }
}
