using System.Numerics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// The arena grid: cells of <c>MapXScale</c> × <c>MapYScale</c> world units with the map's lower-left corner at
/// the origin, the view window (the block of cells around the camera that counts as visible) and the map
/// buffs. A cell's map index is columns × row + column.
/// </summary>
public sealed partial class MapService : ZFInstance<MapService>
{
    /// <summary>The view window in cells (columns, rows).</summary>
    public MapCell ShowMapSize = new(5, 3);

    /// <summary>Map buffs per inner cell.</summary>
    public float BuffDensity = 0.12f;

    public ZFPropInfo[] m_PropInfoArray = [];

    /// <summary>Buffs per cell, keyed by the cell's map index.</summary>
    public Dictionary<int, List<GameBuffData>> BuffMap = null!;

    /// <summary>Buffs that have no pickup on the map.</summary>
    public List<GameBuffData> FarBuff = null!;

    public int BuffCount;

    private MapService()
    {
    }

    public override void InitData()
    {
        m_PropInfoArray = DataRows.All<ZFPropInfo>();
        BuffMap = [];
        FarBuff = [];
    }

    private static SDKManager Tuning => SDKManager.Instance;

    public MapCell WorldPosToIndexPos(Vector2 pos) =>
        new((int)MathF.Floor(pos.X / Tuning.MapXScale), (int)MathF.Floor(pos.Y / Tuning.MapYScale));

    public MapCell WorldPosToIndexPos(Vector3 pos) => WorldPosToIndexPos(new Vector2(pos.X, pos.Y));

    /// <summary>The centre of the cell, in world units.</summary>
    public Vector2 IndexPosToWorldPos(MapCell cell) =>
        new((cell.x + 0.5f) * Tuning.MapXScale, (cell.y + 0.5f) * Tuning.MapYScale);

    public int IndexPosToMapIndex(MapCell cell) => Tuning.MapHorizontalCount * cell.y + cell.x;

    public int GetMapIndex(Vector2 pos) => IndexPosToMapIndex(WorldPosToIndexPos(pos));

    /// <summary>Whether the point's cell lies in the view window around the camera's cell.</summary>
    public bool CheckInShowMap(Vector2 pos)
    {
        var camera = GameEntryBase.MainCamera;
        if (camera is null)
        {
            return false;
        }

        var c = WorldPosToIndexPos(camera.Node.Position);
        var p = WorldPosToIndexPos(pos);
        return 2 * Math.Abs(c.x - p.x) < ShowMapSize.x && 2 * Math.Abs(c.y - p.y) < ShowMapSize.y;
    }

    /// <summary><paramref name="t"/> modulo <paramref name="n"/>, in 0 to n − 1.</summary>
    public static int Repeat(int t, int n) => n <= 0 ? 0 : ((t % n) + n) % n;

    /// <summary>The number of a cell within the repeating view window.</summary>
    public int IndexPosToMapId(MapCell cell) =>
        Repeat(cell.x, ShowMapSize.x) + ShowMapSize.x * Repeat(cell.y, ShowMapSize.y);

    public int WorldPosToMapId(Vector2 pos) => IndexPosToMapId(WorldPosToIndexPos(pos));

    /// <summary>The offset from the window's centre of the window's cell number <paramref name="k"/>.</summary>
    public MapCell OffsetIdToOffset(int k) =>
        new(k % ShowMapSize.x - ShowMapSize.x / 2, k / ShowMapSize.x - ShowMapSize.y / 2);

    public MapCell OffsetIdToOffset(MapCell centre, int k)
    {
        var o = OffsetIdToOffset(k);
        return new MapCell(centre.x + o.x, centre.y + o.y);
    }

    public Vector2 OffsetIdToWorldPos(MapCell centre, int k) => IndexPosToWorldPos(OffsetIdToOffset(centre, k));

    public int OffsetIdToMapId(MapCell centre, int k) => IndexPosToMapId(OffsetIdToOffset(centre, k));
}
