using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Physics;

/// <summary>
/// The trigger world of one scene (reached through <c>Scene.Feature&lt;PhysicsWorld2D&gt;()</c> or the host's
/// <c>Physics</c>). Each physics step it brings every collider's shape up to date from its node, tests the
/// probes against what lies in their grid cells, and then reports the new overlaps. A collider enabled,
/// moved or grown into another is reported on the next step. Queries see the shapes of the last step.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>Default side of a grid cell in world units: a few snake heads wide.</summary>
    public const float DefaultCellSize = 256f;

    private readonly List<Collider2D?> _colliders = [];
    private readonly List<Collider2D> _probes = [];
    private readonly SpatialHash _grid = new(DefaultCellSize);
    private readonly uint[] _matrix = new uint[LayerNames.Count];
    private int _holes;

    public PhysicsWorld2D()
    {
        Array.Fill(_matrix, uint.MaxValue);
    }

    /// <summary>Side of a grid cell in world units; changing it re-sorts every collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A cell needs a positive size.");
            }

            _grid.Clear();
            _grid.CellSize = value;
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c is not null)
                {
                    c.InGrid = false;
                    c.Oversize = false;
                    _grid.Place(c);
                }
            }
        }
    }

    /// <summary>Registered colliders.</summary>
    public int Count => _colliders.Count - _holes;

    /// <summary>Registered probes.</summary>
    public int ProbeCount => _probes.Count;

    /// <summary>Exact shape tests made by the last step (for measurements).</summary>
    public int LastStepTests { get; private set; }

    /// <summary>Whether colliders on these two layers see each other (both ways). All pairs do at first.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            _matrix[layerA] |= 1u << layerB;
            _matrix[layerB] |= 1u << layerA;
        }
        else
        {
            _matrix[layerA] &= ~(1u << layerB);
            _matrix[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>Whether the collision matrix lets the two layers meet.</summary>
    public bool LayersCollide(int layerA, int layerB) =>
        (uint)layerA < LayerNames.Count && (uint)layerB < LayerNames.Count && (_matrix[layerA] & (1u << layerB)) != 0;

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int GetCollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)_matrix[layer]);
    }

    internal void Add(Collider2D c)
    {
        if (c.World is not null)
        {
            return;
        }

        c.World = this;
        c.Epoch++;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        Refresh(c, force: true);
        if (c.IsProbe)
        {
            AddProbe(c);
        }
    }

    internal void Remove(Collider2D c)
    {
        if (c.World != this)
        {
            return;
        }

        _grid.Remove(c);
        _colliders[c.Slot] = null;
        c.Slot = -1;
        c.World = null;
        c.Epoch++;
        _holes++;
        if (c.IsProbe)
        {
            _probes.Remove(c);
        }

        c.Contacts?.Clear();
    }

    internal void ProbeChanged(Collider2D c)
    {
        // A collider that starts or stops probing forgets its pairs, on either side.
        c.Epoch++;
        c.Contacts?.Clear();
        if (c.IsProbe)
        {
            AddProbe(c);
        }
        else
        {
            _probes.Remove(c);
        }
    }

    private void AddProbe(Collider2D c)
    {
        c.Contacts ??= new List<Contact2D>(128);
        c.NextContacts ??= new List<Contact2D>(128);
        c.Contacts.Clear();
        _probes.Add(c);
    }

    /// <summary>Brings the collider's world shape and grid place up to date.</summary>
    private void Refresh(Collider2D c, bool force)
    {
        var m = c.Node.WorldMatrix;
        if (!force && !c.ShapeDirty && m == c.LastMatrix)
        {
            return;
        }

        c.LastMatrix = m;
        c.ShapeDirty = false;
        c.UpdateShape(m);
        _grid.Place(c);
    }

    private void Compact()
    {
        if (_holes < 64 || _holes * 4 < _colliders.Count)
        {
            return;
        }

        int w = 0;
        for (int r = 0; r < _colliders.Count; r++)
        {
            var c = _colliders[r];
            if (c is null)
            {
                continue;
            }

            c.Slot = w;
            _colliders[w++] = c;
        }

        _colliders.RemoveRange(w, _colliders.Count - w);
        _holes = 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerNames.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
        }
    }
}
