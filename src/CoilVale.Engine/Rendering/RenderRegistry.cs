/*
 * Tracks what a scene can draw and numbers renderers as they go live, which later breaks sorting
 * ties. A renderer stores its own index in RegistrySlot, so Remove blanks that entry without a
 * search. Compact later closes the gaps and rewrites the indexes.
 */
using CoilVale.Engine.Canvas;

namespace CoilVale.Engine.Rendering;

/// <summary>The live cameras, world renderers and canvases of one scene.</summary>
public sealed class RenderRegistry
{
    private long _sequence;

    public List<Camera> Cameras { get; } = [];

    public List<Renderer?> Renderers { get; } = [];

    public List<UICanvas> Canvases { get; } = [];

    public int RendererCount { get; private set; }

    private int _holes;

    public void Add(Renderer r)
    {
        if (r.RegistrySlot >= 0)
        {
            return;
        }

        r.Sequence = ++_sequence;
        r.RegistrySlot = Renderers.Count;
        Renderers.Add(r);
        RendererCount++;
    }

    public void Remove(Renderer r)
    {
        if (r.RegistrySlot < 0)
        {
            return;
        }

        // Blanking rather than shifting keeps other renderers' slots valid, so readers of the list
        // must skip nulls.
        Renderers[r.RegistrySlot] = null;
        r.RegistrySlot = -1;
        RendererCount--;
        _holes++;
        // 300 holes among 500 entries trigger compaction; 300 among 700 do not.
        if (_holes > 256 && _holes * 2 > Renderers.Count)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            if (r is null)
            {
                continue;
            }

            r.RegistrySlot = w;
            Renderers[w++] = r;
        }

        Renderers.RemoveRange(w, Renderers.Count - w);
        _holes = 0;
    }
}
