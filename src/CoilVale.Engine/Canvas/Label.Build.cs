/*
 * Turns the label's text into textured quads in two cached stages. EnsureLayout lays the text out
 * in the rectangle; EnsureQuads calls it first, then takes glyph pictures from the atlas and
 * stores the quads that Emit draws. A stage runs again when its dirty flag is set or a remembered
 * input (rectangle, system version, raster scale, atlas generation) has changed. A font failure
 * sets _broken, and from then on both stages return early.
 */
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Canvas;

public sealed partial class Label
{
    /// <summary>How many times the text was laid out (tests check that a settled label does not).</summary>
    internal int LayoutRuns { get; private set; }

    private void EnsureLayout()
    {
        if (_broken)
        {
            return;
        }

        var (min, max) = Rect.LocalRect;
        var system = System;
        if (!_layoutDirty && _builtVersion == system.Version && min == _builtMin && max == _builtMax)
        {
            return;
        }

        try
        {
            system.Engine.Layout(_text, Style(), min, max, _layout);
        }
        catch (IOException e)
        {
            Break(e);
            return;
        }

        LayoutRuns++;
        _builtMin = min;
        _builtMax = max;
        _builtVersion = system.Version;
        _layoutDirty = false;
        // Quads hold positions taken from the previous glyphs, so a new layout makes them stale.
        _quadsDirty = true;
    }

    private void EnsureQuads()
    {
        EnsureLayout();
        if (_broken)
        {
            return;
        }

        var system = System;
        float scale = system.RasterScale;
        var atlas = system.Atlas;
        if (!_quadsDirty && scale == _builtScale && atlas.Generation == _builtGeneration)
        {
            return;
        }

        BuildQuads(atlas, scale);
        if (atlas.Generation != _builtGeneration)
        {
            // The atlas started over while this label was filling it: its first pictures are gone.
            BuildQuads(atlas, scale);
        }
    }

    private void BuildQuads(GlyphAtlas atlas, float scale)
    {
        // Recorded before the first atlas.Get, so a restart during filling shows up as a mismatch
        // in EnsureQuads. If the second build meets a restart too, the mismatch stays and the next
        // call builds again.
        _builtGeneration = atlas.Generation;
        _builtScale = scale;
        _quadsDirty = false;
        _quadCount = 0;
        // Emit adds quads in array order, so the order here is back to front.
        if (_shadowColor.A > 0f)
        {
            AddQuads(atlas, scale, GlyphKind.Shadow);
        }

        if (_outlineWidth > 0f)
        {
            AddQuads(atlas, scale, GlyphKind.Outline);
        }

        AddQuads(atlas, scale, GlyphKind.Fill);
    }

    private void AddQuads(GlyphAtlas atlas, float scale, GlyphKind kind)
    {
        var offset = kind == GlyphKind.Shadow ? _shadowOffset : default;
        foreach (ref readonly var g in _layout.Glyphs)
        {
            // Rasterises at whole pixels and scales back: size 32 at scale 1.3 gives 42 px and
            // 0.762 units per pixel, so a 2-unit outline becomes 2.625 px.
            int px = Math.Max(1, (int)MathF.Round(g.Size * scale));
            float unitsPerPixel = g.Size / px;
            float outline = kind == GlyphKind.Fill ? 0f : _outlineWidth / unitsPerPixel;
            float blur = kind == GlyphKind.Shadow ? _shadowBlur / unitsPerPixel : 0f;
            var slot = atlas.Get(g.Face, g.Glyph, px, kind, outline, blur);
            if (slot.Texture is null)
            {
                continue;
            }

            if (_quadCount == _quads.Length)
            {
                Array.Resize(ref _quads, _quads.Length * 2);
            }

            ref var q = ref _quads[_quadCount++];
            q.Texture = slot.Texture;
            q.Uv = slot.Uv;
            // Slot offsets are pixels counted downwards while y points up, so Top + Height gives
            // the lower edge.
            q.Min = new(g.X + slot.Left * unitsPerPixel + offset.X, g.Y - (slot.Top + slot.Height) * unitsPerPixel + offset.Y);
            q.Max = new(g.X + (slot.Left + slot.Width) * unitsPerPixel + offset.X, g.Y - slot.Top * unitsPerPixel + offset.Y);
            // Emit picks the tint from these, so a new outline colour needs no rebuild.
            q.Kind = kind;
            q.Tagged = g.Tagged;
            q.TagColor = g.Color;
        }
    }
}
