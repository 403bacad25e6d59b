using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Physics;

/// <summary>
/// A 2D trigger shape that moves, turns and scales with its node (the node's world matrix, so a pulsing
/// scale grows the shape too). It takes part while enabled on an active node; disabling it forgets every
/// overlap it had, so enabling it again inside another shape reports the entry again. Only probes (heads,
/// mouths) are tested, against every collider whose layer their layer collides with; two plain colliders
/// are never tested against each other. Entries go to the <see cref="ITriggerListener2D"/> components of
/// both nodes, the probe's side first.
/// </summary>
public abstract class Collider2D : Component
{
    private static int s_nextId;

    private Vector2 _offset;
    private bool _isProbe;

    protected Collider2D()
    {
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Unique for the process and never reused (unlike a hash code).</summary>
    public int Id { get; }

    /// <summary>Centre of the shape in the node's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeDirty = true;
        }
    }

    /// <summary>A probe is tested against the others every physics step. Changing it forgets the collider's pairs.</summary>
    public bool IsProbe
    {
        get => _isProbe;
        set
        {
            if (_isProbe == value)
            {
                return;
            }

            _isProbe = value;
            World?.ProbeChanged(this);
        }
    }

    /// <summary>World-space bounds as of the last physics step (or registration).</summary>
    public (Vector2 Min, Vector2 Max) Bounds => (new Vector2(MinX, MinY), new Vector2(MaxX, MaxY));

    /// <summary>True while the collider is registered with its scene's trigger world.</summary>
    public bool IsRegistered => World is not null;

    internal PhysicsWorld2D? World { get; set; }

    internal int Slot { get; set; } = -1;

    /// <summary>Bumped at each registration change; contacts made under an older epoch are forgotten.</summary>
    internal int Epoch { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    internal Matrix4x4 LastMatrix { get; set; }

    internal float MinX { get; set; }

    internal float MinY { get; set; }

    internal float MaxX { get; set; }

    internal float MaxY { get; set; }

    /// <summary>Cell range in the grid; <see cref="InGrid"/> false when not inserted.</summary>
    internal int CellX0 { get; set; }

    internal int CellY0 { get; set; }

    internal int CellX1 { get; set; }

    internal int CellY1 { get; set; }

    internal bool InGrid { get; set; }

    internal bool Oversize { get; set; }

    internal int QueryStamp { get; set; }

    internal int MarkStamp { get; set; }

    internal List<Contact2D>? Contacts { get; set; }

    internal List<Contact2D>? NextContacts { get; set; }

    internal Vector2 Center { get; set; }

    /// <summary>Recomputes the world shape and bounds from the node's world matrix.</summary>
    internal abstract void UpdateShape(in Matrix4x4 m);

    /// <summary>Exact overlap with another collider whose shape is up to date.</summary>
    internal abstract bool Overlaps(Collider2D other);

    /// <summary>Exact overlap with a world circle.</summary>
    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    protected internal override void OnEnable() => Scene.Feature<PhysicsWorld2D>().Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    internal static Vector2 TransformPoint(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    internal static float AxisScale(float a, float b) => MathF.Sqrt(a * a + b * b);
}
