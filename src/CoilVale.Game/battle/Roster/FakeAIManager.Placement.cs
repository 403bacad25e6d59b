using System.Numerics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>Where opponents appear: a few cells away from the player, worked out in map cells.</summary>
public sealed partial class FakeAIManager
{
    public const int SideLeft = 0;
    public const int SideRight = 1;
    public const int SideBottom = 2;
    public const int SideTop = 3;

    private readonly List<int> _sides = new(4);
    private readonly List<float> _sideAreas = new(4);

    /// <summary>Around the player's head (or, while it is still loading, its spawn point), on a side drawn by area.</summary>
    public Vector3 GetAISpawnPos()
    {
        var centre = PlayerHead() is { } head ? head.Position : PlayerBornPosition;
        var p = GetOutsidePos(new Vector2(centre.X, centre.Y), -1);
        return new Vector3(p, 0f);
    }

    /// <summary>
    /// A respawn point: in survival anywhere in the safe area at least a cell from the player; otherwise 2 to 3
    /// cells ahead of the player when that side has room.
    /// </summary>
    public Vector3 GetAIRebornPos()
    {
        var head = PlayerHead();
        var centre3 = head?.Position ?? GameEntryBase.MainCamera?.Node.Position ?? Vector3.Zero;
        var centre = new Vector2(centre3.X, centre3.Y);
        var state = GameService.Instance;
        var tuning = SDKManager.Instance;
        if (state.CurrentMode == GameMode.Survival)
        {
            float cx = state.CurrentMapCenterPos.X / tuning.MapXScale;
            float cy = state.CurrentMapCenterPos.Y / tuning.MapYScale;
            float hw = state.CurrentMapWidth / 2f;
            float hh = state.CurrentMapHeight / 2f;
            return new Vector3(GetOutsidePos(centre, cx - hw, cy - hh, cx + hw, cy + hh, -1, 1f, -1f), 0f);
        }

        int dir = -1;
        if (head is not null)
        {
            var u = head.Up;
            dir = MathF.Abs(u.X) > MathF.Abs(u.Y) ? (u.X > 0f ? SideRight : SideLeft) : (u.Y > 0f ? SideTop : SideBottom);
        }

        return new Vector3(GetOutsidePos(centre, dir), 0f);
    }

    /// <summary>A point 2 to 3 cells from <paramref name="center"/>, at least one cell in from every border.</summary>
    public Vector2 GetOutsidePos(Vector2 center, int dir)
    {
        var tuning = SDKManager.Instance;
        return GetOutsidePos(center, 1f, 1f, tuning.MapHorizontalCount - 1, tuning.MapVerticalCount - 1, dir, 2f, 3f);
    }

    /// <summary>
    /// A point at least <paramref name="inerRadius"/> and at most <paramref name="outerRadius"/> cells (per axis)
    /// from <paramref name="center"/> inside the cell rectangle, on side <paramref name="dir"/> when it has room,
    /// else on a side drawn by the area of its strip. No outer limit when <paramref name="outerRadius"/> ≤ 0.
    /// </summary>
    public Vector2 GetOutsidePos(Vector2 center, float mapMinX, float mapMinY, float mapMaxX, float mapMaxY, int dir,
        float inerRadius, float outerRadius)
    {
        var tuning = SDKManager.Instance;
        var c = new Vector2(center.X / tuning.MapXScale, center.Y / tuning.MapYScale);
        float oxMin = mapMinX, oyMin = mapMinY, oxMax = mapMaxX, oyMax = mapMaxY;
        if (outerRadius > 0f)
        {
            oxMin = MathF.Max(c.X - outerRadius, mapMinX);
            oyMin = MathF.Max(c.Y - outerRadius, mapMinY);
            oxMax = MathF.Min(c.X + outerRadius, mapMaxX);
            oyMax = MathF.Min(c.Y + outerRadius, mapMaxY);
        }

        // A centre outside the rectangle would give strips of negative area: keep the inner square within the outer.
        float ixMin = Math.Clamp(c.X - inerRadius, oxMin, oxMax);
        float ixMax = Math.Clamp(c.X + inerRadius, oxMin, oxMax);
        float iyMin = Math.Clamp(c.Y - inerRadius, oyMin, oyMax);
        float iyMax = Math.Clamp(c.Y + inerRadius, oyMin, oyMax);
        _sides.Clear();
        if (oxMin < ixMin)
        {
            _sides.Add(SideLeft);
        }
        else
        {
            ixMin = oxMin;
        }

        if (oxMax > ixMax)
        {
            _sides.Add(SideRight);
        }
        else
        {
            ixMax = oxMax;
        }

        if (oyMin < iyMin)
        {
            _sides.Add(SideBottom);
        }
        else
        {
            iyMin = oyMin;
        }

        if (oyMax > iyMax)
        {
            _sides.Add(SideTop);
        }
        else
        {
            iyMax = oyMax;
        }

        var random = Random;
        if (_sides.Count == 0)
        {
            return new Vector2(random.Range(oxMin, oxMax) * tuning.MapXScale, random.Range(oyMin, oyMax) * tuning.MapYScale);
        }

        int side = dir >= 0 && _sides.Contains(dir) ? dir : PickSide(ixMin, ixMax, iyMin, iyMax, oxMin, oxMax, oyMin, oyMax);
        float x0, x1, y0, y1;
        switch (side)
        {
            case SideLeft:
                (x0, x1, y0, y1) = (oxMin, ixMin, oyMin, iyMax);
                break;
            case SideRight:
                (x0, x1, y0, y1) = (ixMax, oxMax, iyMin, oyMax);
                break;
            case SideBottom:
                (x0, x1, y0, y1) = (ixMin, oxMax, oyMin, iyMin);
                break;
            default:
                (x0, x1, y0, y1) = (oxMin, ixMax, iyMax, oyMax);
                break;
        }

        return new Vector2(random.Range(x0, x1) * tuning.MapXScale, random.Range(y0, y1) * tuning.MapYScale);
    }

    // A side with room, drawn by the area of its strip; a draw that lands on the sum takes the last side with room.
    private int PickSide(float ixMin, float ixMax, float iyMin, float iyMax, float oxMin, float oxMax, float oyMin, float oyMax)
    {
        _sideAreas.Clear();
        foreach (int side in _sides)
        {
            float area = side switch
            {
                SideLeft => (ixMin - oxMin) * (iyMax - oyMin),
                SideRight => (oxMax - ixMax) * (oyMax - iyMin),
                SideBottom => (oxMax - ixMin) * (iyMin - oyMin),
                _ => (ixMax - oxMin) * (oyMax - iyMax),
            };
            _sideAreas.Add(MathF.Max(area, 0f));
        }

        int pick = ZFMath.WeightRandom(_sideAreas);
        return pick >= 0 ? _sides[pick] : _sides[^1];
    }

    private static Engine.Scene.Node? PlayerHead() => GameService.Instance.Player?.GetSnakeHead();
}
