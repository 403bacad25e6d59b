using CoilVale.Engine.Canvas;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The mode selection: five modes, each started plainly (after the "ad18" interstitial) or, for three of them,
/// boosted after a rewarded video: a bigger snake, a longer clock or a wider view. Every start opens the
/// loading screen; the home screen starts the game once it has opened. A player still in the tutorial is sent
/// straight into an endless game.
/// </summary>
public sealed class GameSelectForm : UGuiForm
{
    public const string PlainInterstitial = "ad18";
    public const string BoostPlacement = "ad5";

    /// <summary>The score a bigger start begins with.</summary>
    public const int BigStartScore = 142;

    private const int FormId = (int)UIFormId.GameSelectForm;

    private static readonly Dictionary<string, string> s_gameEvent = new() { ["game_event"] = "1" };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Wire("Btn_Close", OnBtnCloseClick);
        Wire("EndLessMode/Button", OnBtnEndLessModeClick);
        Wire("EndLessMode/Button_Big", () => Select(GameMode.Endless, OnBtnBigClick));
        Wire("TimeLimitMode/Button", OnBtnTimeLimitModeClick);
        Wire("TimeLimitMode/Button_Time", OnBtnTimeClick);
        Wire("SurvivalMode/Button", OnBtnSurvivalModeClick);
        Wire("SurvivalMode/Button_Detail", OnBtnDetailClick);
        Wire("TeamMode/Button", OnBtnTeamModeClick);
        Wire("TeamMode/Button_Big", () => Select(GameMode.TeamMode, OnBtnBigClick));
        Wire("SpeedMode/Button", OnBtnSpeedModeClick);
        Wire("SpeedMode/Button_Vision", OnBtnVisionClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        if (!PlayerService.Instance.GetNoviceGuide())
        {
            OnBtnEndLessModeClick();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner(FormId);
    }

    private void Wire(string path, Action handler) => Node.FindRequired<Button>("Contain/" + path).AddListener(handler);

    private static void Select(GameMode mode, Action then)
    {
        GameService.Instance.CurrentMode = mode;
        then();
    }

    public void OnBtnEndLessModeClick() => Select(GameMode.Endless, OnCloseForm);

    public void OnBtnTimeLimitModeClick() => Select(GameMode.TimeLimit, OnCloseForm);

    public void OnBtnSurvivalModeClick() => Select(GameMode.Survival, OnCloseForm);

    public void OnBtnTeamModeClick() => Select(GameMode.TeamMode, OnCloseForm);

    public void OnBtnSpeedModeClick() => Select(GameMode.SpeedMode, OnCloseForm);

    public void OnBtnCloseClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Close);
        Close(true);
    }

    /// <summary>A plain start: the interstitial (when one is due), then the loading screen whatever it did.</summary>
    public void OnCloseForm()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SDKManager.Instance.ShowInterstitialAd(PlainInterstitial, _ => CloseForm());
    }

    /// <summary>Opens the loading screen and closes this form.</summary>
    public void CloseForm()
    {
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        if (GameEntryBase.UI.HasUIForm(UIFormId.GameSelectForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.GameSelectForm);
        }
    }

    /// <summary>A bigger snake for a video; the mode was chosen by the button.</summary>
    public void OnBtnBigClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SDKManager.Instance.OnEventCount("main_longer_click", s_gameEvent);
        SDKManager.Instance.ShowRewardAd(BoostPlacement, report =>
        {
            if (!Watched(report))
            {
                return;
            }

            if (FakeAIManager.Instance is { } roster)
            {
                roster.PlayerScore = BigStartScore;
            }

            CloseForm();
        });
    }

    /// <summary>A longer time limit for a video.</summary>
    public void OnBtnTimeClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SDKManager.Instance.OnEventCount("main_more_time", s_gameEvent);
        SDKManager.Instance.ShowRewardAd(BoostPlacement, report => Boosted(report, GameMode.TimeLimit, StartGameBuff.MoreTime));
    }

    /// <summary>A wider view in the speed mode for a video.</summary>
    public void OnBtnVisionClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        SDKManager.Instance.OnEventCount("main_better_vision", s_gameEvent);
        SDKManager.Instance.ShowRewardAd(BoostPlacement, report => Boosted(report, GameMode.SpeedMode, StartGameBuff.BetterVision));
    }

    /// <summary>The survival ranking; closing it comes back here.</summary>
    public void OnBtnDetailClick()
    {
        GameService.Instance.CurrentMode = GameMode.Survival;
        GameEntryBase.UI.OpenUIForm(UIFormId.RankForm, UIFormId.GameSelectForm);
        Close(true);
    }

    private void Boosted(ZFModelBase? report, GameMode mode, StartGameBuff buff)
    {
        if (!Watched(report))
        {
            return;
        }

        GameService.Instance.CurrentMode = mode;
        GameService.Instance.mStartGameBuff = buff;
        CloseForm();
    }

    private static bool Watched(ZFModelBase? report) => report is ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS };
}
