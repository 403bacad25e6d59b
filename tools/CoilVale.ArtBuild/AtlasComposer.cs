/*
 * Builds the RGBA page of an atlas from a layout and the sprites it places. For each sprite,
 * Compose first copies its pixels with Blit and then lets Extrude spread the edge outwards,
 * reading back what Blit has just put on the page, so the two must run in that order.
 */
namespace CoilVale.ArtBuild;

/// <summary>
/// Copies sprites into their page and extrudes each sprite's edge pixels into its padding, so that bilinear
/// filtering and mipmaps never pull in a neighbour.
/// </summary>
internal static class AtlasComposer
{
    public static byte[] Compose(AtlasLayout layout, IReadOnlyList<SpriteImage> sprites)
    {
        var page = new byte[layout.Width * layout.Height * 4];
        foreach (var s in sprites)
        {
            // Placements are looked up by name, so a sprite missing from the layout throws.
            var r = layout.Placements[s.Name];
            Blit(page, layout.Width, s, r.X, r.Y);
            Extrude(page, layout.Width, layout.Height, r);
        }

        return page;
    }

    private static void Blit(byte[] page, int pageWidth, SpriteImage s, int x, int y)
    {
        int rowBytes = s.Width * 4;
        for (int row = 0; row < s.Height; row++)
        {
            Buffer.BlockCopy(s.Pixels, row * rowBytes, page, ((y + row) * pageWidth + x) * 4, rowBytes);
        }
    }

    private static void Extrude(byte[] page, int pageWidth, int pageHeight, Rect r)
    {
        // The bounds are cut to the page so that a sprite near its edge cannot index outside the
        // array.
        int x0 = Math.Max(0, r.X - AtlasPacker.Padding);
        int x1 = Math.Min(pageWidth, r.Right + AtlasPacker.Padding);
        int y0 = Math.Max(0, r.Y - AtlasPacker.Padding);
        int y1 = Math.Min(pageHeight, r.Bottom + AtlasPacker.Padding);
        for (int y = y0; y < y1; y++)
        {
            int sy = Math.Clamp(y, r.Y, r.Bottom - 1);
            for (int x = x0; x < x1; x++)
            {
                bool inside = y >= r.Y && y < r.Bottom && x >= r.X && x < r.Right;
                if (inside)
                {
                    continue;
                }

                // Clamping finds the nearest sprite pixel, and corners of the padding get the
                // sprite's corner pixel. With X 2 and width 10, the padding column 13 copies
                // column 11.
                int sx = Math.Clamp(x, r.X, r.Right - 1);
                Buffer.BlockCopy(page, (sy * pageWidth + sx) * 4, page, (y * pageWidth + x) * 4, 4);
            }
        }
    }
}
