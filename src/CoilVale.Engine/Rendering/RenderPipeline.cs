using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Builds the frame's draw list from a scene: cameras that draw into textures first, then the screen's
/// cameras by depth, then overlay canvases. Within a camera, world renderers and canvases sort together by
/// sorting layer, then order, then the order they went live. Last, items drawn alike are gathered into
/// runs wherever no other item lies between them on screen, so the frame needs fewer draw calls.
/// </summary>
public sealed class RenderPipeline
{
    private readonly RenderContext _context = new();
    private readonly List<Camera> _cameras = [];
    private readonly BatchMerger _merger = new();
    private SortEntry[] _entries = new SortEntry[1024];
    private int _entryCount;

    public DrawList List { get; } = new();

    /// <summary>
    /// Whether items drawn alike are gathered into runs (on by default). Off, the list keeps the sorted
    /// order, one run per change of texture: the same picture in more draw calls, to compare against.
    /// </summary>
    public bool MergeBatches { get; set; } = true;

    /// <summary>Colour the screen is cleared to when no camera clears it.</summary>
    public Color ScreenClear { get; set; } = Color.FromHtml("#1B1F4B");

    public DrawList Build(SceneGraph scene)
    {
        var list = List;
        list.Clear();
        var registry = scene.Feature<RenderRegistry>();

        _cameras.Clear();
        foreach (var c in registry.Cameras)
        {
            _cameras.Add(c);
        }

        _cameras.Sort(CompareCameras);

        bool screenStarted = false;
        foreach (var camera in _cameras)
        {
            bool toTexture = camera.TargetTexture is not null;
            if (!toTexture && !screenStarted)
            {
                list.BeginPass(null, ScreenMetrics.Width, ScreenMetrics.Height, true,
                    camera.Clear == CameraClear.SolidColor ? camera.BackgroundColor : ScreenClear);
                screenStarted = true;
            }
            else if (toTexture)
            {
                list.BeginPass(camera.TargetTexture, camera.TargetWidth, camera.TargetHeight,
                    camera.Clear == CameraClear.SolidColor, camera.BackgroundColor);
            }
            else if (camera.Clear == CameraClear.SolidColor)
            {
                list.BeginPass(null, ScreenMetrics.Width, ScreenMetrics.Height, true, camera.BackgroundColor);
            }

            DrawCamera(camera, registry);
            if (toTexture)
            {
                screenStarted = false;
                list.EndPass();
            }
        }

        if (!screenStarted)
        {
            list.BeginPass(null, ScreenMetrics.Width, ScreenMetrics.Height, true, ScreenClear);
        }

        DrawOverlays(registry);
        list.EndPass();
        if (MergeBatches)
        {
            _merger.Merge(list);
        }

        return list;
    }

    private void DrawCamera(Camera camera, RenderRegistry registry)
    {
        _context.Begin(List, camera);
        _entryCount = 0;
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r is null || !r.Visible || !camera.IsVisibleOnLayer(r.Node.Layer) || r.IsInsideCanvas)
            {
                continue;
            }

            AddEntry(r.SortingLayerValue, r.SortingOrder, r.Sequence, r, null);
        }

        foreach (var canvas in registry.Canvases)
        {
            if (!canvas.IsSortingRoot || !camera.IsVisibleOnLayer(canvas.Node.Layer))
            {
                continue;
            }

            var root = canvas.RootCanvas;
            if (root.RenderMode != CanvasRenderMode.ScreenSpaceCamera || root.Camera != camera)
            {
                continue;
            }

            AddEntry(canvas.SortingLayerValue, canvas.SortingOrder, canvas.Sequence + (1L << 40), null, canvas);
        }

        Flush();
    }

    private void DrawOverlays(RenderRegistry registry)
    {
        _context.BeginOverlay(List);
        _entryCount = 0;
        foreach (var canvas in registry.Canvases)
        {
            if (!canvas.IsSortingRoot)
            {
                continue;
            }

            var root = canvas.RootCanvas;
            bool overlay = root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
                || root.Camera is null || Component.IsNone(root.Camera) || !root.Camera!.IsActiveAndEnabled;
            if (overlay)
            {
                AddEntry(canvas.SortingLayerValue, canvas.SortingOrder, canvas.Sequence, null, canvas);
            }
        }

        Flush();
    }

    private void AddEntry(int layer, int order, long sequence, Renderer? renderer, UICanvas? canvas)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[_entryCount++] = new SortEntry(layer, order, sequence, renderer, canvas);
    }

    private void Flush()
    {
        // A span sort with a cached comparison: the array overload wraps its comparer in a new delegate each call.
        _entries.AsSpan(0, _entryCount).Sort(SortEntryComparison);
        for (int i = 0; i < _entryCount; i++)
        {
            ref var e = ref _entries[i];
            try
            {
                if (e.Renderer is not null)
                {
                    e.Renderer.Emit(_context);
                }
                else
                {
                    e.Canvas!.Emit(_context);
                }
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Exception(ex, "drawing");
            }

            e = default;
        }

        _entryCount = 0;
    }

    private static int CompareCameras(Camera a, Camera b)
    {
        bool at = a.TargetTexture is not null, bt = b.TargetTexture is not null;
        if (at != bt)
        {
            return at ? -1 : 1;
        }

        return a.Depth.CompareTo(b.Depth);
    }

    private static readonly Comparison<SortEntry> SortEntryComparison = SortEntryComparer.Instance.Compare;

    private readonly record struct SortEntry(int Layer, int Order, long Sequence, Renderer? Renderer, UICanvas? Canvas);

    private sealed class SortEntryComparer : IComparer<SortEntry>
    {
        public static readonly SortEntryComparer Instance = new();

        public int Compare(SortEntry x, SortEntry y)
        {
            int c = x.Layer.CompareTo(y.Layer);
            if (c != 0)
            {
                return c;
            }

            c = x.Order.CompareTo(y.Order);
            return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
        }
    }
}
