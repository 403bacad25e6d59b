/*
 * Times the bare drawing of a draw list's sprites. Measure converts the screen items once, with
 * TextureOf uploading each texture on first use, then draws the same sprites in every timed frame,
 * so conversion and upload stay out of the figures. It needs an open window with its graphics
 * context on the calling thread, and unloads its textures before returning.
 */
using System.Diagnostics;
using System.Numerics;
using CoilVale.Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineTexture = CoilVale.Engine.Rendering.Texture2D;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace CoilVale.Harness;

/// <summary>
/// The yardstick of the frame times: the sprites of one game frame, drawn straight with the window library's
/// own textured-quad call, with no scene, culling, sorting or batching of the engine in between.
/// </summary>
internal static unsafe class BareLoop
{
    /// <summary>
    /// Dest holds the quad's centre in X and Y, not its corner; the draw call makes up for that
    /// with an origin of half the size.
    /// </summary>
    private readonly record struct Sprite(RlTexture Texture, Rectangle Source, Rectangle Dest, float Angle, Color Tint);

    /// <summary>The median time of <paramref name="frames"/> bare frames of <paramref name="list"/>'s screen sprites, in ms.</summary>
    public static double Measure(DrawList list, int frames)
    {
        var textures = new Dictionary<int, RlTexture>();
        var sprites = new List<Sprite>(list.Count);
        foreach (var pass in list.Passes)
        {
            // A pass with a target draws into a texture, not onto the screen.
            if (pass.Target is not null)
            {
                continue;
            }

            for (int i = pass.Start; i < pass.Start + pass.Count; i++)
            {
                ref var item = ref list[i];
                // Without pixels in memory there is nothing to upload, and render textures are
                // left out as well.
                if (item.Texture is not { Pixels: not null } texture || texture is RenderTexture)
                {
                    continue;
                }

                sprites.Add(ToSprite(ref item, TextureOf(texture, textures)));
            }
        }

        // The smaller ratio fits the whole screen without distortion: 1000x500 on a 2000x2000 area
        // gives min(2, 4) = 2.
        float scale = MathF.Min(Raylib.GetRenderWidth() / (float)ScreenMetrics.Width, Raylib.GetRenderHeight() / (float)ScreenMetrics.Height);
        // At least one frame is required, because the median is read from this array.
        var times = new double[frames];
        var watch = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Rlgl.PushMatrix();
            Rlgl.Scalef(scale, scale, 1f);
            foreach (var s in sprites)
            {
                Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, new Vector2(s.Dest.Width / 2f, s.Dest.Height / 2f), s.Angle, s.Tint);
            }

            Rlgl.PopMatrix();
            Raylib.EndDrawing();
            // Read after EndDrawing, so the time includes submitting the batch, the buffer swap
            // and any frame-rate wait.
            times[f] = watch.Elapsed.TotalMilliseconds;
        }

        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        Array.Sort(times);
        // For an even count this is the upper middle value: index 2 of 4.
        return times[frames / 2];
    }

    private static Sprite ToSprite(ref DrawItem item, RlTexture texture)
    {
        // P0 and P2 are opposite corners, so their midpoint is the centre even when the quad is
        // rotated. An edge from P0 (0,0) to P1 (0,10) gives 90 degrees.
        var centre = (item.P0 + item.P2) / 2f;
        var across = item.P1 - item.P0;
        var down = item.P3 - item.P0;
        float angle = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var uv = item.Uv;
        var source = new Rectangle(uv.U0 * texture.Width, uv.V0 * texture.Height, (uv.U1 - uv.U0) * texture.Width, (uv.V1 - uv.V0) * texture.Height);
        var dest = new Rectangle(centre.X, centre.Y, across.Length(), down.Length());
        // Red sits in the lowest byte and alpha in the highest: 0x80FF0010 gives red 0x10, green
        // 0, blue 0xFF, alpha 0x80.
        uint c = item.Color;
        return new Sprite(texture, source, dest, angle, new Color((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24)));
    }

    private static RlTexture TextureOf(EngineTexture texture, Dictionary<int, RlTexture> textures)
    {
        if (textures.TryGetValue(texture.Id, out var uploaded))
        {
            return uploaded;
        }

        // The array stays pinned only while the upload reads it.
        fixed (byte* p = texture.Pixels)
        {
            uint id = Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            uploaded = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        // Passed by reference because the call updates the mipmap count; it must precede both the
        // trilinear filter, which needs mipmaps, and the copy stored in the dictionary.
        Raylib.GenTextureMipmaps(ref uploaded);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        textures[texture.Id] = uploaded;
        return uploaded;
    }
}
