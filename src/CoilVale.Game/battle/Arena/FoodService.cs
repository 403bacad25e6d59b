using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The food field: each inner cell has a container of food circles that fills with pellets when the cell
/// comes into the camera's window and empties when it leaves. A cell id is column + 100 × row. The camera
/// checks ten times a second and fills the new cells one per frame.
/// </summary>
public sealed class FoodService : ZFInstance<FoodService>
{
    /// <summary>Cell ids are column + this × row.</summary>
    public const int RowStride = 100;

    /// <summary>No camera cell checked yet.</summary>
    public const int NoCell = -1000;

    // The inner 13 × 13 cells of the map have containers; the outer ring never holds field food.
    private const int FirstInnerCell = 1;
    private const int LastInnerCell = 13;

    public Dictionary<int, BuffContainerData>? mFoodCircleDict;
    public int mPlayerPosId = NoCell;
    public List<int>? mShowMapPosIdList;
    public int width;
    public int height;
    public int leftId;
    public int temporaryId;

    private readonly List<int> _window = [];
    private readonly List<int> _entered = [];
    private readonly HashSet<int> _shown = [];
    private readonly HashSet<int> _windowSet = [];

    private FoodService()
    {
    }

    /// <summary>Builds the containers afresh and forgets the last camera cell.</summary>
    public void Init()
    {
        mFoodCircleDict ??= [];
        mFoodCircleDict.Clear();
        mShowMapPosIdList ??= [];
        mShowMapPosIdList.Clear();
        _shown.Clear();
        mPlayerPosId = NoCell;
        var tuning = SDKManager.Instance;
        for (int i = FirstInnerCell; i <= LastInnerCell; i++)
        {
            for (int j = FirstInnerCell; j <= LastInnerCell; j++)
            {
                var centre = new Vector3(tuning.MapXScale * i + tuning.MapXScale / 2f, tuning.MapYScale * j + tuning.MapYScale / 2f, 0f);
                int id = GetPosId(centre);
                mFoodCircleDict[id] = new BuffContainerData(centre, id);
            }
        }
    }

    /// <summary>
    /// The ids that have just entered the window around the camera, or none while the camera stays in the cell
    /// of the last check. The cells that left are emptied. The list is reused by the next check.
    /// </summary>
    public List<int>? CheckShowFood()
    {
        var camera = GameEntryBase.MainCamera;
        if (camera is null || mFoodCircleDict is null || mShowMapPosIdList is null)
        {
            return null;
        }

        var cell = GetPosV2(camera.Node.Position);
        int c = GetPosId(cell);
        temporaryId = c;
        if (c == mPlayerPosId)
        {
            return null;
        }

        mPlayerPosId = c;
        var size = MapService.Instance.ShowMapSize;
        width = size.x;
        height = size.y;
        ListWindow(cell);
        _entered.Clear();
        _windowSet.Clear();
        for (int i = 0; i < _window.Count; i++)
        {
            int id = _window[i];
            _windowSet.Add(id);
            if (!_shown.Contains(id))
            {
                _entered.Add(id);
            }
        }

        for (int i = 0; i < mShowMapPosIdList.Count; i++)
        {
            int id = mShowMapPosIdList[i];
            if (!_windowSet.Contains(id) && mFoodCircleDict.TryGetValue(id, out var container))
            {
                container.CloseAllBuff();
            }
        }

        mShowMapPosIdList.Clear();
        mShowMapPosIdList.AddRange(_window);
        _shown.Clear();
        foreach (int id in _window)
        {
            _shown.Add(id);
        }

        return _entered;
    }

    /// <summary>Tops up the container of that cell, if it has one.</summary>
    public void ShowFood(int mapPosId)
    {
        if (mFoodCircleDict is not null && mFoodCircleDict.TryGetValue(mapPosId, out var container))
        {
            container.ShowFood();
        }
    }

    /// <summary>A pellet was eaten; it is not replaced while its cell stays in view.</summary>
    public void RemoveFood(int mapPosId, Vector3 circlePos, int id)
    {
        if (mFoodCircleDict is not null && mFoodCircleDict.TryGetValue(mapPosId, out var container))
        {
            container.RemoveFood(circlePos, id);
        }
    }

    public int GetPosId(Vector3 pos) => GetPosId(pos.X, pos.Y);

    /// <summary>floor(x / cell) + 100 × floor(y / cell), with the cell width on both axes.</summary>
    public int GetPosId(float x, float y)
    {
        float cell = SDKManager.Instance.MapXScale;
        return (int)MathF.Floor(x / cell) + RowStride * (int)MathF.Floor(y / cell);
    }

    public static int GetPosId(MapCell v) => v.y * RowStride + v.x;

    public MapCell GetPosV2(Vector3 pos)
    {
        float cell = SDKManager.Instance.MapXScale;
        return new MapCell((int)MathF.Floor(pos.X / cell), (int)MathF.Floor(pos.Y / cell));
    }

    public Vector2 RandomBuffPos()
    {
        var tuning = SDKManager.Instance;
        var random = EngineHost.Current.Services.Random;
        return new Vector2(random.Range(tuning.MapXScale, tuning.MapXScale * (tuning.MapHorizontalCount - 1)),
            random.Range(tuning.MapYScale, tuning.MapYScale * (tuning.MapVerticalCount - 1)));
    }

    public Vector3 RandomBuffCirclePos(Vector3 pos, float ratio)
    {
        if (ratio <= 0f)
        {
            return pos;
        }

        var u = BuffContainerData.RandomInUnitCircle(EngineHost.Current.Services.Random);
        return pos + new Vector3(u * ratio, 0f);
    }

    /// <summary>In front of the main camera and within half a view beyond its edges.</summary>
    public bool IsInView(Vector3 worldPos)
    {
        var camera = GameEntryBase.MainCamera;
        if (camera is null)
        {
            return false;
        }

        // The camera looks along +z from its depth.
        if (worldPos.Z - camera.Node.Position.Z <= 0f)
        {
            return false;
        }

        var size = camera.ViewSize;
        var c = camera.ViewCenter;
        float vx = (worldPos.X - c.X) / size.X + 0.5f;
        float vy = (worldPos.Y - c.Y) / size.Y + 0.5f;
        return vx is >= -0.5f and <= 1.5f && vy is >= -0.5f and <= 1.5f;
    }

    // Row 0 is the camera's row, then +1, −1, +2, −2 ...; each row runs from the camera column − (width − 1) / 2.
    private void ListWindow(MapCell centre)
    {
        _window.Clear();
        int row = centre.y;
        int first = centre.x - (width - 1) / 2;
        for (int k = 0; k < height; k++)
        {
            int r = (k & 1) == 1 ? row + k / 2 + 1 : row - k / 2;
            leftId = first + RowStride * r;
            for (int i = 0; i < width; i++)
            {
                _window.Add(leftId + i);
            }
        }
    }
}
