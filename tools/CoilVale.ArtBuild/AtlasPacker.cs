/*
 * Finds a layout by brute force: Pack sorts the sprites once, has TryPack fill a fresh
 * MaxRectsPacker at each candidate width, and keeps the layout IsSmaller prefers. Cells handed to
 * the packer include the padding, while the placements returned cover the bare sprite.
 */
namespace CoilVale.ArtBuild;

/// <summary>
/// Chooses the smallest page that holds every sprite with <see cref="Padding"/> pixels around each, trying
/// a range of widths. The outcome depends only on the sprites' names and sizes.
/// </summary>
internal static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSize = 4096;
    private const int WidthStep = 32;

    public static AtlasLayout Pack(string atlasName, IReadOnlyList<SpriteImage> sprites)
    {
        var order = Order(sprites);
        int minWidth = MinWidth(order);
        AtlasLayout? best = null;
        // Starts at the widest padded sprite, rounded up to a step: a sprite 100 wide needs 104
        // and starts at 128. One wider than 4092 pushes the start past MaxSize, so no width is
        // tried and the throw below follows.
        for (int width = RoundUp(minWidth); width <= MaxSize; width += WidthStep)
        {
            var layout = TryPack(order, width);
            if (layout is not null && IsSmaller(layout, best))
            {
                best = layout;
            }
        }

        return best ?? throw new ArtBuildException(atlasName,
            $"the sprites do not fit one {MaxSize}x{MaxSize} page; move some into a folder named '{atlasName}_2'.");
    }

    private static List<SpriteImage> Order(IReadOnlyList<SpriteImage> sprites)
    {
        var order = new List<SpriteImage>(sprites);
        // Large sprites go first, while big free areas remain. List.Sort is not stable, so the
        // name settles equal sizes and keeps the result repeatable.
        order.Sort(static (a, b) =>
        {
            int bySide = Math.Max(b.Width, b.Height).CompareTo(Math.Max(a.Width, a.Height));
            if (bySide != 0)
            {
                return bySide;
            }

            int byArea = (b.Width * b.Height).CompareTo(a.Width * a.Height);
            return byArea != 0 ? byArea : string.CompareOrdinal(a.Name, b.Name);
        });
        return order;
    }

    private static int MinWidth(List<SpriteImage> order)
    {
        int widest = 0;
        foreach (var s in order)
        {
            widest = Math.Max(widest, s.Width + 2 * Padding);
        }

        return widest;
    }

    private static int RoundUp(int value) => (value + WidthStep - 1) / WidthStep * WidthStep;

    private static AtlasLayout? TryPack(List<SpriteImage> order, int width)
    {
        var packer = new MaxRectsPacker(width, MaxSize);
        var placements = new Dictionary<string, Rect>(StringComparer.Ordinal);
        int height = 0;
        foreach (var s in order)
        {
            // One sprite that does not fit rules out the whole width.
            if (!packer.TryPlace(s.Width + 2 * Padding, s.Height + 2 * Padding, out var cell))
            {
                return null;
            }

            // A 100x40 sprite asks for a 104x44 cell; with the cell at 0,0 the sprite sits at 2,2.
            placements[s.Name] = new Rect(cell.X + Padding, cell.Y + Padding, s.Width, s.Height);
            height = Math.Max(height, cell.Bottom);
        }

        // The page is trimmed to what was used: if sprites tried at width 512 reach only to 300
        // with padding, the page is 300 wide.
        int usedWidth = 0;
        foreach (var r in placements.Values)
        {
            usedWidth = Math.Max(usedWidth, r.Right + Padding);
        }

        return new AtlasLayout(usedWidth, height, placements);
    }

    // Pages no more than twice as long as wide are preferred; among those, the smallest area wins.
    private static bool IsSmaller(AtlasLayout layout, AtlasLayout? best)
    {
        if (best is null)
        {
            return true;
        }

        // Shape comes before area: 512x256 beats 1000x100 although it is larger, because its sides
        // are within 2 to 1.
        bool squarish = IsSquarish(layout);
        if (squarish != IsSquarish(best))
        {
            return squarish;
        }

        long area = (long)layout.Width * layout.Height;
        long bestArea = (long)best.Width * best.Height;
        if (area != bestArea)
        {
            return area < bestArea;
        }

        // At equal area the shorter long side wins, so 200x180 beats 240x150. On a full tie the
        // earlier layout, from the narrower trial width, stays.
        return Math.Max(layout.Width, layout.Height) < Math.Max(best.Width, best.Height);
    }

    private static bool IsSquarish(AtlasLayout l) => Math.Max(l.Width, l.Height) <= 2 * Math.Min(l.Width, l.Height);
}
