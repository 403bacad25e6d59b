using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// Owner of the snake's look: table skins, custom colour skins and faces owned, the skin and face in use, ad
/// progress toward skins and timed trials, saved under "NewSkinData". The two older records are converted
/// into it once and deleted. Changes are announced on channel 6006.
/// </summary>
public sealed partial class SkinService : ZFInstance<SkinService>
{
    public const string NewSkinDataKey = "NewSkinData";
    public const string PlayerSnakeDataKey = "PlayerSnakeData";
    public const string SkinDataKey = "SkinData";

    public const string ResetHomeSnake = "ResetHomeSnake";
    public const string BuySkin = "BuySkin";
    public const string TryUseStart = "TryUseStart";
    public const string TryUseFinish = "TryUseFinish";
    public const string SelectSkinKey = "SelectSkin";
    public const string UseSkinKey = "UseSkin";
    public const string CustomizeSkin = "CustomizeSkin";

    private NewSnakeSkinData? mSnakeSkinData;
    private OrderedDictionary<int, NewShowSnakeSkinData>? mShowSnakeSkinDict;
    private List<ZFSkinInfo>? mSkinInfos;
    private List<ZFFaceInfo>? mFaceInfos;

    private SkinService()
    {
    }

    /// <summary>The record, loaded (or built and converted) on first use.</summary>
    public NewSnakeSkinData SnakeSkinData
    {
        get
        {
            if (mSnakeSkinData is null)
            {
                LoadSkinData();
            }

            return mSnakeSkinData!;
        }
    }

    /// <summary>One display entry per skin id, in insertion order; built on first use.</summary>
    public OrderedDictionary<int, NewShowSnakeSkinData> ShowSnakeSkinDict
    {
        get
        {
            if (mShowSnakeSkinDict is null)
            {
                mShowSnakeSkinDict = [];
                RebuildShowData();
            }

            return mShowSnakeSkinDict;
        }
    }

    /// <summary>The skin previewed in the wardrobe.</summary>
    public int mShowSkinId { get; set; }

    /// <summary>The face previewed by the face page (screens only).</summary>
    public int mSelectFaceId { get; set; }

    /// <summary>The custom colour draft being edited.</summary>
    public List<int> TempSkin { get; private set; } = [];

    public void Init()
    {
        TempSkin = [];
        _ = SnakeSkinData;
        RefreshShowData();
        SaveSkinData();
    }

    public void SaveSkinData()
    {
        if (mSnakeSkinData is not null)
        {
            ProgressionStore.Write(NewSkinDataKey, mSnakeSkinData);
        }
    }

    public IReadOnlyList<ZFSkinInfo> GetSkinInfo() => mSkinInfos ??= [.. ProgressionStore.Rows<ZFSkinInfo>()];

    public IReadOnlyList<ZFFaceInfo> GetFaceInfo() => mFaceInfos ??= [.. ProgressionStore.Rows<ZFFaceInfo>()];

    public ZFSkinInfo? GetSkinInfoById(int id)
    {
        foreach (var row in GetSkinInfo())
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public ZFFaceInfo? GetFaceInfoById(int id)
    {
        foreach (var row in GetFaceInfo())
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public NewShowSnakeSkinData? GetSkinDataById(int id)
    {
        if (ShowSnakeSkinDict.TryGetValue(id, out var entry))
        {
            return entry;
        }

        ZFDebug.Log("没有找到对应的数据：" + id.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    public bool HasSkinById(int id) =>
        id > 0 ? SnakeSkinData.mSkinList.Contains(id) : SnakeSkinData.mCustomizeSkinList.Exists(c => c.mId == id);

    public bool HasFaceById(int id) => SnakeSkinData.mFaceList.Contains(id);

    /// <summary>Skins owned beyond the free one: the seed of the skin statistic.</summary>
    public int GetSkinNums() => Math.Max(0, SnakeSkinData.mSkinList.Count - 1);

    /// <summary>Faces owned beyond the free one: the seed of the face statistic.</summary>
    public int GetFaceNums() => Math.Max(0, SnakeSkinData.mFaceList.Count - 1);

    /// <summary>A uniformly drawn skin row (for the AI snakes).</summary>
    public int RandomSkinId()
    {
        var rows = GetSkinInfo();
        return rows.Count == 0 ? 0 : rows[ProgressionStore.Range(0, rows.Count)].Id;
    }

    private static void Notify(string key, object? payload = null) =>
        ZFNotification.Push(Instance, Constant.Event.EventId_Skin, key, payload);

    private void RebuildShowData()
    {
        var dict = mShowSnakeSkinDict ??= [];
        dict.Clear();
        var data = SnakeSkinData;
        foreach (int id in data.mSkinList)
        {
            dict.TryAdd(id, new NewShowSnakeSkinData(id, -1, -1));
        }

        foreach (var custom in data.mCustomizeSkinList)
        {
            dict.TryAdd(custom.mId, new NewShowSnakeSkinData(custom.mId, custom.mColorList));
        }

        foreach (var unlock in data.mUnLockSkinList)
        {
            dict.TryAdd(unlock.mId, new NewShowSnakeSkinData(unlock.mId, unlock.mCurrUnlockNum, unlock.mTryUseTime));
        }

        foreach (var row in GetSkinInfo())
        {
            dict.TryAdd(row.Id, new NewShowSnakeSkinData(row.Id, 0, 0));
        }
    }
}
