/*
 * Draws two PNGs for each built atlas: a grid of its sprites with labels, and the bare page.
 * WriteAll wraps the page bytes in one SKImage that both drawings sample, so the grid shows the
 * sprites as packed, not their source pixels. DrawGrid lays out the cells and DrawCell fills them,
 * calling DrawStretched for sprites with borders. DrawGrid and DrawPage return a surface that Save
 * encodes and disposes.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace CoilVale.ArtBuild;

/// <summary>
/// Renders, for review only, each atlas as a labelled grid over the game's indigo ground (sliced sprites
/// also shown stretched), plus the raw page over a checkerboard.
/// </summary>
internal static class ContactSheet
{
    private const int SheetWidth = 2400;
    private const int Cell = 300;
    private const int LabelHeight = 34;
    private const int Gap = 16;
    private const float StretchFactor = 1.9f;
    private const float MaxZoom = 2f;
    private static readonly SKColor Ground = SKColor.Parse("#1B1F4B");
    private static readonly SKColor CellGround = SKColor.Parse("#2E3A8C");
    private static readonly string[] LabelFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    public static void WriteAll(IReadOnlyList<BuiltAtlas> atlases, string dir)
    {
        Directory.CreateDirectory(dir);
        using var typeface = LoadTypeface();
        foreach (var atlas in atlases)
        {
            using var page = ToImage(atlas.Page, atlas.Layout.Width, atlas.Layout.Height);
            Save(DrawGrid(atlas, page, typeface), Path.Combine(dir, atlas.Name + ".sheet.png"));
            Save(DrawPage(page), Path.Combine(dir, atlas.Name + ".page.png"));
            Console.WriteLine("sheet " + Path.Combine(dir, atlas.Name + ".sheet.png"));
        }
    }

    private static SKTypeface LoadTypeface()
    {
        // The first font file that exists decides; if Skia cannot load it, or none exists, the
        // default typeface is used.
        foreach (string path in LabelFonts)
        {
            if (File.Exists(path))
            {
                return SKTypeface.FromFile(path) ?? SKTypeface.Default;
            }
        }

        return SKTypeface.Default;
    }

    private static SKImage ToImage(byte[] rgba, int width, int height)
    {
        // Unpremul matches the straight alpha of the page bytes; declaring them premultiplied
        // would give wrong colours at soft edges.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads the array through a raw address, so the garbage collector must not move it
        // meanwhile. FromPixelCopy takes its own copy, which is why the handle can be freed on
        // return.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }

    private static SKSurface DrawGrid(BuiltAtlas atlas, SKImage page, SKTypeface typeface)
    {
        var cells = new List<(SpriteImage Sprite, int Span)>();
        foreach (var s in atlas.Sprites)
        {
            // A sliced sprite takes two columns, one for its plain form and one for the stretched
            // form.
            cells.Add((s, IsSliced(s) ? 2 : 1));
        }

        // 2400 / 316 gives 7 columns, which with gaps take 2228 pixels.
        int columns = SheetWidth / (Cell + Gap);
        // The surface needs its height before anything is drawn, so the rows are counted in
        // advance. CountRows must wrap by the same rule as the loop below, or the last rows fall
        // off the sheet.
        int rows = CountRows(cells, columns);
        int height = Gap + rows * (Cell + LabelHeight + Gap);
        var surface = SKSurface.Create(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Ground);
        using var font = new SKFont(typeface, 22);
        int col = 0;
        int row = 0;
        foreach (var (sprite, span) in cells)
        {
            // A double cell is never split: after six single cells in a row of 7, a sliced sprite
            // moves to the next row and the last column stays empty.
            if (col + span > columns)
            {
                col = 0;
                row++;
            }

            // A double cell also covers the gap between its columns, 2 * 300 + 16 = 616 wide.
            var rect = SKRect.Create(Gap + col * (Cell + Gap), Gap + row * (Cell + LabelHeight + Gap),
                span * Cell + (span - 1) * Gap, Cell);
            DrawCell(surface.Canvas, page, atlas.Layout.Placements[sprite.Name], sprite, rect, font);
            col += span;
        }

        return surface;
    }

    private static int CountRows(List<(SpriteImage Sprite, int Span)> cells, int columns)
    {
        int col = 0;
        int rows = 1;
        foreach (var (_, span) in cells)
        {
            if (col + span > columns)
            {
                col = 0;
                rows++;
            }

            col += span;
        }

        return rows;
    }

    private static bool IsSliced(SpriteImage s) => s.Border[0] + s.Border[1] + s.Border[2] + s.Border[3] > 0;

    private static void DrawCell(SKCanvas canvas, SKImage page, Rect r, SpriteImage s, SKRect cell, SKFont font)
    {
        using var ground = new SKPaint { Color = CellGround, IsAntialias = true };
        canvas.DrawRoundRect(cell, 12, 12, ground);
        var src = SKRect.Create(r.X, r.Y, r.W, r.H);
        // Small sprites are shown up to twice their size so that their details can be judged.
        float fit = Math.Min(MaxZoom, Math.Min((Cell - 16f) / r.W, (Cell - 16f) / r.H));
        // Centres the sprite in the first 300 pixels, even in a double cell. A 100x50 sprite
        // reaches the zoom limit and shows as 200x100; a 568x100 one is halved to 284x50.
        var dst = Centered(cell.Left, cell.Top, Cell, Cell, r.W * fit, r.H * fit);
        using var sampling = new SKPaint { IsAntialias = true };
        canvas.DrawImage(page, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        if (IsSliced(s))
        {
            DrawStretched(canvas, page, r, s, cell, fit);
        }

        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        string label = $"{s.Name}  {s.Width}x{s.Height}";
        canvas.DrawText(label, cell.Left + 6, cell.Bottom + LabelHeight - 8, SKTextAlign.Left, font, text);
    }

    private static void DrawStretched(SKCanvas canvas, SKImage page, Rect r, SpriteImage s, SKRect cell, float fit)
    {
        // Only the width is stretched, up to the 284 pixels that leave a margin of 8 on both
        // sides.
        float w = Math.Min(Cell - 16f, r.W * StretchFactor * fit);
        var dst = Centered(cell.Left + Cell + Gap, cell.Top, Cell, Cell, w, r.H * fit);
        // Borders keep their pixel size relative to the sprite, as the engine draws them.
        float[] sx = [r.X, r.X + s.Border[0], r.Right - s.Border[2], r.Right];
        // Page rows run downwards, so the top edge uses Border[3] and the bottom edge Border[1].
        float[] sy = [r.Y, r.Y + s.Border[3], r.Bottom - s.Border[1], r.Bottom];
        // Borders scale by fit alone and the middle takes up the rest. A 60x60 sprite with side
        // borders of 20 has fit 2 and is drawn 228 wide: columns of 40, 148 and 40.
        float[] dx = [dst.Left, dst.Left + s.Border[0] * fit, dst.Right - s.Border[2] * fit, dst.Right];
        float[] dy = [dst.Top, dst.Top + s.Border[3] * fit, dst.Bottom - s.Border[1] * fit, dst.Bottom];
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // Edge antialiasing would leave hairline seams between the nine pieces.
        using var paint = new SKPaint { IsAntialias = false };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var src = new SKRect(sx[i], sy[j], sx[i + 1], sy[j + 1]);
                var to = new SKRect(dx[i], dy[j], dx[i + 1], dy[j + 1]);
                // A border of zero yields an empty strip, and borders wider than the target yield
                // a negative one; both are skipped.
                if (src.Width > 0 && src.Height > 0 && to.Width > 0 && to.Height > 0)
                {
                    canvas.DrawImage(page, src, to, sampling, paint);
                }
            }
        }
    }

    private static SKRect Centered(float x, float y, float boxW, float boxH, float w, float h) =>
        SKRect.Create(x + (boxW - w) / 2, y + (boxH - h) / 2, w, h);

    private static SKSurface DrawPage(SKImage page)
    {
        var surface = SKSurface.Create(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        const int square = 16;
        using var light = new SKPaint { Color = new SKColor(0x66, 0x66, 0x70) };
        using var dark = new SKPaint { Color = new SKColor(0x44, 0x44, 0x4C) };
        for (int y = 0; y < page.Height; y += square)
        {
            for (int x = 0; x < page.Width; x += square)
            {
                // x and y are multiples of 16, so the parity of their sum in squares alternates:
                // 0,0 is light, 16,0 dark and 16,16 light again.
                surface.Canvas.DrawRect(x, y, square, square, ((x + y) / square) % 2 == 0 ? light : dark);
            }
        }

        // Drawn at its own size with nearest sampling, so the packed pixels and their extruded
        // edges show unblurred.
        surface.Canvas.DrawImage(page, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        return surface;
    }

    /// <summary>
    /// Takes ownership of the surface and disposes it even if encoding or writing fails. An
    /// existing file is overwritten.
    /// </summary>
    private static void Save(SKSurface surface, string path)
    {
        using (surface)
        {
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }
}
