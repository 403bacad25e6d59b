using System.Globalization;
using System.Numerics;

namespace CoilVale.Game.UI;

/// <summary>
/// A curve through points, straight between them and flat beyond the first and the last. Layouts write the
/// points as texts "x y" in ascending x.
/// </summary>
public sealed class LinearCurve
{
    private readonly Vector2[] _points;

    public LinearCurve(params Vector2[] points)
    {
        _points = [.. points];
        Array.Sort(_points, static (a, b) => a.X.CompareTo(b.X));
    }

    public int PointCount => _points.Length;

    /// <summary>Reads points written as "x y" (invariant numbers); a malformed point is an error naming it.</summary>
    public static LinearCurve Parse(IReadOnlyList<string> points)
    {
        var parsed = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var parts = points[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                throw new FormatException($"'{points[i]}' is not a curve point \"x y\".");
            }

            parsed[i] = new Vector2(x, y);
        }

        return new LinearCurve(parsed);
    }

    /// <summary>The value at <paramref name="x"/>; 0 for a curve without points.</summary>
    public float Evaluate(float x)
    {
        if (_points.Length == 0)
        {
            return 0f;
        }

        if (x <= _points[0].X)
        {
            return _points[0].Y;
        }

        for (int i = 1; i < _points.Length; i++)
        {
            var b = _points[i];
            if (x <= b.X)
            {
                var a = _points[i - 1];
                float span = b.X - a.X;
                return span <= 0f ? b.Y : a.Y + (b.Y - a.Y) * (x - a.X) / span;
            }
        }

        return _points[^1].Y;
    }
}
