namespace CoilVale.ArtBuild;

/// <summary>An integer rectangle, origin top-left, y down (PNG order).</summary>
internal readonly record struct Rect(int X, int Y, int W, int H)
{
    public int Right => X + W;

    public int Bottom => Y + H;

    public bool Intersects(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public bool Contains(Rect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
}
