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

    private int _canvasCheckVersion = -1;
    private bool _underCanvas;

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

    /// <summary>Adds this renderer's quads for the camera the context belongs to.</summary>
    public abstract void Emit(RenderContext context);

    /// <summary>
    /// True when a UI canvas is above this renderer: the canvas draws it in its own order (a face on a card),
    /// and cameras leave it out. Looked up again only after the scene's hierarchy changed.
    /// </summary>
    public bool IsUnderCanvas
    {
        get
        {
            int version = Scene.OrderVersion;
            if (_canvasCheckVersion != version)
            {
                _canvasCheckVersion = version;
                _underCanvas = Node.GetComponentInParent<Canvas.UICanvas>() is not null;
            }

            return _underCanvas;
        }
    }

    protected internal override void OnEnable() => Scene.Feature<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => Scene.Feature<RenderRegistry>().Remove(this);
}
