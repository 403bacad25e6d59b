using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// The player's lifetime counters, one per PlayerDataInfo row, each combining new values by its row's rule.
/// Counters change in memory; they are written when the challenge screen opens, on pause and on quit.
/// </summary>
public sealed class ZFPlayerDataManager : ZFInstance<ZFPlayerDataManager>
{
    public const string ZFPlayerDataKey = "ZFPlayerDataKey";

    private List<ZFPlayerDataInfo>? mPlayerDataInfos;
    private ZFPlayerSystemData? mPlayerData;
    private int foodNum;

    // The seeds of faces and skins load the skin record, whose conversion of older records counts its grants:
    // those are already in the seeds, so values that arrive while seeding are ignored.
    private bool mSeeding;

    private ZFPlayerDataManager()
    {
    }

    /// <summary>Told the kind after every <see cref="AddValue"/>.</summary>
    public Action<int>? OnValueChange { get; set; }

    public ZFPlayerSystemData? PlayerData => Loaded();

    public IReadOnlyList<ZFPlayerDataInfo> PlayerDataInfos
    {
        get
        {
            if (mPlayerDataInfos is null && IsTableLoaded)
            {
                mPlayerDataInfos = [.. ProgressionStore.Rows<ZFPlayerDataInfo>()];
            }

            return mPlayerDataInfos ?? (IReadOnlyList<ZFPlayerDataInfo>)[];
        }
    }

    /// <summary>Food counted toward kind 12 and not yet added.</summary>
    public int FoodNum => foodNum;

    // The one-second tick may reach the counters before the tables have loaded: they are then loaded or
    // seeded at the first use after the PlayerDataInfo rows are there, never from an empty table.
    private static bool IsTableLoaded => GameEntryBase.DataTable?.GetDataTable<ZFPlayerDataInfo>() is { Count: > 0 };

    public override void InitData()
    {
        GameEntryBase.mApplicationPause += Pause;
        GameEntryBase.mApplicationQuit += Quit;
        Loaded();
    }

    /// <summary>Feeds every counter of that kind by its row's rule (does not save), then tells the listener.</summary>
    public void AddValue(int dataType, int value)
    {
        if (mSeeding)
        {
            return;
        }

        var counters = Loaded()?.PlayerDatas;
        if (counters is not null)
        {
            for (int i = 0; i < counters.Count; i++)
            {
                Apply(counters[i], dataType, value);
            }
        }

        OnValueChange?.Invoke(dataType);
    }

    public void AddFoodNum(int num, bool add)
    {
        foodNum += num;
        if (add)
        {
            AddValue(Constant.Player.PlayerDataKey_EatFood, foodNum);
            foodNum = 0;
        }
    }

    public ZFPlayerData? GetDataById(int id)
    {
        var counters = Loaded()?.PlayerDatas;
        if (counters is null)
        {
            return null;
        }

        for (int i = 0; i < counters.Count; i++)
        {
            if (counters[i].Id == id)
            {
                return counters[i];
            }
        }

        return null;
    }

    public ZFPlayerDataInfo? GetInfoById(int id)
    {
        var rows = PlayerDataInfos;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Id == id)
            {
                return rows[i];
            }
        }

        return null;
    }

    public void SaveData()
    {
        if (mPlayerData?.PlayerDatas is not null)
        {
            ProgressionStore.Write(ZFPlayerDataKey, mPlayerData);
        }
    }

    public void Pause(bool paused)
    {
        if (paused)
        {
            SaveData();
        }
    }

    public void Quit() => SaveData();

    /// <summary>Every counter whose row has that reset type goes to 0; saves.</summary>
    public void RefreshData(ZFDataResetType resetType)
    {
        foreach (var counter in Loaded()?.PlayerDatas ?? [])
        {
            if (GetInfoById(counter.Id) is { } row && row.ResetType == (int)resetType)
            {
                counter.Value = 0;
            }
        }

        SaveData();
    }

    private ZFPlayerSystemData? Loaded()
    {
        if (mPlayerData is not null || mSeeding || !IsTableLoaded)
        {
            return mPlayerData;
        }

        if (!ProgressionStore.TryRead(ZFPlayerDataKey, out ZFPlayerSystemData stored) || stored.PlayerDatas is not { Count: > 0 })
        {
            stored = Seed();
            mPlayerData = stored;
            SaveData();
        }

        mPlayerData = stored;
        return mPlayerData;
    }

    private void Apply(ZFPlayerData counter, int dataType, int value)
    {
        var row = GetInfoById(counter.Id);
        if (row is null || row.DataType != dataType)
        {
            return;
        }

        switch ((ZFPlayerDataSaveType)row.SaveType)
        {
            case ZFPlayerDataSaveType.Add:
                counter.Value += value;
                break;
            case ZFPlayerDataSaveType.SaveMax:
                counter.Value = Math.Max(counter.Value, value);
                break;
            case ZFPlayerDataSaveType.SaveMin:
                counter.Value = Math.Min(counter.Value, value);
                break;
            case ZFPlayerDataSaveType.AlwaysCover:
                counter.Value = value;
                break;
            default:
                break;
        }
    }

    private ZFPlayerSystemData Seed()
    {
        mSeeding = true;
        try
        {
            var record = new ZFPlayerSystemData { PlayerDatas = [] };
            foreach (var row in PlayerDataInfos)
            {
                record.PlayerDatas.Add(new ZFPlayerData { Id = row.Id, Value = SeedOf(row.DataType) });
            }

            return record;
        }
        finally
        {
            mSeeding = false;
        }
    }

    private static int SeedOf(int dataType) => dataType switch
    {
        Constant.Player.PlayerDataKey_HighScore => PlayerService.Instance.GetBestScore(),
        Constant.Player.PlayerDataKey_SkillLevel => PlayerService.Instance.GetSkillLevels(),
        Constant.Player.PlayerDataKey_FaceNum => SkinService.Instance.GetFaceNums(),
        Constant.Player.PlayerDataKey_SkinCollect => SkinService.Instance.GetSkinNums(),
        Constant.Player.PlayerDataKey_SignIn => PlayerService.Instance.GetSignInDays(),
        _ => 0,
    };
}
