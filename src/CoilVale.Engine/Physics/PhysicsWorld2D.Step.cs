using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Physics;

/// <summary>The physics step: shapes, probe tests, then the entry reports.</summary>
public sealed partial class PhysicsWorld2D
{
    private readonly List<PendingEnter> _pending = new(1024);
    private int _stamp;
    private int _candidates;

    /// <summary>Grid entries the probes looked at in the last step, before the bounds test (for measurements).</summary>
    public int LastStepCandidates { get; private set; }

    /// <summary>One physics step. Called by the host after the components' updates.</summary>
    public void Step()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is not null)
            {
                Refresh(c, force: false);
            }
        }

        int tests = 0;
        _pending.Clear();
        for (int i = 0; i < _probes.Count; i++)
        {
            tests += TestProbe(_probes[i]);
        }

        LastStepTests = tests;
        LastStepCandidates = _candidates;
        _candidates = 0;
        Dispatch();
        Compact();
    }

    private int TestProbe(Collider2D p)
    {
        // Mark what the probe touched last step, so a lasting overlap is told from a new one.
        int mark = ++_stamp;
        var previous = p.Contacts!;
        for (int i = 0; i < previous.Count; i++)
        {
            var contact = previous[i];
            if (contact.Other.Epoch == contact.Epoch)
            {
                contact.Other.MarkStamp = mark;
            }
        }

        var next = p.NextContacts!;
        next.Clear();
        int query = ++_stamp;
        p.QueryStamp = query;
        int tests = 0;
        int layer = p.Node.Layer;
        for (int cy = p.CellY0; cy <= p.CellY1 && !p.Oversize; cy++)
        {
            for (int cx = p.CellX0; cx <= p.CellX1; cx++)
            {
                for (int e = _grid.First(cx, cy); e >= 0; e = _grid.Next(e))
                {
                    tests += TestCandidate(p, layer, _grid.At(e), query, mark, next);
                }
            }
        }

        var extra = p.Oversize ? AllColliders() : _grid.Oversize;
        for (int i = 0; i < extra.Count; i++)
        {
            tests += TestCandidate(p, layer, extra[i], query, mark, next);
        }

        p.Contacts = next;
        p.NextContacts = previous;
        return tests;
    }

    /// <summary>Tests one candidate of the probe's cells; returns 1 when an exact test was made.</summary>
    private int TestCandidate(Collider2D p, int layer, Collider2D c, int query, int mark, List<Contact2D> next)
    {
        _candidates++;
        if (c.QueryStamp == query)
        {
            return 0;
        }

        c.QueryStamp = query;
        // A pair of probes is tested once, by the one with the lower id.
        if ((c.IsProbe && c.Id < p.Id) || !LayersCollide(layer, c.Node.Layer)
            || c.MaxX < p.MinX || c.MinX > p.MaxX || c.MaxY < p.MinY || c.MinY > p.MaxY)
        {
            return 0;
        }

        if (p.Overlaps(c))
        {
            next.Add(new Contact2D(c, c.Epoch));
            if (c.MarkStamp != mark)
            {
                _pending.Add(new PendingEnter(p, p.Epoch, c, c.Epoch));
            }
        }

        return 1;
    }

    private readonly List<Collider2D> _all = [];

    /// <summary>Every registered collider, for the rare probe too wide for the grid.</summary>
    private List<Collider2D> AllColliders()
    {
        _all.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is not null)
            {
                _all.Add(c);
            }
        }

        return _all;
    }

    private void Dispatch()
    {
        // Reported one after the other; a report that disables or re-enables a collider drops its later
        // entries of this step (its pairs are forgotten).
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Probe.Epoch != e.ProbeEpoch || e.Other.Epoch != e.OtherEpoch)
            {
                continue;
            }

            Notify(e.Probe, e.Other);
            Notify(e.Other, e.Probe);
        }

        _pending.Clear();
    }

    private static void Notify(Collider2D self, Collider2D other)
    {
        var node = self.Node;
        if (node is null || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener2D listener || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                listener.OnTriggerEnter2D(other);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{components[i].GetType().Name}.OnTriggerEnter2D on '{node.Name}'");
            }
        }
    }
}
