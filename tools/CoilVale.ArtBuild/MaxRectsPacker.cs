/*
 * Keeps a list of the free areas of one bin and carves each placed rectangle out of it. TryPlace
 * asks TryFindBest for a spot, then SplitFreeRects replaces the areas it touches by what is left
 * of them, and PruneContained drops the redundant ones. The result depends on the order of the
 * calls, since placed rectangles never move.
 */
namespace CoilVale.ArtBuild;

/// <summary>
/// Places rectangles into a fixed-width bin of bounded height, each at the free spot whose shorter leftover
/// side is smallest. Deterministic: ties go to the upper-left spot.
/// </summary>
internal sealed class MaxRectsPacker
{
    /// <summary>
    /// Free areas may overlap one another, but none may overlap a placed rectangle. That is why a
    /// placement has to be cut out of all the areas it touches, not only the one it was chosen
    /// from.
    /// </summary>
    private readonly List<Rect> _free = [];

    public MaxRectsPacker(int width, int height)
    {
        _free.Add(new Rect(0, 0, width, height));
    }

    /// <summary>
    /// Returns false and leaves the free list as it was when no area is large enough. Rectangles
    /// are not rotated.
    /// </summary>
    public bool TryPlace(int width, int height, out Rect placed)
    {
        placed = default;
        if (!TryFindBest(width, height, out placed))
        {
            return false;
        }

        SplitFreeRects(placed);
        PruneContained();
        return true;
    }

    private bool TryFindBest(int width, int height, out Rect best)
    {
        best = default;
        bool found = false;
        int bestShort = int.MaxValue;
        int bestLong = int.MaxValue;
        foreach (var free in _free)
        {
            if (free.W < width || free.H < height)
            {
                continue;
            }

            int leftW = free.W - width;
            int leftH = free.H - height;
            int shortSide = Math.Min(leftW, leftH);
            int longSide = Math.Max(leftW, leftH);
            // A rectangle goes in the upper-left corner of its free area.
            var candidate = new Rect(free.X, free.Y, width, height);
            if (IsBetter(shortSide, longSide, candidate, bestShort, bestLong, best, found))
            {
                best = candidate;
                bestShort = shortSide;
                bestLong = longSide;
                found = true;
            }
        }

        return found;
    }

    private static bool IsBetter(int shortSide, int longSide, Rect candidate, int bestShort, int bestLong, Rect best,
        bool found)
    {
        // For a 100x50 rectangle, a free area of 110x60 leaves 10 and 10, one of 120x200 leaves 20
        // and 150; the first wins with the shorter side of 10. The longer side counts only when
        // the shorter ones are equal.
        if (!found || shortSide != bestShort)
        {
            return !found || shortSide < bestShort;
        }

        if (longSide != bestLong)
        {
            return longSide < bestLong;
        }

        return candidate.Y != best.Y ? candidate.Y < best.Y : candidate.X < best.X;
    }

    private void SplitFreeRects(Rect used)
    {
        // Only the areas present at the start are visited. AddSplits appends its pieces behind
        // them, and these already lie clear of the used rectangle. A removal shifts the rest down,
        // so both i and count step back.
        int count = _free.Count;
        for (int i = 0; i < count; i++)
        {
            var free = _free[i];
            if (!free.Intersects(used))
            {
                continue;
            }

            AddSplits(free, used);
            _free.RemoveAt(i);
            i--;
            count--;
        }
    }

    private void AddSplits(Rect free, Rect used)
    {
        // Up to four strips remain, each as tall or as wide as the old area, so they overlap at
        // the corners. Placing 40x30 at the corner of a free 100x100 leaves 60x100 on the right
        // and 100x70 below.
        if (used.X > free.X)
        {
            _free.Add(new Rect(free.X, free.Y, used.X - free.X, free.H));
        }

        if (used.Right < free.Right)
        {
            _free.Add(new Rect(used.Right, free.Y, free.Right - used.Right, free.H));
        }

        if (used.Y > free.Y)
        {
            _free.Add(new Rect(free.X, free.Y, free.W, used.Y - free.Y));
        }

        if (used.Bottom < free.Bottom)
        {
            _free.Add(new Rect(free.X, used.Bottom, free.W, free.Bottom - used.Bottom));
        }
    }

    /// <summary>
    /// Compares the areas in pairs and drops one that lies inside another. No space is lost, as the
    /// containing area stays; without this the list would fill up with redundant pieces.
    /// </summary>
    private void PruneContained()
    {
        for (int i = 0; i < _free.Count; i++)
        {
            for (int j = i + 1; j < _free.Count; j++)
            {
                if (_free[j].Contains(_free[i]))
                {
                    // Stepping i back lets the outer loop go on with the area that has moved into
                    // this place.
                    _free.RemoveAt(i);
                    i--;
                    break;
                }

                if (_free[i].Contains(_free[j]))
                {
                    _free.RemoveAt(j);
                    j--;
                }
            }
        }
    }
}
