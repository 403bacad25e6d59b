using System.Numerics;
using Raylib_cs;
using EngineTexture = CoilVale.Engine.Rendering.Texture2D;
using EngineRenderTexture = CoilVale.Engine.Rendering.RenderTexture;
using CoilVale.Engine.Rendering;
using TextureWrap = CoilVale.Engine.Rendering.TextureWrap;
using RlTexture = Raylib_cs.Texture2D;

namespace CoilVale.Desktop;

/// <summary>
/// Draws the engine's draw list with the window library: textures uploaded on first use (premultiplied,
/// mipmapped, trilinear), quads batched by texture and clip, the 1920 x 1080 logical screen letterboxed
/// into the window at full resolution so it stays sharp at any size.
/// </summary>
internal sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IScreenCapture, IDisposable
{
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlRepeat = 0x2901;
    private const int GlClampToEdge = 0x812F;

    private readonly Dictionary<int, Uploaded> _textures = [];
    private readonly Dictionary<int, RenderTexture2D> _targets = [];
    private readonly List<int> _stale = [];
    private Shader _shader;
    private uint _whiteId;
    private float _scale = 1f;
    private float _offsetX;
    private float _offsetY;
    private bool _flipSampling;

    public int LastDrawCalls { get; private set; }

    public void Initialise()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Fragment);
        _whiteId = Rlgl.GetTextureIdDefault();
        Rlgl.DisableBackfaceCulling();
    }

    public void Render(DrawList list)
    {
        int drawCalls = 0;
        foreach (var pass in list.Passes)
        {
            drawCalls += pass.Target is null ? DrawScreenPass(list, pass) : DrawTexturePass(list, pass);
        }

        LastDrawCalls = drawCalls;
        ForgetReleased();
    }

    private int DrawScreenPass(DrawList list, DrawPass pass)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        _scale = MathF.Min(w / (float)ScreenMetrics.Width, h / (float)ScreenMetrics.Height);
        _offsetX = MathF.Floor((w - ScreenMetrics.Width * _scale) * 0.5f);
        _offsetY = MathF.Floor((h - ScreenMetrics.Height * _scale) * 0.5f);
        if (pass.ClearTarget)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            FillLogical(pass.ClearColor);
        }

        return DrawItems(list, pass);
    }

    private int DrawTexturePass(DrawList list, DrawPass pass)
    {
        var target = TargetFor(pass.Target!);
        Raylib.BeginTextureMode(target);
        _scale = 1f;
        _offsetX = 0;
        _offsetY = 0;
        if (pass.ClearTarget)
        {
            var c = pass.ClearColor;
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(c.R * c.A * 255), (byte)(c.G * c.A * 255), (byte)(c.B * c.A * 255), (byte)(c.A * 255)));
        }

        int calls = DrawItems(list, pass);
        Raylib.EndTextureMode();
        return calls;
    }

    private void FillLogical(CoilVale.Engine.Rendering.Color c)
    {
        Rlgl.SetTexture(_whiteId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
        Rlgl.Normal3f(0, 0, 1);
        float x0 = _offsetX, y0 = _offsetY, x1 = _offsetX + ScreenMetrics.Width * _scale, y1 = _offsetY + ScreenMetrics.Height * _scale;
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private int DrawItems(DrawList list, DrawPass pass)
    {
        Raylib.BeginShaderMode(_shader);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        int calls = 0;
        int clip = -1;
        uint texture = uint.MaxValue;
        bool scissor = false;
        for (int i = pass.Start; i < pass.Start + pass.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Clip != clip)
            {
                if (texture != uint.MaxValue)
                {
                    Rlgl.End();
                    texture = uint.MaxValue;
                }

                if (scissor)
                {
                    Raylib.EndScissorMode();
                    scissor = false;
                }

                clip = item.Clip;
                if (clip >= 0)
                {
                    var r = list.Clips[clip];
                    Raylib.BeginScissorMode((int)MathF.Floor(r.X * _scale + _offsetX), (int)MathF.Floor(r.Y * _scale + _offsetY),
                        (int)MathF.Ceiling(r.Width * _scale), (int)MathF.Ceiling(r.Height * _scale));
                    scissor = true;
                }
            }

            uint id = IdFor(item.Texture, out bool flip);
            if (id != texture)
            {
                if (texture != uint.MaxValue)
                {
                    Rlgl.End();
                }

                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                texture = id;
                calls++;
                _flipSampling = flip;
            }

            EmitQuad(ref item);
        }

        if (texture != uint.MaxValue)
        {
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        if (scissor)
        {
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        return calls;
    }

    private void EmitQuad(ref DrawItem item)
    {
        Vector2 t0, t1, t2, t3;
        if (item.HasCornerUvs)
        {
            t0 = item.UvCorners.T0;
            t1 = item.UvCorners.T1;
            t2 = item.UvCorners.T2;
            t3 = item.UvCorners.T3;
        }
        else
        {
            var uv = item.Uv;
            t0 = new Vector2(uv.U0, uv.V0);
            t1 = new Vector2(uv.U1, uv.V0);
            t2 = new Vector2(uv.U1, uv.V1);
            t3 = new Vector2(uv.U0, uv.V1);
        }

        if (_flipSampling)
        {
            t0.Y = 1 - t0.Y;
            t1.Y = 1 - t1.Y;
            t2.Y = 1 - t2.Y;
            t3.Y = 1 - t3.Y;
        }

        uint c = item.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.Normal3f(item.Brighten, 0, 1);
        // Counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        Vertex(item.P0, t0);
        Vertex(item.P3, t3);
        Vertex(item.P2, t2);
        Vertex(item.P1, t1);
    }

    private void Vertex(Vector2 p, Vector2 t)
    {
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X * _scale + _offsetX, p.Y * _scale + _offsetY);
    }

    private uint IdFor(EngineTexture? texture, out bool flip)
    {
        flip = false;
        if (texture is null || texture.Released)
        {
            return _whiteId;
        }

        if (texture is EngineRenderTexture rt)
        {
            flip = true;
            return TargetFor(rt).Texture.Id;
        }

        if (_textures.TryGetValue(texture.Id, out var up) && up.Version == texture.Version && up.Wrap == texture.Wrap)
        {
            return up.Texture.Id;
        }

        return Upload(texture, up);
    }

    private uint Upload(EngineTexture texture, Uploaded previous)
    {
        if (texture.Pixels is null)
        {
            return _whiteId;
        }

        if (previous.Texture.Id != 0 && previous.Texture.Width == texture.Width && previous.Texture.Height == texture.Height
            && !texture.Mipmaps)
        {
            fixed (byte* p = texture.Pixels)
            {
                Rlgl.UpdateTexture(previous.Texture.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }

            _textures[texture.Id] = previous with { Version = texture.Version };
            return previous.Texture.Id;
        }

        if (previous.Texture.Id != 0)
        {
            Rlgl.UnloadTexture(previous.Texture.Id);
        }

        RlTexture tex;
        fixed (byte* p = texture.Pixels)
        {
            uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            tex = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        if (texture.Mipmaps)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        }

        int wrap = texture.Wrap == TextureWrap.Repeat ? GlRepeat : GlClampToEdge;
        Rlgl.TextureParameters(tex.Id, GlTextureWrapS, wrap);
        Rlgl.TextureParameters(tex.Id, GlTextureWrapT, wrap);
        _textures[texture.Id] = new Uploaded(tex, texture.Version, texture.Wrap, new WeakReference<EngineTexture>(texture));
        return tex.Id;
    }

    private RenderTexture2D TargetFor(EngineRenderTexture rt)
    {
        if (!_targets.TryGetValue(rt.Id, out var target))
        {
            target = Raylib.LoadRenderTexture(rt.Width, rt.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            _targets[rt.Id] = target;
        }

        return target;
    }

    private void ForgetReleased()
    {
        _stale.Clear();
        foreach (var (id, up) in _textures)
        {
            if (!up.Owner.TryGetTarget(out var t) || t.Released)
            {
                _stale.Add(id);
            }
        }

        foreach (var id in _stale)
        {
            Rlgl.UnloadTexture(_textures[id].Texture.Id);
            _textures.Remove(id);
        }
    }

    /// <summary>Saves what the window shows as a PNG.</summary>
    public static void Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void CaptureScreen(string path, int superSize)
    {
        var image = Raylib.LoadImageFromScreen();
        if (superSize > 1)
        {
            Raylib.ImageResize(ref image, image.Width * superSize, image.Height * superSize);
        }

        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        foreach (var up in _textures.Values)
        {
            Rlgl.UnloadTexture(up.Texture.Id);
        }

        foreach (var t in _targets.Values)
        {
            Raylib.UnloadRenderTexture(t);
        }

        _textures.Clear();
        _targets.Clear();
        Raylib.UnloadShader(_shader);
    }

    private readonly record struct Uploaded(RlTexture Texture, int Version, TextureWrap Wrap, WeakReference<EngineTexture> Owner);
}
