/*
 * Holds the scene tree and drives the component life cycle from it. Changes to a node's own flag,
 * parent or scene state lead to RefreshActive, which recomputes the hierarchy flag and carries a
 * change down to components and children. UpdateComponentState is the one place that turns that
 * flag and a component's own state into Awake, OnEnable and OnDisable. Callbacks can re-enter
 * these methods, so flags are set before the calls they guard. A node sits either in its parent's
 * child list or among the scene's roots, and tree edits notify the parent's listeners.
 */
namespace CoilVale.Engine.Scene;

/// <summary>
/// An object of the scene: a name, a place in the tree, a transform and components. Child order is data:
/// it is the draw order inside a canvas and may be read back by game code.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Node? _parent;

    /// <summary>Creates a node at the root of <paramref name="scene"/> (or unattached when none is given).</summary>
    public Node(string name, SceneGraph? scene = null)
    {
        Name = name;
        Scene = scene ?? SceneGraph.Detached;
        Id = Scene.NextNodeId();
        // Each node starts as a root; the constructor that takes a parent then moves it through
        // SetParent. No components exist yet, so the active flag can be set without any life-cycle
        // call.
        Scene.AddRoot(this);
        _activeInHierarchy = Scene.IsLive;
    }

    /// <summary>Creates a node as the last child of <paramref name="parent"/>.</summary>
    public Node(string name, Node parent)
        : this(name, parent.Scene)
    {
        SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Unique and stable for the process; unlike a hash code it never repeats.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public SceneGraph Scene { get; private set; }

    public Node? Parent => _parent;

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// How many times the node has left the active hierarchy. Work tied to a node (routines) compares it to
    /// notice a deactivation even when the node was reactivated before the work looked again.
    /// </summary>
    public int DeactivationCount { get; private set; }

    /// <summary>A node that is null or destroyed tests as none.</summary>
    public static bool IsNone(Node? node) => node is null || node.IsDestroyed;

    public Node GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        // Compares only the node's own flag. Under an inactive parent the flag still changes and
        // the parent's listeners are told, but RefreshActive finds no change in the hierarchy and
        // calls no component.
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
        // A shown or hidden child changes its parent's layout.
        _parent?.OnChildrenChanged();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Removing a component leaves its Node set, so a component that was destroyed cannot be
        // attached again, here or elsewhere.
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Node.Name}'.");
        }

        // The link and the list entry come first so that OnAttached can use the node and even add
        // further components. RefreshComponent follows, so on an active node Awake and OnEnable
        // run before this method returns.
        component.Node = this;
        _components.Add(component);
        Scene.Safe(component, static x => x.OnAttached());
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            // Returns the first match in attachment order; T may be an interface. The destroyed
            // test matters because a component stays listed while its own removal callbacks run,
            // and after its node is destroyed.
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>Depth first, this node first; inactive nodes are included only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole branch, since nothing below it can be
        // active in the hierarchy. A disabled component on an active node is still found.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this node itself and ignores active flags on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Finds a descendant by a slash-separated path of names ("Contain/Button_Yes"); inactive nodes are found too.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        int start = 0;
        while (node is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            // Empty parts are skipped, so "A//B" and "A/B/" both lead to B, and an empty path
            // returns this node.
            if (part.Length > 0)
            {
                // Takes the first living child with exactly this name and does not go back: if two
                // siblings are both called "A", "A/B" looks only inside the first.
                node = node.FindChild(part);
            }

            if (slash < 0)
            {
                break;
            }

            start = slash + 1;
        }

        return node;
    }

    /// <summary>Like <see cref="Find"/>, but a missing path is a content error naming both ends.</summary>
    public Node FindRequired(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"'{GetPath()}' has no child '{path}'.");

    public T FindRequired<T>(string path) where T : class =>
        FindRequired(path).GetComponent<T>()
        ?? throw new KeyNotFoundException($"'{GetPath()}/{path}' has no {typeof(T).Name}.");

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    public string GetPath()
    {
        // A destroyed node has lost its parent link, so its path is just its own name.
        return _parent is null ? Name : _parent.GetPath() + "/" + Name;
    }

    public int SiblingIndex
    {
        get
        {
            var list = _parent?._children ?? Scene.RootList;
            // Gives -1 when the list does not hold this node.
            return list.IndexOf(this);
        }
        set => MoveTo(value);
    }

    public void SetAsFirstSibling() => MoveTo(0);

    public void SetAsLastSibling() => MoveTo(int.MaxValue);

    private void MoveTo(int index)
    {
        var list = _parent?._children ?? Scene.RootList;
        int current = list.IndexOf(this);
        if (current < 0)
        {
            return;
        }

        list.RemoveAt(current);
        // Clamped after the removal, so the index is a place in the finished list: moving A to 1
        // in A, B, C gives B, A, C. int.MaxValue becomes the last place and a negative index the
        // first.
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        _parent?.OnChildrenChanged();
        Scene.MarkOrderDirty();
    }

    public bool IsChildOf(Node ancestor)
    {
        // Starts at the node itself, so a node counts as its own child; SetParent relies on this
        // to refuse both itself and its descendants as parent.
        for (var n = this; n is not null; n = n._parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot be placed under its own child '{parent.Name}'.");
        }

        // Must be read while the old parent is still linked, because the world pose is derived
        // through it.
        var world = worldPositionStays ? GetWorldPose() : default;
        var oldParent = _parent;
        if (oldParent is not null)
        {
            oldParent._children.Remove(this);
            oldParent.OnChildrenChanged();
        }
        else
        {
            // Has to come before MoveToScene, while Scene still names the scene whose root list
            // holds the node.
            Scene.RemoveRoot(this);
        }

        if (parent is not null && parent.Scene != Scene)
        {
            MoveToScene(parent.Scene);
        }

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.OnChildrenChanged();
        }
        else
        {
            Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            SetWorldPose(world);
        }

        // Needed even when the local values stay the same, because the cached matrices of the
        // subtree were built from the old parent.
        MarkTransformDirty();
        Scene.MarkOrderDirty();
        // An index loop allows a callback to add components, which would make a foreach over the
        // list throw.
        for (int i = 0; i < _components.Count; i++)
        {
            Scene.Safe(_components[i], static x => x.OnParentChanged());
        }

        // Comes last so that components switched on or off by the move see the new parent, scene
        // and transform, and get OnParentChanged first.
        RefreshActive();
    }

    private void MoveToScene(SceneGraph scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    /// <summary>Destroys the node, its children and their components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Runs backwards because each child removes itself from this list as it is destroyed.
        // Children finish before this node's own components are told.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }

        bool wasActive = _activeInHierarchy;
        // Cleared directly instead of through RefreshActive, so DeactivationCount does not rise.
        // With the flag off, UpdateComponentState can only disable, so OnDisable runs before the
        // component is marked destroyed.
        _activeInHierarchy = false;
        foreach (var c in _components)
        {
            if (wasActive)
            {
                UpdateComponentState(c);
            }

            if (!c.Destroyed)
            {
                c.Destroyed = true;
                // A component that never woke gets no OnDestroy.
                if (c.Awoken)
                {
                    Scene.Safe(c, static x => x.OnDestroy());
                }
            }
        }

        IsDestroyed = true;
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent.OnChildrenChanged();
            _parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }

        Scene.MarkOrderDirty();
    }

    /// <summary>Removes one component, with its disable and destroy calls.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.Node != this || component.Destroyed)
        {
            return;
        }

        // Marked first so that UpdateComponentState sees the component as not live: it runs
        // OnDisable if the component was live, and cannot wake one that never was.
        component.Destroyed = true;
        UpdateComponentState(component);
        if (component.Awoken)
        {
            Scene.Safe(component, static x => x.OnDestroy());
        }

        _components.Remove(component);
    }

    internal void RefreshComponent(Component component) => UpdateComponentState(component);

    private void RefreshActive()
    {
        // A root takes its state from the scene, another node from its parent. If the result is
        // unchanged, the subtree is unchanged too and the walk can stop.
        bool shouldBe = _activeSelf && (_parent is null ? Scene.IsLive : _parent._activeInHierarchy);
        if (shouldBe == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = shouldBe;
        if (!shouldBe)
        {
            DeactivationCount++;
        }

        // Awake and enable run parent first; disable runs the same way, so a parent sees its children go.
        for (int i = 0; i < _components.Count; i++)
        {
            UpdateComponentState(_components[i]);
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActive();
        }

        Scene.MarkOrderDirty();
    }

    /// <summary>
    /// Entry point for the scene, since a root's state depends on Scene.IsLive.
    /// </summary>
    internal void RefreshActiveFromScene() => RefreshActive();

    private void UpdateComponentState(Component c)
    {
        if (_activeInHierarchy && !c.Destroyed && !c.Awoken)
        {
            // Set before the call so that an Awake which changes Enabled, and so comes back here,
            // does not run twice. Awake does not wait for Enabled: a disabled component on an
            // active node wakes too.
            c.Awoken = true;
            Scene.Safe(c, static x => x.Awake());
            if (c.Destroyed || c.Node != this)
            {
                return;
            }
        }

        // Worked out after Awake, so a component that disables itself there gets no OnEnable.
        bool live = _activeInHierarchy && c.Enabled && !c.Destroyed;
        if (live == c.Live)
        {
            return;
        }

        // Stored before the callbacks, so a nested refresh sees the new state and does not repeat
        // them.
        c.Live = live;
        if (live)
        {
            Scene.Register(c);
            Scene.Safe(c, static x => x.OnEnable());
        }
        else
        {
            Scene.Unregister(c);
            Scene.Safe(c, static x => x.OnDisable());
        }
    }

    private void OnChildrenChanged()
    {
        // Listeners are called whether or not they are enabled, and directly, so an exception from
        // one reaches the code that changed the tree.
        foreach (var c in _components)
        {
            if (c is IChildrenChangedListener l)
            {
                l.OnChildrenChanged();
            }
        }
    }

    public override string ToString() => GetPath();
}
