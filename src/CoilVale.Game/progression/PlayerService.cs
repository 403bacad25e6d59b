using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// Owner of the player record ("UsetData"), the display options ("SettingData") and the skill upgrades
/// ("BuffData"), kept in memory for the whole run; every operation that changes one writes it at its end.
/// </summary>
public sealed partial class PlayerService : Singleton<PlayerService>
{
    public const string UserDataKey = "UsetData";
    public const string SettingDataKey = "SettingData";
    public const string BuffDataKey = "BuffData";

    private const int MaxIconUrlLength = 40;

    private GMUserData? userData;
    private SettingData? settingData;
    private BuffData? buffData;

    static PlayerService()
    {
        // The unlock lasts until the app ends; a fresh game in the same process starts locked.
        Engine.Hosting.ProcessState.Register(nameof(PlayerService) + "." + nameof(IsShowZF), static () => IsShowZF = false);
    }

    private PlayerService()
    {
    }

    /// <summary>Set by the settings screen when its developer panel is unlocked; never stored.</summary>
    public static bool IsShowZF { get; set; }

    public GMUserData? UserData => userData;

    public SettingData? SettingData => settingData;

    public BuffData? BuffData => buffData;

    /// <summary>Entity id of the player's snake in the running battle.</summary>
    public int PlayerEntityID { get; set; } = -1;

    /// <summary>Unused: the skin service keeps the colour draft.</summary>
    public List<int> TempSkin { get; private set; } = [];

    public List<int> PlayerSkin { get; private set; } = [];

    public int TempExpressionId { get; set; }

    public int OverrideExpressionId { get; set; }

    /// <summary>Set by the guide screen when the tutorial starts.</summary>
    public bool mStartGuide { get; set; }

    public float mGuideScore { get; set; }

    /// <summary>Real time of the last day-play-time update, s.</summary>
    public float TimeMark { get; set; }

    /// <summary>Loads or creates the three records; called once by the main procedure.</summary>
    public void InitData()
    {
        bool read = ProgressionStore.TryRead(UserDataKey, out GMUserData stored);
        TempSkin = [];
        PlayerSkin = [];
        mConditionList.Clear();
        if (read)
        {
            userData = stored;
            BringForward(stored);
        }
        else
        {
            userData = CreateFirstStartRecord();
        }

        RewriteIconPath(userData);
        SaveUserData();
        LoadSettingData();
        LoadBuffData();
        RedDotDao.Instance.Init();
        ShowSplashMap();
        InitModelCamera();
    }

    public void SaveUserData()
    {
        if (userData is not null)
        {
            ProgressionStore.Write(UserDataKey, userData);
        }
    }

    public void SaveSettingData()
    {
        if (settingData is not null)
        {
            ProgressionStore.Write(SettingDataKey, settingData);
        }
    }

    public void SaveBuffData()
    {
        if (buffData is not null)
        {
            ProgressionStore.Write(BuffDataKey, buffData);
        }
    }

    private static int DataVersion => GameEntryBase.ZFConfig?.DataVersion ?? new ZFConfigComponent().DataVersion;

    private static void BringForward(GMUserData record)
    {
        if (IsForeignIcon(record.IconUrl))
        {
            record.IconUrl = string.Empty;
        }

        int slotsMax = SDKManager.Instance.SlotsMaxPlayTime;
        var goods = PropService.Instance;
        if (record.VersionCode < DataVersion)
        {
            goods.ResetProp(PropType.SlotsTickets, slotsMax);
            record.IsFirstPlaySlots = true;
            record.SurvivalGamePlayTimes = 3;
            record.VersionCode = DataVersion;
            record.TeamGamePlay = 0;
            record.SpeedGamePlay = 0;
            record.SurvivalGamePlay = 0;
            record.TimeLimitGamePlay = 0;
        }

        if (goods.GetCount(PropType.SlotsTickets) > slotsMax)
        {
            goods.ResetProp(PropType.SlotsTickets, slotsMax);
        }
    }

    // Paths of older builds pointed into other atlases or at web pictures; they are dropped.
    private static bool IsForeignIcon(string? iconUrl) =>
        string.IsNullOrEmpty(iconUrl)
        || iconUrl.Contains("Common/", StringComparison.Ordinal)
        || iconUrl.Contains("Home/", StringComparison.Ordinal)
        || iconUrl.Contains("http", StringComparison.Ordinal)
        || iconUrl.Length > MaxIconUrlLength;

    private static void RewriteIconPath(GMUserData record)
    {
        string icon = record.IconUrl ?? string.Empty;
        if (icon.Contains("Sprites", StringComparison.Ordinal))
        {
            record.IconUrl = icon.Replace("/Sprites/", "/", StringComparison.Ordinal);
        }
        else if (icon.Contains("Ranking_HeadPortrait", StringComparison.Ordinal))
        {
            record.IconUrl = icon.Replace("Ranking_HeadPortrait", "Ranking", StringComparison.Ordinal);
        }
    }

    private GMUserData CreateFirstStartRecord()
    {
        var record = GMUserData.CreateFirstStart(DataVersion);
        userData = record;
        if (record.Code <= 0)
        {
            record.Code = SDKManager.Instance.GetVersionCode();
            ZFDebug.Log("-----------------当前登录的版本号：" + record.Code.ToString(CultureInfo.InvariantCulture), ZFDebug.FlowColor);
        }

        record.PlayGameNums = 0;
        RandomTask();
        AddPushTime();
        InitLanguage();
        return record;
    }

    private void LoadSettingData()
    {
        if (!ProgressionStore.TryRead(SettingDataKey, out SettingData stored))
        {
            settingData = Progression.SettingData.CreateFirstStart();
            SaveSettingData();
            return;
        }

        settingData = stored;
    }

    private void LoadBuffData()
    {
        if (ProgressionStore.TryRead(BuffDataKey, out BuffData stored))
        {
            stored.BuffVOList ??= [];
            buffData = stored;
            return;
        }

        buffData = new BuffData();
        foreach (var row in ProgressionStore.Rows<ZFPropInfo>())
        {
            buffData.BuffVOList.Add(new BuffVO { ID = row.Id, Level = 0, CurrentExp = 0 });
        }

        SaveBuffData();
    }
}
