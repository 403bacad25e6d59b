/*
 * Holds battle tuning numbers as public fields that can be changed at run time, and passes on
 * analytics events and the language choice. OnEventCount records each event id on the instance,
 * then raises the static EventSent for any subscribers. SetLanguage keeps the field and the stored
 * setting in step.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

// Stand-in: the game shell owns SDKManager (tuning record and analytics facade). Replace on merge.

/// <summary>The game's tuning record (the battle's share of it) and the analytics entry point.</summary>
public sealed class SDKManager : ZFInstance<SDKManager>
{
    public float SnakeTrunSpeed = 5f;
    public float SnakeMoveSpeed = 400f;
    public float SnakeMoveSpeedMode = 600f;
    public int PlayerSnakeInitLength = 9;
    public float SnakeBodyDistance = 0.4f;
    public float SnakeSpeedUpTimes = 2f;
    public float SnakeTrunFactor = 0.12f;
    public float SnakeWalkMaxScaleTimes = 0.15f;
    public float SnakeWalkScaleStepTimes = 0.005f;
    public int SnakeModelLength = 20;
    public float SnakeCreateBodySectionTime = 0.1f;
    public int InvincibleAnimBodyIndex = 5;
    public float SpeedUpDeductionFactor = 0.001f;
    public float SpeedUpDeductionMax = 10000f;
    public float NormalCameraZoom = 450f;
    public float CameraZoomSpeed = 0.02f;
    public float ExpressionIdleTimeInterval = 10f;
    public float UIScoreHintInterval = 0.2f;
    public int FoodRefreshInterval = 15;
    /// <summary>
    /// Food-finder values that fit the magnet pickup are PropOfCiTie and PropOfCiTieMin below; this
    /// one is a separate number and does not follow them.
    /// </summary>
    public float FoodFindCircleRadius = 9f;
    public int FoodCountOfBigRadius = 5;
    public int FoodCountOfSmallRadius = 3;
    public int PropOfMultiScore = 5;
    public float FoodFlyDuration = 0.3f;
    public int FoodDeadTime = 20;
    public int FoodDeadTimeInSurvival = 10;
    public float PropOfCiTie = 1.6f;
    public float PropOfCiTieMin = 0.7f;
    /// <summary>
    /// Added on top of the move speed, not multiplied: 400 + 160 gives 560, and 600 + 160 gives 760
    /// in speed mode.
    /// </summary>
    public float PropOfSpeedUp = 160f;
    public float PropOfTurnSpeedUp = 2.2f;
    public int CoinValue = 10;
    public int AICount = 8;
    public float AIBackRadius = 2400f;
    public float AIRebornTime = 21f;
    public float AIRebornTimeInSurvival = 10.5f;
    public int MapHorizontalCount = 15;
    public int MapVerticalCount = 15;
    public float MapXScale = 1024f;
    public float MapYScale = 1024f;
    public int FoodContainerSmallRadius = 150;
    public int FoodContainerBigRadius = 200;
    public float TimeLimit = 240f;
    public float TeamTimeLimit = 180f;
    public float SafeAreaShowCountDown = 15f;
    public float SafeAreaReduceCountDown = 20f;
    public float SafeAreaReduceTime = 20f;
    public float Transparency = 0.2f;
    public float mInvincibleTime = 2.5f;

    /// <summary>Cap of slot-machine tickets (goods 11002) and their reset value on a data-version change.</summary>
    public int SlotsMaxPlayTime = 1;

    /// <summary>Cap of lucky-wheel tickets (goods 11003).</summary>
    public int TurnTableMaxPlayTime = 1;

    public LanguageType mLanguageType;

    /// <summary>Events sent, for tests of the stand-in.</summary>
    public readonly List<string> SentEvents = [];

    /// <summary>
    /// EventSent is static, so its subscribers outlive any one instance; the registered callback
    /// drops them all at once.
    /// </summary>
    static SDKManager()
    {
        CoilVale.Engine.Hosting.ProcessState.Register(nameof(SDKManager), static () => EventSent = null);
    }

    private SDKManager()
    {
    }

    /// <summary>Raised for every analytics event sent (name, parameters or none).</summary>
    public static event Action<string, Dictionary<string, string>?>? EventSent;

    public CommonData CommonData { get; set; } = new();

    public void OnEventCount(string eventId, Dictionary<string, string>? parameters = null)
    {
        // The id is stored before the handlers run, so a handler that reads SentEvents already
        // finds it, and one that throws does not lose the record.
        SentEvents.Add(eventId);
        EventSent?.Invoke(eventId, parameters);
    }

    public void SetLanguage(LanguageType language)
    {
        // The field changes even when there is no setting component. The stored text is the enum
        // member's name, so renaming a member changes what is written.
        mLanguageType = language;
        GameEntryBase.Setting?.SetString("Setting.Language", language.ToString());
    }

    /// <summary>
    /// Gives 0 when no platform component is present.
    /// </summary>
    public int GetVersionCode() => GameEntryBase.Platform?.GetVersionCode() ?? 0;
}
