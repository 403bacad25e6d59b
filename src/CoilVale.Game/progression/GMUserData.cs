using System.Text.Json.Serialization;

namespace CoilVale.Game.Progression;

/// <summary>
/// The player record, saved under "UsetData". Each value sits in a marked field, stored under the field's name;
/// the properties are skipped by the writers so every value is written once. A member missing from stored text
/// keeps the constructor's value (zero, false or none); the first-start values come from <see cref="CreateFirstStart"/>.
/// </summary>
public sealed class GMUserData
{
    /// <summary>Player id; nothing in the game assigns it.</summary>
    [JsonInclude]
    internal string? userId;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal string? mOpenId;

    /// <summary>The player's nickname; empty until named.</summary>
    [JsonInclude]
    internal string? mName;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal string? mGender;

    /// <summary>Sprite path of the head icon; cleaned at every load.</summary>
    [JsonInclude]
    internal string? mIconUrl;

    /// <summary>Diamonds.</summary>
    [JsonInclude]
    internal int mDiamond;

    /// <summary>Player level.</summary>
    [JsonInclude]
    internal int mPlayerLevel;

    /// <summary>Experience toward the next level.</summary>
    [JsonInclude]
    internal int mExp;

    /// <summary>Last online stamp, ms.</summary>
    [JsonInclude]
    internal long mOnLineTime;

    /// <summary>Last offline stamp, ms.</summary>
    [JsonInclude]
    internal long mOfflineTime;

    /// <summary>Not read (vibration follows "VibrateSwitch").</summary>
    [JsonInclude]
    internal bool mGameShake;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mQualitySetting;

    /// <summary>Daily sign-ins made.</summary>
    [JsonInclude]
    internal int mSignInDay;

    /// <summary>Time of the last sign-in, ms.</summary>
    [JsonInclude]
    internal long mSignInTime;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mRank;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mHistoryMaxRank;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mWinningStreak;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mRewardedMaxRank;

    /// <summary>Chosen food style (FoodInfo Type).</summary>
    [JsonInclude]
    internal int mFoodType;

    /// <summary>Chosen background map (MapItemInfo id).</summary>
    [JsonInclude]
    internal int mMapID;

    /// <summary>TaskInfo id drawn at first start.</summary>
    [JsonInclude]
    internal int mCurrentTaskID;

    /// <summary>1 once the current task is complete.</summary>
    [JsonInclude]
    internal int mCurrentTaskStatus;

    /// <summary>Reset with the current task.</summary>
    [JsonInclude]
    internal int mCurrentTaskCount;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal string? mLastTaskRewardTime;

    /// <summary>Ms.</summary>
    [JsonInclude]
    internal long mLastGetBoxRewardTime;

    /// <summary>Not read (music follows "Setting.MusicMuted").</summary>
    [JsonInclude]
    internal bool mGameMusic;

    /// <summary>Not read (sounds follow "Setting.SoundMuted").</summary>
    [JsonInclude]
    internal bool mGameSoundEffect;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int currentLevel;

    /// <summary>Guide completed.</summary>
    [JsonInclude]
    internal bool iscompleteGuide;

    /// <summary>Not used (revive tickets are goods 11004).</summary>
    [JsonInclude]
    internal int rebornItemNum;

    /// <summary>Text stamp.</summary>
    [JsonInclude]
    internal string? mLastTaskUpdateTime;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int passLevelNum;

    /// <summary>Best battle score.</summary>
    [JsonInclude]
    internal int mBestScore;

    /// <summary>Longest battle, s.</summary>
    [JsonInclude]
    internal double mBestSurvivalTime;

    /// <summary>Lifetime kills.</summary>
    [JsonInclude]
    internal int mKills;

    /// <summary>Endless battles finished.</summary>
    [JsonInclude]
    internal int mGamesPlayed;

    /// <summary>Sum of battle seconds.</summary>
    [JsonInclude]
    internal double mTotalPlayTime;

    /// <summary>When the spent slot ticket counts as regained, ms.</summary>
    [JsonInclude]
    internal long slotsRegainTime;

    /// <summary>The first slot play is still to come.</summary>
    [JsonInclude]
    internal bool isFirstPlaySlots;

    /// <summary>Survival plays left, 0 to 3.</summary>
    [JsonInclude]
    internal int survivalGamePlayTimes;

    /// <summary>Last daily survival refill, ms.</summary>
    [JsonInclude]
    internal long survivalGameRefreshTime;

    /// <summary>Data version the record was last brought up to.</summary>
    [JsonInclude]
    internal int versionCode;

    /// <summary>Survival battles finished.</summary>
    [JsonInclude]
    internal int survivalGamePlay;

    /// <summary>Team battles finished.</summary>
    [JsonInclude]
    internal int teamGamePlay;

    /// <summary>Speed battles finished.</summary>
    [JsonInclude]
    internal int speedGamePlay;

    /// <summary>Time-limit battles finished.</summary>
    [JsonInclude]
    internal int timeLimitGamePlay;

    /// <summary>Play time of the current day, s.</summary>
    [JsonInclude]
    internal float mDayPlayTime;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int mRewardAdShowTimes;

    /// <summary>Not used.</summary>
    [JsonInclude]
    internal int renameTimes;

    /// <summary>The first-game tutorial is finished.</summary>
    [JsonInclude]
    internal bool isNoviceGuide;

    /// <summary>Grade prompt done.</summary>
    [JsonInclude]
    internal bool mGradeFinish;

    /// <summary>Grade prompt counter.</summary>
    [JsonInclude]
    internal int mGradeShowTime;

    /// <summary>Seasonal gift flag.</summary>
    [JsonInclude]
    internal bool christmasGift;

    /// <summary>When the shop's daily free gift was last taken, ms.</summary>
    [JsonInclude]
    internal long mGetFreeGift;

    /// <summary>Two hours after the last wheel tickets gained, ms.</summary>
    [JsonInclude]
    internal long mLuckWheelNextFreeTime;

    /// <summary>Earliest next wheel spin by advert, ms.</summary>
    [JsonInclude]
    internal long mLuckWheelNextAdTime;

    /// <summary>Chest guide done.</summary>
    [JsonInclude]
    internal bool mOpenBoxGuide;

    /// <summary>Shop guide done.</summary>
    [JsonInclude]
    internal bool mShopGuide;

    /// <summary>GameMode of the battle last started.</summary>
    [JsonInclude]
    internal int lastGameMode;

    /// <summary>A/B value.</summary>
    [JsonInclude]
    internal string? mABTestValue;

    /// <summary>Version code of the installation that made the record.</summary>
    [JsonInclude]
    internal int mCode;

    /// <summary>Battles finished.</summary>
    [JsonInclude]
    internal int mPlayGameNums;

    /// <summary>Level stored by the level-up reward.</summary>
    [JsonInclude]
    internal int mLevelUpReward;

    /// <summary>A record with the first-start values; <paramref name="dataVersion"/> is the configuration's data version.</summary>
    public static GMUserData CreateFirstStart(int dataVersion) => new()
    {
        mIconUrl = string.Empty,
        mPlayerLevel = 1,
        mGameShake = true,
        mMapID = 7,
        mGameMusic = true,
        mGameSoundEffect = true,
        isFirstPlaySlots = true,
        survivalGamePlayTimes = 3,
        versionCode = dataVersion,
    };

    [JsonIgnore]
    public string? UserId
    {
        get => userId;
        set => userId = value;
    }

    [JsonIgnore]
    public string? OpenId
    {
        get => mOpenId;
        set => mOpenId = value;
    }

    [JsonIgnore]
    public string? NickName
    {
        get => mName;
        set => mName = value;
    }

    [JsonIgnore]
    public string? Gender
    {
        get => mGender;
        set => mGender = value;
    }

    [JsonIgnore]
    public string? IconUrl
    {
        get => mIconUrl;
        set => mIconUrl = value;
    }

    [JsonIgnore]
    public int Diamond
    {
        get => mDiamond;
        set => mDiamond = value;
    }

    [JsonIgnore]
    public int PlayerLevel
    {
        get => mPlayerLevel;
        set => mPlayerLevel = value;
    }

    [JsonIgnore]
    public int Exp
    {
        get => mExp;
        set => mExp = value;
    }

    [JsonIgnore]
    public long OnlineTime
    {
        get => mOnLineTime;
        set => mOnLineTime = value;
    }

    [JsonIgnore]
    public long OfflineTime
    {
        get => mOfflineTime;
        set => mOfflineTime = value;
    }

    [JsonIgnore]
    public bool GameShake
    {
        get => mGameShake;
        set => mGameShake = value;
    }

    [JsonIgnore]
    public int QualitySetting
    {
        get => mQualitySetting;
        set => mQualitySetting = value;
    }

    [JsonIgnore]
    public int SignInDay
    {
        get => mSignInDay;
        set => mSignInDay = value;
    }

    [JsonIgnore]
    public long SignInTime
    {
        get => mSignInTime;
        set => mSignInTime = value;
    }

    [JsonIgnore]
    public int Rank
    {
        get => mRank;
        set => mRank = value;
    }

    [JsonIgnore]
    public int HistoryMaxRank
    {
        get => mHistoryMaxRank;
        set => mHistoryMaxRank = value;
    }

    [JsonIgnore]
    public int WinningStreak
    {
        get => mWinningStreak;
        set => mWinningStreak = value;
    }

    [JsonIgnore]
    public int RewardedMaxRank
    {
        get => mRewardedMaxRank;
        set => mRewardedMaxRank = value;
    }

    [JsonIgnore]
    public int FoodType
    {
        get => mFoodType;
        set => mFoodType = value;
    }

    [JsonIgnore]
    public int MapID
    {
        get => mMapID;
        set => mMapID = value;
    }

    [JsonIgnore]
    public int CurrentTaskID
    {
        get => mCurrentTaskID;
        set => mCurrentTaskID = value;
    }

    [JsonIgnore]
    public int CurrentTaskStatus
    {
        get => mCurrentTaskStatus;
        set => mCurrentTaskStatus = value;
    }

    [JsonIgnore]
    public int CurrentTaskCount
    {
        get => mCurrentTaskCount;
        set => mCurrentTaskCount = value;
    }

    [JsonIgnore]
    public string? LastTaskRewardTime
    {
        get => mLastTaskRewardTime;
        set => mLastTaskRewardTime = value;
    }

    [JsonIgnore]
    public long LastGetBoxRewardTime
    {
        get => mLastGetBoxRewardTime;
        set => mLastGetBoxRewardTime = value;
    }

    [JsonIgnore]
    public bool MGameMusic
    {
        get => mGameMusic;
        set => mGameMusic = value;
    }

    [JsonIgnore]
    public bool MGameSoundEffect
    {
        get => mGameSoundEffect;
        set => mGameSoundEffect = value;
    }

    [JsonIgnore]
    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    [JsonIgnore]
    public bool IscompleteGuide
    {
        get => iscompleteGuide;
        set => iscompleteGuide = value;
    }

    [JsonIgnore]
    public int RebornItemNum
    {
        get => rebornItemNum;
        set => rebornItemNum = value;
    }

    [JsonIgnore]
    public string? LastTaskUpdateTime
    {
        get => mLastTaskUpdateTime;
        set => mLastTaskUpdateTime = value;
    }

    [JsonIgnore]
    public int PassLevelNum
    {
        get => passLevelNum;
        set => passLevelNum = value;
    }

    [JsonIgnore]
    public int BestScore
    {
        get => mBestScore;
        set => mBestScore = value;
    }

    [JsonIgnore]
    public double BestSurvivalTime
    {
        get => mBestSurvivalTime;
        set => mBestSurvivalTime = value;
    }

    [JsonIgnore]
    public int Kills
    {
        get => mKills;
        set => mKills = value;
    }

    [JsonIgnore]
    public int GamesPlayed
    {
        get => mGamesPlayed;
        set => mGamesPlayed = value;
    }

    [JsonIgnore]
    public double TotalPlayTime
    {
        get => mTotalPlayTime;
        set => mTotalPlayTime = value;
    }

    [JsonIgnore]
    public long SlotsRegainTime
    {
        get => slotsRegainTime;
        set => slotsRegainTime = value;
    }

    [JsonIgnore]
    public bool IsFirstPlaySlots
    {
        get => isFirstPlaySlots;
        set => isFirstPlaySlots = value;
    }

    [JsonIgnore]
    public int SurvivalGamePlayTimes
    {
        get => survivalGamePlayTimes;
        set => survivalGamePlayTimes = value;
    }

    [JsonIgnore]
    public long SurvivalGameRefreshTimes
    {
        get => survivalGameRefreshTime;
        set => survivalGameRefreshTime = value;
    }

    [JsonIgnore]
    public int VersionCode
    {
        get => versionCode;
        set => versionCode = value;
    }

    [JsonIgnore]
    public int SurvivalGamePlay
    {
        get => survivalGamePlay;
        set => survivalGamePlay = value;
    }

    [JsonIgnore]
    public int TeamGamePlay
    {
        get => teamGamePlay;
        set => teamGamePlay = value;
    }

    [JsonIgnore]
    public int SpeedGamePlay
    {
        get => speedGamePlay;
        set => speedGamePlay = value;
    }

    [JsonIgnore]
    public int TimeLimitGamePlay
    {
        get => timeLimitGamePlay;
        set => timeLimitGamePlay = value;
    }

    [JsonIgnore]
    public float DayPlayTime
    {
        get => mDayPlayTime;
        set => mDayPlayTime = value;
    }

    [JsonIgnore]
    public int RewardAdShowTimes
    {
        get => mRewardAdShowTimes;
        set => mRewardAdShowTimes = value;
    }

    [JsonIgnore]
    public int RenameTimes
    {
        get => renameTimes;
        set => renameTimes = value;
    }

    [JsonIgnore]
    public bool IsNoviceGuide
    {
        get => isNoviceGuide;
        set => isNoviceGuide = value;
    }

    [JsonIgnore]
    public bool GradeFinish
    {
        get => mGradeFinish;
        set => mGradeFinish = value;
    }

    [JsonIgnore]
    public int GradeShowTime
    {
        get => mGradeShowTime;
        set => mGradeShowTime = value;
    }

    [JsonIgnore]
    public bool ChristmasGift
    {
        get => christmasGift;
        set => christmasGift = value;
    }

    [JsonIgnore]
    public long GetFreeGift
    {
        get => mGetFreeGift;
        set => mGetFreeGift = value;
    }

    [JsonIgnore]
    public long LuckWheelNextFreeTime
    {
        get => mLuckWheelNextFreeTime;
        set => mLuckWheelNextFreeTime = value;
    }

    [JsonIgnore]
    public long LuckWheelNextAdTime
    {
        get => mLuckWheelNextAdTime;
        set => mLuckWheelNextAdTime = value;
    }

    [JsonIgnore]
    public bool OpenBoxGuide
    {
        get => mOpenBoxGuide;
        set => mOpenBoxGuide = value;
    }

    [JsonIgnore]
    public bool ShopGuide
    {
        get => mShopGuide;
        set => mShopGuide = value;
    }

    [JsonIgnore]
    public int LastGameMode
    {
        get => lastGameMode;
        set => lastGameMode = value;
    }

    [JsonIgnore]
    public string? ABTestValue
    {
        get => mABTestValue;
        set => mABTestValue = value;
    }

    [JsonIgnore]
    public int Code
    {
        get => mCode;
        set => mCode = value;
    }

    [JsonIgnore]
    public int PlayGameNums
    {
        get => mPlayGameNums;
        set => mPlayGameNums = value;
    }

    [JsonIgnore]
    public int LevelUpReward
    {
        get => mLevelUpReward;
        set => mLevelUpReward = value;
    }

    /// <summary>Copies <see cref="Diamond"/> from another record.</summary>
    public void CopyUserData(GMUserData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        mDiamond = other.mDiamond;
    }
}
