/*
 * Connects the home screen's buttons to what they do: open another form, show an ad or fold the
 * right column. WireButtons binds the handlers, and those declared here start with Pressed, which
 * drops the click while isAnimation is set and plays the button sound otherwise.
 * OnOpenUIFormSuccess sets that flag and OnClose clears it. The last-game and coin buttons go
 * through an ad, so their second half runs in the ad's callback. Opening LoadingForm from here
 * does not close this screen directly; OnOpenUIFormSuccess reacts to it and plays the exit.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

public sealed partial class HomeForm
{
    public const string LastGameInterstitial = "ad18";
    public const string AdCoinsPlacement = "ad12";
    public const int AdCoins = 100;

    /// <summary>
    /// One dictionary shared by the clicks that report a parameter. The same instance is passed
    /// each time, so a key added for one event would show up in the others.
    /// </summary>
    private static readonly Dictionary<string, string> s_gameEvent = new() { ["game_event"] = "1" };

    /// <summary>
    /// Binds by node name, so a node renamed or moved in the layout needs the same change here.
    /// OnOnLineTaskBtnClick is wired like the rest but does not call Pressed.
    /// </summary>
    private void WireButtons()
    {
        Wire(PlayerNodePath, "Button_Player", OnPlayerHeadClick);
        Wire(ShopNodePath, "GoldAddBtn", OnAddGoldBtnClick);
        Wire(ContainPath, "SettingBtn", OnSettingBtnClick);
        Wire(MideleNodePath, "OnlineBtn", OnOnLineTaskBtnClick);
        Wire(LeftBtnNodePath, "AdGetCoinBtn", OnAdGetCoinBtnClick);
        Wire(LeftBtnNodePath, "SlotsBtn", OnSlotsBtnClick);
        Wire(LeftBtnNodePath, "TurntableBtn", OnTurnTableClick);
        Wire(MideleNodePath, "SkinBtn", OnShopBtnClick);
        Wire(MideleNodePath, "ScoreGainBtn", OnScoreGainBtnClick);
        Wire(MideleNodePath, "BattleBtn", OnBattleBtnClick);
        Wire(MideleNodePath, "LastGameBtn", OnBtnLastGameClick);
        Wire(RightBtnNodePath, "Button_More", OnMoreBtnClick);
        Wire(GridPath, "RankingBtn", OnRankingBtnClick);
        Wire(GridPath, "ChallengeBtn", OnChallengeBtnClick);
        Wire(GridPath, "TaskBtn", OnTaskBtnClick);
    }

    /// <summary>
    /// Looks the child up below its container, so a child name only has to be distinct within that
    /// container.
    /// </summary>
    private void Wire(string under, string child, Action handler) =>
        Node.FindRequired(under).FindRequired<Button>(child).AddListener(handler);

    // Every button but the online reward: nothing during the exit, else the button sound first.
    private bool Pressed()
    {
        // Set from the opening of the loading form until OnClose. Without this check a click
        // during the exit could open another form while the game is already starting.
        if (isAnimation)
        {
            return false;
        }

        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        return true;
    }

    private static void Open(UIFormId id, object? userData = null) => GameEntryBase.UI.OpenUIForm(id, userData);

    private static void Event(string name, Dictionary<string, string>? parameters = null) =>
        SDKManager.Instance.OnEventCount(name, parameters);

    public void OnPlayerHeadClick()
    {
        if (Pressed())
        {
            Open(UIFormId.StatisticsForm);
            Event("main_profile_click", s_gameEvent);
        }
    }

    public void OnAddGoldBtnClick()
    {
        if (Pressed())
        {
            UIManager.Instance.ShowShop();
            Event("main_golden_shop_click");
        }
    }

    public void OnSettingBtnClick()
    {
        if (Pressed())
        {
            Open(UIFormId.SettingForm);
            Event("main_setting_click", s_gameEvent);
        }
    }

    public void OnShopBtnClick()
    {
        if (Pressed())
        {
            Open(UIFormId.WardrobeForm);
            Event("main_skin_shop_click");
        }
    }

    public void OnSlotsBtnClick()
    {
        if (Pressed())
        {
            Event("main_slots_click");
            Open(UIFormId.SlotsForm);
        }
    }

    public void OnTurnTableClick()
    {
        if (Pressed())
        {
            Open(UIFormId.TurnTableForm);
            Event("main_wheel_click");
        }
    }

    public void OnTaskBtnClick()
    {
        if (Pressed())
        {
            Event("main_task_click");
            Open(UIFormId.SevenDayTaskForm);
        }
    }

    public void OnRankingBtnClick()
    {
        if (Pressed())
        {
            Open(UIFormId.RankForm);
            Event("main_ranking_click");
        }
    }

    public void OnChallengeBtnClick()
    {
        if (Pressed())
        {
            Open(UIFormId.ChallengeForm);
            Event("main_challenge_click");
        }
    }

    public void OnScoreGainBtnClick()
    {
        if (Pressed())
        {
            // The form receives 1 as its user data; the other forms opened by these buttons
            // receive null.
            Open(UIFormId.ScoreGainForm, 1);
            Event("main_addition_score_click");
        }
    }

    public void OnBattleBtnClick()
    {
        if (Pressed())
        {
            Open(UIFormId.GameSelectForm);
        }
    }

    /// <summary>The maker's other games; bound by the layout when it has such a button.</summary>
    public void OnBtnMoreGameClick()
    {
        // Platform may be null; the click then plays its sound and does nothing more.
        if (Pressed())
        {
            GameEntry.Platform?.MoreGame();
        }
    }

    public void OnMoreBtnClick()
    {
        if (Pressed())
        {
            // Flip first, because ChangeRightState reads the new value. OnOpen sets showRight to
            // true, so the first click makes it false: the close trigger fires, the closed picture
            // appears and the down arrow shows.
            showRight = !showRight;
            ChangeRightState();
        }
    }

    /// <summary>The right column slides in or out; the toggle's picture and arrow follow.</summary>
    public void ChangeRightState()
    {
        // mAnimatore moves this column only; the exit uses the separate mAnimator. When it is null
        // the picture and arrows still change.
        mAnimatore?.SetTrigger(showRight ? ShowColumnTrigger : CloseColumnTrigger);
        DrawRightToggle();
    }

    // The toggle shows the state the column is in: the fold-up picture and arrow while it is shown.
    private void DrawRightToggle()
    {
        // Kept apart from the trigger so that OnOpen can redraw the toggle without starting a
        // slide.
        UIUtils.ReplaceImageInAtlas(mRight_Bg, showRight ? MoreOpenPicture : MoreClosedPicture, false);
        mDown.SetActive(!showRight);
        mUp.SetActive(showRight);
    }

    /// <summary>The last-played mode again (Endless for a stored value outside 1 to 5), after the interstitial.</summary>
    public void OnBtnLastGameClick()
    {
        if (!Pressed())
        {
            return;
        }

        // A missing player record gives 0, which falls outside the range and so selects Endless. A
        // stored 5 is kept, a stored 6 becomes Endless. The corrected value is not saved here;
        // CheckGameData does that on opening.
        int last = PlayerService.Instance.UserData?.LastGameMode ?? 0;
        var mode = last is >= (int)GameMode.Endless and <= (int)GameMode.SpeedMode ? (GameMode)last : GameMode.Endless;
        // Must be set before LoadingForm opens, since that opening makes OnOpenUIFormSuccess fire
        // the StartGame event.
        GameService.Instance.CurrentMode = mode;
        // The callback ignores its argument, so the loading form opens whatever result the ad
        // reports.
        SDKManager.Instance.ShowInterstitialAd(LastGameInterstitial, _ => Open(UIFormId.LoadingForm));
    }

    /// <summary>
    /// Coins for a video; a player with an unclaimed starter tier goes to the starter challenge instead. The
    /// reward popup credits the coins when it is dismissed.
    /// </summary>
    public void OnAdGetCoinBtnClick()
    {
        if (!Pressed())
        {
            return;
        }

        // Checked before the ad: with an unclaimed tier the method returns here, so no video is
        // shown and no coins are offered.
        if (TaskService.Instance.HasStarterChallenger())
        {
            Event("main_starter_show_click");
            Open(UIFormId.StarterChallengerForm);
            return;
        }

        Event("main_ads_coins_click", s_gameEvent);
        SDKManager.Instance.ShowRewardAd(AdCoinsPlacement, OnAdCoins);
    }

    private void OnAdCoins(ZFModelBase? report)
    {
        // Only ad data with the success status goes on. A null report, another report type or
        // another status ends here with no popup and no coins.
        if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
        {
            return;
        }

        var goods = new List<GoodsData> { new(PropType.Gold, AdCoins) };
        // Nothing is added to the gold count here, because the popup pays on dismissal; an AddProp
        // call at this point would pay the 100 coins twice.
        RewardLedger.Instance.Open(UIFormId.RewardForm, new RewardData(UIFormId.HomeForm, goods, string.Empty, false, false));
        // Counts the finished video, right after the popup is requested and not when the coins are
        // credited.
        Event("main_ads_coins_succeed");
    }
}
