/*
 * Stores the player's choice of food style and battle map and looks up the matching table rows.
 * Both tables are copied into lists on first use and served from there afterwards. The choices sit
 * in the user record, while CurrFood keeps a filtered list that is rebuilt on the first read after
 * the style changes. GetFoodId draws from that filtered list, but GetFoodInfo searches all rows.
 */
using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    private List<ZFMapItemInfo>? mMapInfos;
    private List<ZFFoodInfo>? mFoodInfos;
    private readonly List<ZFFoodInfo> mCurrFood = [];
    /// <summary>
    /// The style mCurrFood was last filled for. It starts at -1, which differs from the 0 used
    /// without a record, so the first read fills the list.
    /// </summary>
    private int mCurrFoodType = -1;

    /// <summary>All FoodInfo rows, read once.</summary>
    public IReadOnlyList<ZFFoodInfo> FoodInfoArray => mFoodInfos ??= [.. ProgressionStore.Rows<ZFFoodInfo>()];

    /// <summary>The FoodInfo rows of the chosen food style; all rows when the style has none.</summary>
    public IReadOnlyList<ZFFoodInfo> CurrFood
    {
        get
        {
            int type = userData?.FoodType ?? 0;
            if (type != mCurrFoodType)
            {
                mCurrFoodType = type;
                // The same list instance is cleared and refilled, so a reference kept by a caller
                // shows the new style's rows after the next rebuild.
                mCurrFood.Clear();
                foreach (var row in FoodInfoArray)
                {
                    if (row.Type == type)
                    {
                        mCurrFood.Add(row);
                    }
                }

                if (mCurrFood.Count == 0)
                {
                    mCurrFood.AddRange(FoodInfoArray);
                }
            }

            return mCurrFood;
        }
    }

    private IReadOnlyList<ZFMapItemInfo> MapInfos => mMapInfos ??= [.. ProgressionStore.Rows<ZFMapItemInfo>()];

    public void SetFoodType(int type)
    {
        // Leaves the filtered list alone; CurrFood notices the new type on its next read. Without
        // a record nothing is stored, but the analytics event is still sent.
        Change(r => r.FoodType = type);
        ProgressionStore.SendEvent("setting_food_click",
            new Dictionary<string, string> { ["food_int"] = type.ToString(CultureInfo.InvariantCulture) });
    }

    public bool GetFoodToggleByIndex(int index) => userData is { } r && r.FoodType == index;

    public void SetMapID(int id)
    {
        if (userData is null)
        {
            return;
        }

        // Stored before the event fires, so a listener that calls GetMapName() already gets the
        // new map.
        userData.MapID = id;
        GameEntryBase.Event?.Fire(this, new MapChangeEventArgs());
        ProgressionStore.SendEvent("setting_background_click",
            new Dictionary<string, string> { ["map_int"] = id.ToString(CultureInfo.InvariantCulture) });
        SaveUserData();
    }

    public ZFMapItemInfo? GetMapInfo(int id)
    {
        foreach (var row in MapInfos)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The battle picture of the chosen map; the first map's when the id has no row.</summary>
    public string GetMapName() => GetMapName(userData?.MapID ?? 0);

    public string GetMapName(int id)
    {
        var row = GetMapInfo(id);
        if (row is null && MapInfos.Count > 0)
        {
            // First in table order, not the lowest id. With an empty table the row stays null and
            // the name becomes an empty string.
            row = MapInfos[0];
        }

        return row?.GameSpriteAsset ?? string.Empty;
    }

    /// <summary>A food of the chosen style, drawn uniformly; 0 when the table has none.</summary>
    public int GetFoodId()
    {
        var rows = CurrFood;
        // Relies on Range leaving out its upper bound: 5 rows give indexes 0 to 4.
        return rows.Count == 0 ? 0 : rows[ProgressionStore.Range(0, rows.Count)].Id;
    }

    public ZFFoodInfo? GetFoodInfo(int id)
    {
        // Searches every style, so the id of a food drawn before a style change still resolves.
        var rows = FoodInfoArray;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Id == id)
            {
                return rows[i];
            }
        }

        return null;
    }
}
