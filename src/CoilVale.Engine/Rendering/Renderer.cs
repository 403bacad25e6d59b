using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Anything drawn in the world: it sorts by sorting layer, then order, then the order it went live, and emits
/// quads for each camera that sees its node's layer.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    internal int RegistrySlot = -1;
    internal long Sequence;

    private int _canvasCheckedAt = -1;
    private bool _insideCanvas;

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

    public int SortingOrder { get; set; }

    /// <summary>Renderers switched off here draw nothing but keep running.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// True when a canvas holds this renderer (a face rig on a menu snake, say): the canvas draws it among its
    /// graphics, in child order, and no camera draws it in the world. Checked again whenever the scene's
    /// hierarchy changed.
    /// </summary>
    public bool IsInsideCanvas
    {
        get
        {
            int version = Scene.OrderVersion;
            if (_canvasCheckedAt != version)
            {
                _canvasCheckedAt = version;
                _insideCanvas = Node.GetComponentInParent<Canvas.UICanvas>() is not null;
            }

            return _insideCanvas;
        }
    }

    /// <summary>Adds this renderer's quads for the camera the context belongs to.</summary>
    public abstract void Emit(RenderContext context);

    protected internal override void OnEnable()
    {
        _canvasCheckedAt = -1;
        Scene.Feature<RenderRegistry>().Add(this);
    }

    protected internal override void OnDisable() => Scene.Feature<RenderRegistry>().Remove(this);
}
