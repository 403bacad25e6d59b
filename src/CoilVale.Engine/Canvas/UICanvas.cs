using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// The root of a tree of UI graphics, 1920 x 1080 canvas units. Its graphics draw in child order. A nested
/// canvas with <see cref="OverrideSorting"/> sorts on its own, the way every form does.
/// </summary>
public sealed class UICanvas : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Distance in front of the camera, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SortingLayerValue = SortingLayers.ValueOf(value);
        }
    }

    public int SortingLayerValue { get; private set; }

    internal long Sequence;

    /// <summary>True when this canvas sorts on its own (a root, or nested with override sorting).</summary>
    public bool IsSortingRoot => OverrideSorting || Node.Parent?.GetComponentInParent<UICanvas>() is null;

    /// <summary>The canvas that decides this one's camera and mode.</summary>
    public UICanvas RootCanvas
    {
        get
        {
            var root = this;
            for (var n = Node.Parent; n is not null; n = n.Parent)
            {
                if (n.GetComponent<UICanvas>() is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    protected internal override void OnAttached()
    {
        Node.GetOrAddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        var registry = Scene.Feature<RenderRegistry>();
        Sequence = registry.Canvases.Count == 0 ? 1 : registry.Canvases[^1].Sequence + 1;
        registry.Canvases.Add(this);
        PlaceRoot();
    }

    protected internal override void OnDisable() => Scene.Feature<RenderRegistry>().Canvases.Remove(this);

    /// <summary>Puts a root canvas where its mode says: over the screen, or filling its camera's view.</summary>
    internal void PlaceRoot()
    {
        if (Node.Parent is not null)
        {
            return;
        }

        Vector3 position;
        float scale;
        if (RenderMode == CanvasRenderMode.ScreenSpaceCamera && Camera is { } cam && !IsNone(cam))
        {
            var c = cam.Node.Position;
            position = new Vector3(c.X, c.Y, c.Z + PlaneDistance);
            scale = cam.OrthographicSize * 2f / ScreenMetrics.Height;
        }
        else
        {
            position = new Vector3(ScreenMetrics.Width * 0.5f, ScreenMetrics.Height * 0.5f, 0f);
            scale = 1f;
        }

        if (Node.LocalPosition != position)
        {
            Node.LocalPosition = position;
        }

        var s = new Vector3(scale, scale, 1f);
        if (Node.LocalScale != s)
        {
            Node.LocalScale = s;
        }
    }

    /// <summary>Draws this canvas's graphics in child order, skipping nested canvases that sort on their own.</summary>
    public void Emit(RenderContext context)
    {
        PlaceRoot();
        EmitNode(Node, context, 1f, isRoot: true);
    }

    private static bool HasMeshModifier(IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void EmitNode(Node node, RenderContext context, float alpha, bool isRoot)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        bool clipped = false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UICanvas nested when !isRoot && nested.OverrideSorting && nested.IsActiveAndEnabled:
                    return;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    break;
                case RectMask2D mask when mask.IsActiveAndEnabled:
                    mask.PushClip(context);
                    clipped = true;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            if (clipped)
            {
                context.PopClip();
            }

            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                context.CurrentMaterial = g.Material;
                if (HasMeshModifier(components))
                {
                    MeshModification.Emit(g, context, alpha);
                }
                else
                {
                    g.Emit(context, alpha);
                }

                context.CurrentMaterial = null;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            EmitNode(node.GetChild(i), context, alpha, isRoot: false);
        }

        if (clipped)
        {
            context.PopClip();
        }
    }
}
