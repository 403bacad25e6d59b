using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The food container of one inner cell: one or two food circles, each keyed by (centre x, centre y, radius),
/// with the entity ids of its pellets now on the map. The layout is drawn once; the pellets change with each
/// visit of the cell.
/// </summary>
public sealed class BuffContainerData
{
    public Vector3 mMapPos;
    public int mMapPosId;
    public Dictionary<Vector3, List<int>> mFoodDict;

    // The circles in layout order (a dictionary does not promise its order).
    private readonly List<Vector3> _circles = new(2);

    public BuffContainerData(Vector3 mapPos, int mapPosId)
    {
        mMapPos = mapPos;
        mMapPosId = mapPosId;
        mFoodDict = new Dictionary<Vector3, List<int>>(2);
        InitFoodCircle(mapPos);
    }

    public IReadOnlyList<Vector3> Circles => _circles;

    /// <summary>Pellets the circle holds when full: a small circle 3, any other 5.</summary>
    public static int TargetCount(Vector3 circle)
    {
        var tuning = SDKManager.Instance;
        return circle.Z == tuning.FoodContainerSmallRadius ? tuning.FoodCountOfSmallRadius : tuning.FoodCountOfBigRadius;
    }

    /// <summary>Tops up every circle; a circle that somehow lists more forgets the extra ids.</summary>
    public void ShowFood()
    {
        for (int c = 0; c < _circles.Count; c++)
        {
            var circle = _circles[c];
            var list = mFoodDict[circle];
            int n = TargetCount(circle);
            for (int missing = n - list.Count; missing > 0; missing--)
            {
                GenerateBuff(circle);
            }

            if (list.Count > n)
            {
                list.RemoveRange(n, list.Count - n);
            }
        }
    }

    /// <summary>Hides every listed pellet and empties the lists.</summary>
    public void CloseAllBuff()
    {
        var props = PropsMgr.Instance;
        for (int c = 0; c < _circles.Count; c++)
        {
            var list = mFoodDict[_circles[c]];
            for (int i = 0; i < list.Count; i++)
            {
                props.HidePropsEntity(list[i], null);
            }

            list.Clear();
        }
    }

    public void RemoveFood(Vector3 circlePos, int id)
    {
        if (mFoodDict.TryGetValue(circlePos, out var list))
        {
            list.Remove(id);
        }
    }

    /// <summary>One pellet at a random point of the circle.</summary>
    public void GenerateBuff(Vector3 circlePos)
    {
        var u = RandomInUnitCircle(EngineHost.Current.Services.Random);
        var p = new Vector3(circlePos.X + circlePos.Z * u.X, circlePos.Y + circlePos.Z * u.Y, 0f);
        int food = PlayerService.Instance.GetFoodId();
        int id = PropsMgr.Instance.AddProps(food, FoodBirthType.FromMap, BuffType.Food, p, mMapPosId, circlePos, 1f, 1, false);
        if (mFoodDict.TryGetValue(circlePos, out var list))
        {
            list.Add(id);
        }
    }

    /// <summary>Two small circles, one big circle, or a small and a big one, with equal chances.</summary>
    public void InitFoodCircle(Vector3 mapPos)
    {
        var tuning = SDKManager.Instance;
        var random = EngineHost.Current.Services.Random;
        float small = tuning.FoodContainerSmallRadius;
        float big = tuning.FoodContainerBigRadius;
        switch (random.Range(0, 3))
        {
            case 0:
                GetCirclePos(mapPos, small, small);
                break;
            case 1:
                float u = random.Value;
                float v = random.Value;
                var centre = new Vector2(mapPos.X + (u - 0.5f) * (tuning.MapXScale / 2f - big),
                    mapPos.Y + (v - 0.5f) * (tuning.MapYScale / 2f - big));
                AddCircle(new Vector3(centre, big));
                break;
            default:
                GetCirclePos(mapPos, small, big);
                break;
        }
    }

    /// <summary>A circle of radius <paramref name="r1"/> in one half of the cell and one of <paramref name="r2"/> in the other.</summary>
    public void GetCirclePos(Vector3 mapPos, float r1, float r2)
    {
        var tuning = SDKManager.Instance;
        var random = EngineHost.Current.Services.Random;
        float hx = tuning.MapXScale / 2f;
        float hy = tuning.MapYScale / 2f;
        if (random.Value > 0.5f)
        {
            AddCircle(new Vector3(mapPos.X + random.Range(r1 - hx, -r1), mapPos.Y + random.Range(r1 - hy, hy - r1), r1));
            AddCircle(new Vector3(mapPos.X + random.Range(r2, hx - r2), mapPos.Y + random.Range(r2 - hy, hy - r2), r2));
        }
        else
        {
            AddCircle(new Vector3(mapPos.X + random.Range(r1 - hx, hx - r1), mapPos.Y + random.Range(r1 - hy, -r1), r1));
            AddCircle(new Vector3(mapPos.X + random.Range(r2 - hx, hx - r2), mapPos.Y + random.Range(r2, hy - r2), r2));
        }
    }

    /// <summary>A uniform point of the unit disc.</summary>
    public static Vector2 RandomInUnitCircle(IRandomSource random)
    {
        float angle = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    private void AddCircle(Vector3 circle)
    {
        if (mFoodDict.TryAdd(circle, []))
        {
            _circles.Add(circle);
        }
    }
}
