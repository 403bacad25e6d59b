using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Scene;

/// <summary>
/// The tree of nodes of a running game and the bookkeeping of its live components: who needs a start,
/// who gets updates. Components added or enabled during a step start on the next step.
/// </summary>
public sealed class SceneGraph
{
    private static long s_nextNodeId;

    private readonly List<Node> _roots = [];
    private readonly List<Component?> _updating = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startBatch = [];
    private readonly Dictionary<Type, object> _features = [];
    private int _holes;

    /// <summary>A scene that is never live: nodes made there stay inactive (templates, prefabs).</summary>
    public static SceneGraph Detached { get; } = new(live: false);

    public SceneGraph()
        : this(live: true)
    {
    }

    private SceneGraph(bool live)
    {
        IsLive = live;
    }

    public bool IsLive { get; }

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;

    /// <summary>Bumped whenever the tree's order or activity changes; renderers and hit tests cache on it.</summary>
    public int OrderVersion { get; private set; }

    /// <summary>Number of components that currently receive updates.</summary>
    public int UpdatingCount => _updating.Count - _holes;

    /// <summary>A per-scene service (render registry, physics world ...), made on first use.</summary>
    public T Feature<T>() where T : class, new()
    {
        if (!_features.TryGetValue(typeof(T), out var f))
        {
            f = new T();
            _features[typeof(T)] = f;
        }

        return (T)f;
    }

    internal long NextNodeId() => Interlocked.Increment(ref s_nextNodeId);

    internal void AddRoot(Node node)
    {
        if (IsLive)
        {
            _roots.Add(node);
        }
    }

    internal void RemoveRoot(Node node)
    {
        if (IsLive)
        {
            _roots.Remove(node);
        }
    }

    internal void MarkOrderDirty() => OrderVersion++;

    public Node? FindRoot(string name)
    {
        foreach (var r in _roots)
        {
            if (r.Name == name && !r.IsDestroyed)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>Finds by a path whose first part is a root's name ("Builtin/UI/UICamera").</summary>
    public Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        var root = FindRoot(slash < 0 ? path : path[..slash]);
        return root is null || slash < 0 ? root : root.Find(path[(slash + 1)..]);
    }

    internal void Register(Component c)
    {
        if (!c.Started)
        {
            _pendingStart.Add(c);
        }

        if (c.WantsUpdate && c.UpdateSlot < 0)
        {
            c.UpdateSlot = _updating.Count;
            _updating.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            _updating[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            _holes++;
        }
    }

    /// <summary>Runs the pending starts, then every live component's update, in the order they went live.</summary>
    public void Update()
    {
        RunStarts();
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (c is null || !c.Live || !c.Started)
            {
                continue;
            }

            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.Update on '{c.Node.Name}'");
            }
        }
    }

    public void LateUpdate()
    {
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (c is null || !c.Live || !c.Started)
            {
                continue;
            }

            try
            {
                c.LateUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.LateUpdate on '{c.Node.Name}'");
            }
        }

        Compact();
    }

    private void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.Started || !c.Live)
                {
                    if (!c.Started && !c.Destroyed)
                    {
                        // Disabled before its start: it starts when it next goes live.
                        continue;
                    }

                    continue;
                }

                c.Started = true;
                Safe(c, static x => x.Start());
            }
        }
    }

    private void Compact()
    {
        if (_holes < 64 || _holes * 4 < _updating.Count)
        {
            return;
        }

        int w = 0;
        for (int r = 0; r < _updating.Count; r++)
        {
            var c = _updating[r];
            if (c is null)
            {
                continue;
            }

            c.UpdateSlot = w;
            _updating[w++] = c;
        }

        _updating.RemoveRange(w, _updating.Count - w);
        _holes = 0;
    }

    internal void Safe(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name} on '{c.Node?.Name}'");
        }
    }

    /// <summary>Destroys every root: the end of a game.</summary>
    public void Clear()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                _roots[i].Destroy();
            }
        }

        _roots.Clear();
        _features.Clear();
        _pendingStart.Clear();
        _updating.Clear();
        _holes = 0;
    }

    /// <summary>Visits every node depth first in child order (the draw and hit-test order).</summary>
    public void Walk(Action<Node> visit, bool includeInactive = false)
    {
        foreach (var r in _roots)
        {
            WalkNode(r, visit, includeInactive);
        }
    }

    private static void WalkNode(Node n, Action<Node> visit, bool includeInactive)
    {
        if (!includeInactive && !n.ActiveInHierarchy)
        {
            return;
        }

        visit(n);
        for (int i = 0; i < n.ChildCount; i++)
        {
            WalkNode(n.GetChild(i), visit, includeInactive);
        }
    }
}
