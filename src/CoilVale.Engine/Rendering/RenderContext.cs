using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Turns world (or canvas) points into the current pass's target pixels and appends quads to the draw list,
/// dropping those outside the view or the current clip.
/// </summary>
public sealed class RenderContext
{
    private readonly List<int> _clipStack = [];
    private List<CapturedQuad>? _capture;
    private DrawList _list = null!;
    private float _cx;
    private float _cy;
    private float _scale;
    private float _halfW;
    private float _halfH;
    private float _minX;
    private float _minY;
    private float _maxX;
    private float _maxY;

    public Camera? Camera { get; private set; }

    public DrawList List => _list;

    /// <summary>World units that one target pixel covers.</summary>
    public float UnitsPerPixel => 1f / _scale;

    public int CurrentClip { get; private set; } = -1;

    /// <summary>The material given to every item added from now on; none draws with the default shader.</summary>
    public Material? CurrentMaterial { get; set; }

    /// <summary>While capturing, quads go to <paramref name="into"/> instead of the draw list, uncut by the view.</summary>
    public void BeginCapture(List<CapturedQuad> into) => _capture = into;

    public void EndCapture() => _capture = null;

    /// <summary>Visible world rectangle.</summary>
    public (float MinX, float MinY, float MaxX, float MaxY) View => (_minX, _minY, _maxX, _maxY);

    /// <summary>Renders through a camera: world units to its target.</summary>
    public void Begin(DrawList list, Camera camera)
    {
        _list = list;
        Camera = camera;
        var c = camera.ViewCenter;
        Setup(c.X, c.Y, 1f / camera.UnitsPerPixel, camera.TargetWidth, camera.TargetHeight);
    }

    /// <summary>Renders a screen overlay: points are logical screen pixels, y up.</summary>
    public void BeginOverlay(DrawList list)
    {
        _list = list;
        Camera = null;
        Setup(ScreenMetrics.Width * 0.5f, ScreenMetrics.Height * 0.5f, 1f, ScreenMetrics.Width, ScreenMetrics.Height);
    }

    private void Setup(float cx, float cy, float scale, int width, int height)
    {
        _cx = cx;
        _cy = cy;
        _scale = scale;
        _halfW = width * 0.5f;
        _halfH = height * 0.5f;
        float hw = _halfW / scale, hh = _halfH / scale;
        _minX = cx - hw;
        _maxX = cx + hw;
        _minY = cy - hh;
        _maxY = cy + hh;
        _clipStack.Clear();
        CurrentClip = -1;
    }

    public Vector2 ToTarget(Vector2 world) =>
        new((world.X - _cx) * _scale + _halfW, _halfH - (world.Y - _cy) * _scale);

    public bool IsVisible(float minX, float minY, float maxX, float maxY) =>
        maxX >= _minX && minX <= _maxX && maxY >= _minY && minY <= _maxY;

    /// <summary>Adds a quad given by its world corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(Texture2D? texture, in UvRect uv, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, uint color, float brighten = 0f)
    {
        if (_capture is not null)
        {
            var corners = new UvCorners
            {
                T0 = new Vector2(uv.U0, uv.V0),
                T1 = new Vector2(uv.U1, uv.V0),
                T2 = new Vector2(uv.U1, uv.V1),
                T3 = new Vector2(uv.U0, uv.V1),
            };
            Capture(texture, corners, tl, tr, br, bl, color, brighten);
            return;
        }

        if (!Accept(tl, tr, br, bl, color))
        {
            return;
        }

        ref var item = ref _list.Add();
        item.Texture = texture;
        item.Material = CurrentMaterial;
        item.Uv = uv;
        item.P0 = ToTarget(tl);
        item.P1 = ToTarget(tr);
        item.P2 = ToTarget(br);
        item.P3 = ToTarget(bl);
        item.Color = color;
        item.Brighten = brighten;
        item.Clip = CurrentClip;
    }

    /// <summary>Adds a quad with its own texture coordinate per corner.</summary>
    public void AddQuad(Texture2D? texture, in UvCorners uv, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, uint color, float brighten = 0f)
    {
        if (_capture is not null)
        {
            Capture(texture, uv, tl, tr, br, bl, color, brighten);
            return;
        }

        if (!Accept(tl, tr, br, bl, color))
        {
            return;
        }

        ref var item = ref _list.Add();
        item.Texture = texture;
        item.Material = CurrentMaterial;
        item.HasCornerUvs = true;
        item.UvCorners = uv;
        item.P0 = ToTarget(tl);
        item.P1 = ToTarget(tr);
        item.P2 = ToTarget(br);
        item.P3 = ToTarget(bl);
        item.Color = color;
        item.Brighten = brighten;
        item.Clip = CurrentClip;
    }

    /// <summary>
    /// Adds a triangle given by its world corners (a quad whose last corner repeats), with the material's
    /// per-item values.
    /// </summary>
    public void AddTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, uint color,
        float brighten, Vector4 extra0, Vector4 extra1)
    {
        if (!Accept(a, b, c, c, color))
        {
            return;
        }

        ref var item = ref _list.Add();
        item.Texture = texture;
        item.Material = CurrentMaterial;
        item.HasCornerUvs = true;
        item.UvCorners = new UvCorners { T0 = ta, T1 = tb, T2 = tc, T3 = tc };
        item.P0 = ToTarget(a);
        item.P1 = ToTarget(b);
        item.P2 = ToTarget(c);
        item.P3 = item.P2;
        item.Color = color;
        item.Brighten = brighten;
        item.Clip = CurrentClip;
        item.Extra0 = extra0;
        item.Extra1 = extra1;
    }

    private void Capture(Texture2D? texture, in UvCorners uv, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, uint color, float brighten) =>
        _capture!.Add(new CapturedQuad { Texture = texture, TL = tl, TR = tr, BR = br, BL = bl, Uv = uv, Color = color, Brighten = brighten });

    /// <summary>Adds an axis-aligned rectangle from its world min and max corners.</summary>
    public void AddRect(Texture2D? texture, in UvRect uv, Vector2 min, Vector2 max, uint color, float brighten = 0f) =>
        AddQuad(texture, uv, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), min, color, brighten);

    private bool Accept(Vector2 a, Vector2 b, Vector2 c, Vector2 d, uint color)
    {
        if ((color >> 24) == 0)
        {
            return false;
        }

        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (!IsVisible(minX, minY, maxX, maxY))
        {
            return false;
        }

        if (CurrentClip >= 0)
        {
            var clip = _list.Clips[CurrentClip];
            var p0 = ToTarget(new Vector2(minX, maxY));
            var p1 = ToTarget(new Vector2(maxX, minY));
            if (p1.X < clip.X || p0.X > clip.X + clip.Width || p1.Y < clip.Y || p0.Y > clip.Y + clip.Height
                || clip.Width <= 0 || clip.Height <= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clips what follows to a world rectangle (intersected with any enclosing clip).</summary>
    public void PushClip(Vector2 worldMin, Vector2 worldMax)
    {
        var a = ToTarget(new Vector2(worldMin.X, worldMax.Y));
        var b = ToTarget(new Vector2(worldMax.X, worldMin.Y));
        var rect = new ClipRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        if (CurrentClip >= 0)
        {
            rect = rect.Intersect(_list.Clips[CurrentClip]);
        }

        _clipStack.Add(CurrentClip);
        CurrentClip = _list.AddClip(rect);
    }

    public void PopClip()
    {
        if (_clipStack.Count == 0)
        {
            return;
        }

        CurrentClip = _clipStack[^1];
        _clipStack.RemoveAt(_clipStack.Count - 1);
    }

    /// <summary>Whether a world point lies inside the current clip (hit tests use the same rule).</summary>
    public bool InsideClip(Vector2 world)
    {
        if (CurrentClip < 0)
        {
            return true;
        }

        var p = ToTarget(world);
        var c = _list.Clips[CurrentClip];
        return p.X >= c.X && p.X <= c.X + c.Width && p.Y >= c.Y && p.Y <= c.Y + c.Height;
    }
}
