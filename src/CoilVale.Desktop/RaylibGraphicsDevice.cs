/*
 * Turns a draw list into batched quads on the window or on off-screen targets. Render walks the
 * passes in order; DrawItems splits a pass into runs that share clip, material and texture, and
 * IdFor finds or uploads the driver texture a run needs. The scale and offsets are set at the
 * start of a pass and read by everything drawn in it. Initialise needs an open window, and Dispose
 * has to come before that window closes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = CoilVale.Engine.Rendering.Texture2D;
using EngineRenderTexture = CoilVale.Engine.Rendering.RenderTexture;
using CoilVale.Engine.Rendering;
using TextureWrap = CoilVale.Engine.Rendering.TextureWrap;
using RlTexture = Raylib_cs.Texture2D;
using Material = CoilVale.Engine.Rendering.Material;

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

    // A dialog's backdrop lays the deep ground over the picture at 72 %; the bars lie under 90 % of it.
    private static readonly Raylib_cs.Color LetterboxShade = new(0x0B, 0x0D, 0x24, 230);

    /// <summary>
    /// Uploaded textures by engine id. The white texture is never entered here, so clearing out or
    /// disposing entries cannot unload it.
    /// </summary>
    private readonly Dictionary<int, Uploaded> _textures = [];
    private readonly Dictionary<int, RenderTexture2D> _targets = [];
    private readonly List<int> _stale = [];
    private Shader _shader;
    private Shader _outline;
    private Shader _flowLight;
    /// <summary>
    /// The material and extras the active shader was last set up for; MaterialChanges compares
    /// items against them.
    /// </summary>
    private Material? _material;
    private Vector4 _extra0;
    private Vector4 _extra1;
    /// <summary>
    /// The library's own one-pixel white texture. It lets plain fills, and items whose picture is
    /// missing, go through the same textured path, coloured by their vertices.
    /// </summary>
    private uint _whiteId;
    /// <summary>
    /// Logical to pixel mapping of the current pass: the letterbox on the window, and scale 1 with
    /// no offset in a render texture.
    /// </summary>
    private float _scale = 1f;
    private float _offsetX;
    private float _offsetY;
    private bool _flipSampling;

    /// <summary>
    /// Counts the texture runs of DrawItems, plus one when the bars are shaded. The background fill
    /// is not counted.
    /// </summary>
    public int LastDrawCalls { get; private set; }

    // Making the levels in the driver runs on the drawing thread (and under a software renderer costs far more
    // than the upload); the decoding workers make them instead.
    public bool UploadsMipChains => true;

    public void Initialise()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Fragment);
        _outline = Raylib.LoadShaderFromMemory(Shaders.Vertex, MaterialShaders.Outline);
        _flowLight = Raylib.LoadShaderFromMemory(Shaders.Vertex, MaterialShaders.FlowLight);
        _whiteId = Rlgl.GetTextureIdDefault();
        // Quads stay visible whichever way their corners turn, as when an item is mirrored.
        Rlgl.DisableBackfaceCulling();
    }

    public void Render(DrawList list)
    {
        // Pictures let go of since the last frame leave the driver before this frame brings in new ones.
        ForgetReleased();
        int drawCalls = 0;
        bool onScreen = false;
        // Passes run in list order, so a render texture must be drawn by an earlier pass than the
        // one that shows it.
        foreach (var pass in list.Passes)
        {
            onScreen |= pass.Target is null;
            drawCalls += pass.Target is null ? DrawScreenPass(list, pass) : DrawTexturePass(list, pass);
        }

        // Comes after the passes, since it darkens art already drawn on the bars. By then
        // DrawItems has left premultiplied blending, so the shade's plain colour blends by
        // ordinary alpha.
        if (onScreen && ShadeLetterbox())
        {
            drawCalls++;
        }

        LastDrawCalls = drawCalls;
    }

    private int DrawScreenPass(DrawList list, DrawPass pass)
    {
        (_scale, _offsetX, _offsetY) = Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (pass.ClearTarget)
        {
            // The whole window goes black first, bars included; the pass's own colour then fills
            // only the logical screen.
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
            // The clear colour is premultiplied to match what is drawn over it: full red at alpha
            // 0.5 is stored as (127, 0, 0, 127).
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(c.R * c.A * 255), (byte)(c.G * c.A * 255), (byte)(c.B * c.A * 255), (byte)(c.A * 255)));
        }

        int calls = DrawItems(list, pass);
        Raylib.EndTextureMode();
        return calls;
    }

    /// <summary>
    /// Darkens what the game drew past the logical screen, on the bars of a window of another shape: the art
    /// carries on there, but deeper in shade than a dialog's backdrop leaves the picture, so the bars never draw
    /// the eye from it. False when the window has the screen's own shape.
    /// </summary>
    private bool ShadeLetterbox()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var (scale, x0, y0) = Letterbox(w, h);
        float x1 = x0 + ScreenMetrics.Width * scale, y1 = y0 + ScreenMetrics.Height * scale;
        if (x0 <= 0 && y0 <= 0 && x1 >= w && y1 >= h)
        {
            return false;
        }

        Rlgl.SetTexture(_whiteId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(LetterboxShade.R, LetterboxShade.G, LetterboxShade.B, LetterboxShade.A);
        Rlgl.Normal3f(0, 0, 1);
        // Top and bottom bars take the full width and the side bars only the height between them,
        // so no corner is darkened twice. At 1920 x 1200 the top bar is 0 to 60 and the bottom one
        // 1140 to 1200, and the side bars are empty.
        Quad(0, 0, w, y0);
        Quad(0, y1, w, h);
        Quad(0, y0, x0, y1);
        Quad(x1, y0, w, y1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    // The logical screen's scale and top left in a drawing area of w x h pixels, whole pixels from the edges.
    private static (float Scale, float X, float Y) Letterbox(int w, int h)
    {
        // The smaller ratio wins, so the whole screen fits. At 2560 x 1080 the ratios are 1.33 and
        // 1, which gives scale 1, X 320 and Y 0.
        float scale = MathF.Min(w / (float)ScreenMetrics.Width, h / (float)ScreenMetrics.Height);
        return (scale, MathF.Floor((w - ScreenMetrics.Width * scale) * 0.5f), MathF.Floor((h - ScreenMetrics.Height * scale) * 0.5f));
    }

    private static void Quad(float x0, float y0, float x1, float y1)
    {
        // Callers may pass rectangles with no area, such as the bars missing from one axis; those
        // draw nothing.
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(x1, y0);
    }

    private void FillLogical(CoilVale.Engine.Rendering.Color c)
    {
        Rlgl.SetTexture(_whiteId);
        Rlgl.Begin(DrawMode.Quads);
        // Alpha is fixed at 255, because the fill is the opaque ground of the window whatever
        // alpha the pass asks for.
        Rlgl.Color4ub((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), 255);
        Rlgl.Normal3f(0, 0, 1);
        Quad(_offsetX, _offsetY, _offsetX + ScreenMetrics.Width * _scale, _offsetY + ScreenMetrics.Height * _scale);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws the items strictly in order, as later ones cover earlier ones, and returns the number
    /// of texture runs. Textures A, A, B, A make three.
    /// </summary>
    private int DrawItems(DrawList list, DrawPass pass)
    {
        Raylib.BeginShaderMode(_shader);
        // Matches the plain shader begun just above, so items without a material cause no switch.
        _material = null;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        int calls = 0;
        int clip = -1;
        // Stands for no open run. It is put back whenever a run is closed early, which forces the
        // next item to begin a new one even with the same texture.
        uint texture = uint.MaxValue;
        bool scissor = false;
        for (int i = pass.Start; i < pass.Start + pass.Count; i++)
        {
            ref var item = ref list[i];
            // The open run is closed before the scissor changes, so quads of the old clip are not
            // cut by the new one. A negative clip index means unclipped.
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

            if (MaterialChanges(ref item))
            {
                if (texture != uint.MaxValue)
                {
                    Rlgl.End();
                    texture = uint.MaxValue;
                }

                UseMaterial(ref item);
            }

            // Looked up after any material switch and before Begin, because an upload may happen
            // here and must not fall between a Begin and its vertices.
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

    // An outlined glyph carries its own texture box, so each glyph of an outline is a draw of its own.
    private bool MaterialChanges(ref DrawItem item) =>
        item.Material != _material
        || (item.Material is { Shader: Material.OutlineShader } && (item.Extra0 != _extra0 || item.Extra1 != _extra1));

    private void UseMaterial(ref DrawItem item)
    {
        // Waiting quads take the uniforms in force when the batch is drawn, so they go out before
        // any value changes. Without this, two outlined glyphs in a row would both be drawn with
        // the second one's box.
        Rlgl.DrawRenderBatchActive();
        _material = item.Material;
        _extra0 = item.Extra0;
        _extra1 = item.Extra1;
        switch (_material?.Shader)
        {
            case Material.OutlineShader:
                Raylib.BeginShaderMode(_outline);
                var c = _material.GetColor("_OutlineColor", CoilVale.Engine.Rendering.Color.White);
                SetVec4(_outline, "outlineColor", new Vector4(c.R, c.G, c.B, c.A));
                // Extra0 is the glyph's texture box as least and greatest u and v, and the first
                // two parts of Extra1 are how far the outline reaches in texture units.
                SetVec4(_outline, "glyphBox", _extra0);
                Raylib.SetShaderValue(_outline, Raylib.GetShaderLocation(_outline, "reach"), new Vector2(_extra1.X, _extra1.Y), ShaderUniformDataType.Vec2);
                break;
            case Material.FlowLightShader:
                Raylib.BeginShaderMode(_flowLight);
                SetFlowLight(_material);
                break;
            default:
                Raylib.BeginShaderMode(_shader);
                break;
        }
    }

    /// <summary>
    /// The material's keys are looked up exactly as spelled here, while the second names are the
    /// shader's uniforms. A missing width or height rate falls back to 1, the full extent of the
    /// texture.
    /// </summary>
    private void SetFlowLight(Material m)
    {
        SetFloat(_flowLight, "widthRate", m.GetFloat("_WidthRate", 1f));
        SetFloat(_flowLight, "heightRate", m.GetFloat("_HeightRate", 1f));
        SetFloat(_flowLight, "xOffset", m.GetFloat("_XOffset"));
        SetFloat(_flowLight, "yOffset", m.GetFloat("_YOffset"));
        var c = m.GetColor("_FlowlightColor", CoilVale.Engine.Rendering.Color.White);
        SetVec4(_flowLight, "flowColor", new Vector4(c.R, c.G, c.B, c.A));
        SetFloat(_flowLight, "power", m.GetFloat("_Power"));
        SetFloat(_flowLight, "moveSpeed", m.GetFloat("_MoveSpeed"));
        SetFloat(_flowLight, "largeWidth", m.GetFloat("_LargeWidth"));
        SetFloat(_flowLight, "littleWidth", m.GetFloat("_LittleWidth"));
        SetFloat(_flowLight, "bandLength", m.GetFloat("_Lengthlitandlar"));
        SetFloat(_flowLight, "skew", m.GetFloat("_SkewRadio"));
        SetFloat(_flowLight, "moveTime", m.GetFloat("_MoveTime"));
    }

    private static void SetFloat(Shader shader, string name, float value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Float);

    private static void SetVec4(Shader shader, string name, Vector4 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec4);

    private void EmitQuad(ref DrawItem item)
    {
        Vector2 t0, t1, t2, t3;
        // Four free corners when the item brings them, otherwise an upright rectangle. Either way
        // t0 to t3 belong to P0 to P3.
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

        // Render textures are stored bottom row first, so v is mirrored: 0.25 reads from 0.75.
        if (_flipSampling)
        {
            t0.Y = 1 - t0.Y;
            t1.Y = 1 - t1.Y;
            t2.Y = 1 - t2.Y;
            t3.Y = 1 - t3.Y;
        }

        // Red sits in the lowest byte and alpha in the highest: 0x80402010 gives red 0x10, green
        // 0x20, blue 0x40 and alpha 0x80.
        uint c = item.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        // There is no lighting, so the normal's x is free to carry the item's brightening; the
        // plain fills send 0 there.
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

        // On a miss the out value is all default, and Upload reads its texture id of 0 as having
        // nothing to reuse or unload.
        if (_textures.TryGetValue(texture.Id, out var up) && up.Version == texture.Version && up.Wrap == texture.Wrap)
        {
            return up.Texture.Id;
        }

        return Upload(texture, up);
    }

    private uint Upload(EngineTexture texture, Uploaded previous)
    {
        // Nothing is cached in this case, so the texture is tried again the next time it is drawn.
        if (texture.Pixels is null)
        {
            return _whiteId;
        }

        // Same-sized pixels are written into the existing texture. Mipmapped ones are left out,
        // since this call replaces level zero only and the smaller levels would keep the old
        // picture.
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

        // The entry is about to be overwritten, and with it the only record of the old driver
        // texture.
        if (previous.Texture.Id != 0)
        {
            Rlgl.UnloadTexture(previous.Texture.Id);
        }

        var tex = texture.Mipmaps && texture.TakeMipChain() is { } chain ? LoadWithChain(texture, chain) : LoadLevelZero(texture);
        if (texture.Mipmaps)
        {
            // One level means that no ready-made chain was uploaded, so the driver has to make the
            // smaller ones for trilinear filtering.
            if (tex.Mipmaps == 1)
            {
                Raylib.GenTextureMipmaps(ref tex);
            }

            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        }

        int wrap = texture.Wrap == TextureWrap.Repeat ? GlRepeat : GlClampToEdge;
        Rlgl.TextureParameters(tex.Id, GlTextureWrapS, wrap);
        Rlgl.TextureParameters(tex.Id, GlTextureWrapT, wrap);
        // The reference is weak so that this cache does not keep the engine's texture alive;
        // ForgetReleased notices when it has been collected.
        _textures[texture.Id] = new Uploaded(tex, texture.Version, texture.Wrap, new WeakReference<EngineTexture>(texture));
        return tex.Id;
    }

    private static RlTexture LoadLevelZero(EngineTexture texture)
    {
        // The array is pinned only for the call, which copies the pixels into the driver.
        fixed (byte* p = texture.Pixels)
        {
            uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            return new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
    }

    // The levels made with the pixels go up in one call, so the driver makes no levels of its own: under a
    // software renderer that takes far longer than the upload. The call takes the whole chain in one block,
    // which is put together only for it, outside the managed heap, and freed at once.
    private static RlTexture LoadWithChain(EngineTexture texture, byte[] smallerLevels)
    {
        // Must agree with what the chain holds, as the upload reads this many levels from the
        // block one after another. A full 4 x 4 chain is 64 + 16 + 4 = 84 bytes.
        int levels = MipLevels.Count(texture.Width, texture.Height);
        var pixels = texture.Pixels!;
        nuint length = (nuint)(pixels.Length + smallerLevels.Length);
        byte* block = (byte*)NativeMemory.Alloc(length);
        try
        {
            pixels.CopyTo(new Span<byte>(block, pixels.Length));
            smallerLevels.CopyTo(new Span<byte>(block + pixels.Length, smallerLevels.Length));
            uint id = Rlgl.LoadTexture(block, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
            return new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }

    private RenderTexture2D TargetFor(EngineRenderTexture rt)
    {
        // Made on first use, whether the render texture is first drawn into or first shown, and
        // then the same target serves both.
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
            // An entry goes when its texture was released or has been garbage collected. Numbers
            // are gathered first and removed after the walk.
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
            // Enlarges the finished picture by resampling; the scene is not drawn again at a
            // higher resolution.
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
        Raylib.UnloadShader(_outline);
        Raylib.UnloadShader(_flowLight);
    }

    /// <summary>
    /// The version and wrap an upload was made from, which IdFor compares with the texture's
    /// present ones to tell whether it is still current.
    /// </summary>
    private readonly record struct Uploaded(RlTexture Texture, int Version, TextureWrap Wrap, WeakReference<EngineTexture> Owner);
}
