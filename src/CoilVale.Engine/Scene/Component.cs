namespace CoilVale.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Life cycle, in order: <see cref="Awake"/> the first time the
/// node is active in the hierarchy; <see cref="OnEnable"/> whenever the component becomes enabled on an
/// active node; <see cref="Start"/> once, on the step after it first became enabled and before its first
/// <see cref="Update"/>; <see cref="OnDisable"/>; <see cref="OnDestroy"/>. The enabled flag is the
/// component's own and apart from the node's active flag.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    internal int UpdateSlot = -1;

    public Node Node { get; internal set; } = null!;

    public SceneGraph Scene => Node.Scene;

    /// <summary>The component's own switch; it runs only while its node is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Node?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on a node that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>False once the component or its node has been destroyed; a destroyed component tests as none.</summary>
    public bool IsAlive => !Destroyed;

    /// <summary>Whether the scene calls <see cref="Update"/> and <see cref="LateUpdate"/>.</summary>
    protected internal virtual bool WantsUpdate => false;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called once, when the component is put on its node (before any life-cycle call).</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called after the node moved to another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public static bool IsNone(Component? component) => component is null || component.Destroyed;
}
