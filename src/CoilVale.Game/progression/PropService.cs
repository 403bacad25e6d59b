using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// The goods inventory: counts per goods id in one saved map ("GoodsData", a string setting holding a JSON object
/// of decimal ids to counts), with the caps and side effects of each kind. Every change saves the map.
/// </summary>
public sealed class PropService : Singleton<PropService>
{
    public const string GoodsDataKey = "GoodsData";

    private const int GainSound = 203;
    private const int SkinTwentyTwoGoods = 12006;
    private const int SkinTwentyTwo = 22;
    private const int FirstStartCoins = 300;

    private Dictionary<string, int> mPropDic = [];
    private List<ZFGoodsInfo> mInfos = [];

    private PropService()
    {
    }

    /// <summary>Reads the goods rows and the saved counts (or the first-start counts), then saves.</summary>
    public void Init()
    {
        mInfos = [.. ProgressionStore.Rows<ZFGoodsInfo>()];
        mPropDic = ReadStoredMap() ?? new Dictionary<string, int>
        {
            [Key(PropType.Gold)] = FirstStartCoins,
            [Key(PropType.SlotsTickets)] = 1,
            [Key(PropType.LuckWheelTickets)] = 1,
            [Key(PropType.ResetTickets)] = 1,
        };
        SaveData();
    }

    public void SaveData() => GameEntryBase.Setting?.SetString(GoodsDataKey, JsonSerializer.Serialize(mPropDic));

    /// <summary>Adds <paramref name="num"/> (negative spends), applies the caps and side effects, notifies and saves.</summary>
    public void AddProp(int id, int num)
    {
        string key = Key(id);
        mPropDic[key] = mPropDic.TryGetValue(key, out int old) ? old + num : num;
        if (num > 0)
        {
            GameEntryBase.Sound.PlaySoundById(GainSound);
        }

        if (id == SkinTwentyTwoGoods)
        {
            SkinService.Instance.AddSkin(SkinTwentyTwo, false);
        }

        if (id is PropType.SlotsTickets or PropType.LuckWheelTickets)
        {
            int cap = id == PropType.SlotsTickets ? SDKManager.Instance.SlotsMaxPlayTime : SDKManager.Instance.TurnTableMaxPlayTime;
            mPropDic[key] = Math.Max(0, Math.Min(mPropDic[key], cap));
        }

        if (id == PropType.Gold)
        {
            mPropDic[key] = Math.Max(0, mPropDic[key]);
            CountCoins(num);
        }

        ZFNotification.Push(this, Constant.Event.EventId_Goods, null, id);
        SaveData();
    }

    public void AddProp(GoodsData data) => AddProp(data.gid, data.nums);

    public void AddProp(IReadOnlyList<GoodsData>? list)
    {
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            AddProp(list[i]);
        }
    }

    /// <summary>Adds every goods entry of a reward text in order.</summary>
    public void AddProp(string rewardText) => AddProp(GetRewards(rewardText));

    /// <summary>Sets the count exactly: no caps, no notification, no analytics; saves.</summary>
    public void ResetProp(int id, int num)
    {
        mPropDic[Key(id)] = num;
        SaveData();
    }

    public bool UseProp(int id, int num)
    {
        if (!IsEnough(id, num))
        {
            return false;
        }

        AddProp(id, -num);
        return true;
    }

    /// <summary>An id never held is never enough, not even for 0.</summary>
    public bool IsEnough(int id, long num) => mPropDic.TryGetValue(Key(id), out int count) && count >= num;

    public int GetCount(int id) => mPropDic.GetValueOrDefault(Key(id));

    /// <summary>
    /// A reward text as goods: a JSON array of {"gid", "nums"}; in table cells every quote mark comes doubled.
    /// Empty or unreadable text gives none.
    /// </summary>
    public GoodsData[] GetRewards(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<GoodsData[]>(text.Replace("\"\"", "\"", StringComparison.Ordinal), s_rewardOptions) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning($"Reward text '{text}' is not a goods list: {e.Message}");
            return [];
        }
    }

    public ZFGoodsInfo? GetGoodsInfo(int id)
    {
        foreach (var info in mInfos)
        {
            if (info.Id == id)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The picture of a goods amount: coins show a pile as big as the amount, other goods their table icon.</summary>
    public static string GetGoodsPicture(GoodsData goods) =>
        goods.gid == PropType.Gold ? GetGoldPath(goods.nums) : goods.GoodsInfo?.Icon ?? string.Empty;

    /// <summary>The coin picture for an amount.</summary>
    public static string GetGoldPath(int num) => num switch
    {
        < 100 => "Common/coin1",
        < 200 => "Common/coin2",
        < 500 => "Common/coin3",
        < 1000 => "Common/coin4",
        < 2000 => "Common/coin5",
        _ => "Common/coin6",
    };

    /// <summary>The skin or face a goods id stands for: type 3 faces, type 2 skins; 0 for everything else.</summary>
    public static int GetPropId(int type, int id) => (type, id) switch
    {
        (3, 13001) => 101,
        (2, 12001) => 11,
        (2, 12002) => 23,
        _ => 0,
    };

    private static readonly JsonSerializerOptions s_rewardOptions = new() { IncludeFields = true };

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static void CountCoins(int num)
    {
        var parameters = new Dictionary<string, string> { ["coins_int"] = num.ToString(CultureInfo.InvariantCulture) };
        if (num > 0)
        {
            ProgressionStore.SendEvent("earn_virtual_currency", parameters);
            ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_GainGold, num);
        }
        else
        {
            ProgressionStore.SendEvent("spend_virtual_currency", parameters);
            ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_UseGold, -num);
        }
    }

    private static Dictionary<string, int>? ReadStoredMap()
    {
        string? text = GameEntryBase.Setting?.GetString(GoodsDataKey);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            if (map is null)
            {
                Log.Warning($"The saved goods '{GoodsDataKey}' could not be read; they start again from the first-start goods.");
            }

            return map;
        }
        catch (JsonException e)
        {
            Log.Warning($"The saved goods '{GoodsDataKey}' could not be read ({e.Message}); they start again from the first-start goods.");
            return null;
        }
    }
}
