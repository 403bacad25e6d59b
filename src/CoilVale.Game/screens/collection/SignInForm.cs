/*
 * Works out which day the player may sign, draws the week around it and pays the reward. OnInit
 * collects the slot nodes into parallel lists; OnOpen derives Target and TargetInfo from the
 * player's record, and both sign-in paths depend on those two values. SignIn pays at once and
 * AdSignIn pays from the ad's callback, then both go through OnSignInSucceed, which records the
 * day and closes the form. OnClose asks UIManager for the next form unless the game is shutting
 * down.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The daily sign-in popup: a week of seven slots, the day to sign marked, coins for a tap or twice the coins
/// for a rewarded ad, and a skin instead of coins on a day whose row carries one. Opened from the popup queue;
/// when it closes the queue opens its next form.
/// </summary>
public sealed class SignInForm : UGuiForm
{
    public const string AdPlaceId = "ad4";
    public const int DaysPerWeek = 7;
    public const int CoinEffectPictures = 5;
    public const string CoinEffectPicture = "Common/TB_jinbi1";

    private const float SignedAlpha = 0.5f;

    /// <summary>
    /// This list, SelectMark, RewardIcon, ClaimedMark and DayName are parallel: index i is the same
    /// slot in all five.
    /// </summary>
    public readonly List<Label> RewardText = [];
    public readonly List<Node> SelectMark = [];
    public readonly List<Image> RewardIcon = [];

    /// <summary>"ClaimedMark" of each slot: the tick over a day already signed.</summary>
    public readonly List<Node> ClaimedMark = [];

    /// <summary>"DayText" of each slot: the name of the day it holds ("Day 9" in the second week).</summary>
    public readonly List<LanguageChange> DayName = [];
    public UISnakeEntity? mUISnakeEntity;
    public Node LastDayText = null!;
    public Node SkinDayText = null!;
    public Node SignInButton = null!;
    public Node AdButton = null!;
    public Node CheckedMark = null!;
    /// <summary>
    /// Number of the day on offer, counted from 1 across weeks; once today is signed it stays on
    /// the day just signed.
    /// </summary>
    public int Target;
    /// <summary>
    /// Table row that pays for Target. It may be borrowed from the first week, so its Id need not
    /// equal Target, and it may be null.
    /// </summary>
    public ZFSignInInfo? TargetInfo;
    public Curvy_Sin mCurvy_Sin = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.FindRequired<Button>("Contain/CloseButton").AddListener(OnClickClose);
        var slots = Node.FindRequired("Contain/SignInItemNode");
        for (int i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            RewardText.Add(slot.FindRequired<Label>("RewardText"));
            SelectMark.Add(slot.FindRequired("SelectMark"));
            RewardIcon.Add(slot.FindRequired<Image>("RewardIcon"));
            ClaimedMark.Add(slot.FindRequired("ClaimedMark"));
            DayName.Add(slot.FindRequired<LanguageChange>("DayText"));
            // The last slot alone has the skin nodes. It is found here by the child count but
            // drawn in OnOpen as index 6, so the container must hold exactly seven slots for the
            // two to agree.
            if (i == slots.ChildCount - 1)
            {
                LastDayText = DayName[i].Node;
                SkinDayText = slot.FindRequired("SkinDayText");
                mUISnakeEntity = slot.FindRequired("SnakeNode").GetComponent<UISnakeEntity>();
            }
        }

        var buttons = Node.FindRequired("Contain/ButtonNode");
        SignInButton = buttons.FindRequired("SignInButton");
        AdButton = buttons.FindRequired("AdButton");
        CollectionUI.Require<Button>(SignInButton).AddListener(SignIn);
        CollectionUI.Require<Button>(AdButton).AddListener(AdSignIn);
        CheckedMark = Node.FindRequired("Contain/CheckedMark");
        mCurvy_Sin = new Curvy_Sin(0.8f, -0.5f, 0.5f);
        mUISnakeEntity?.Init(mCurvy_Sin);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var record = PlayerService.Instance.UserData;
        int d = record?.SignInDay ?? 0;
        bool signedToday = record is not null && record.SignInTime > 0
            && ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(record.SignInTime));
        // The zero-based index of the day shown as current. With 7 days signed, the last of them
        // today, t is 6 and the first week stays on screen; the next day t is 7 and days 8 to 14
        // appear.
        int t = signedToday ? d - 1 : d;
        t = Math.Max(0, t);
        Target = t + 1;
        // Rounds down to a multiple of seven: t = 9 gives 9 - 2 = 7, so the slots hold days 8 to
        // 14 and Target 10 is the third.
        int weekStart = t - t % DaysPerWeek;
        bool targetIsSkinDay = false;
        for (int i = 0; i < DaysPerWeek && i < RewardText.Count; i++)
        {
            int n = weekStart + i + 1;
            // A day without a row of its own borrows the row of the same slot in the first week:
            // day 9 sits at i = 1 and falls back to row 2.
            var row = Row(n) ?? Row(i + 1);
            bool ownRow = row is not null && row.Id == n;
            // A borrowed row counts for its coins only. Without the ownRow test a first-week skin
            // would be shown again in later weeks; SignIn makes the same test on the Id.
            bool skinDay = ownRow && row!.Skin > 0;
            if (n == Target)
            {
                TargetInfo = row;
                targetIsSkinDay = skinDay;
            }

            SelectMark[i].SetActive(n == Target);
            DayName[i].InsertLanguage(CollectionTexts.DayNumber, CollectionUI.Text(n));
            if (i == DaysPerWeek - 1)
            {
                ShowLastSlot(skinDay, row);
            }

            RewardText[i].Text = CollectionUI.Text(row?.Coin ?? 0);
            // Signed days are drawn half transparent; the day on offer and later ones are opaque.
            RewardIcon[i].Color = new Color(1f, 1f, 1f, n > d ? 1f : SignedAlpha);
            ClaimedMark[i].SetActive(n <= d);
        }

        // False once today is signed, because Target then equals d: 9 signed with the last today
        // gives Target 9. Not yet signed, Target is 10 and the buttons show.
        bool open = d < Target;
        SignInButton.SetActive(open);
        // The ad path pays double coins and no skin, so it is not offered on a skin day.
        AdButton.SetActive(open && !targetIsSkinDay);
        CheckedMark.SetActive(!open);
        SDKManager.Instance.OnEventCount("sign_in_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
        {
            // Skipped on shutdown, when no further popup should be opened.
            UIManager.Instance.ShowForm();
        }
    }

    /// <summary>The explicit close also has the wardrobe and menus look at the previewed skin again.</summary>
    public override void Close(bool ignoreFade)
    {
        base.Close(ignoreFade);
        ZFNotification.Push(this, CollectionChannels.Skin, CollectionChannels.SelectSkin);
    }

    public void SignIn()
    {
        CollectionUI.PlayButton();
        SDKManager.Instance.OnEventCount("sign_in_normal_click", DaysParameter());
        // The Id test keeps a borrowed row from granting its skin; such a day pays that row's
        // coins.
        if (TargetInfo is { } info && Target == info.Id && info.Skin > 0)
        {
            SkinService.Instance.AddSkin(info.Skin, true);
        }
        else
        {
            GiveCoins(TargetInfo?.Coin ?? 0);
        }

        OnSignInSucceed();
    }

    public void AdSignIn()
    {
        CollectionUI.PlayButton();
        SDKManager.Instance.OnEventCount("sign_in_ads_click", DaysParameter());
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            // A second answer (or one after the popup closed) must not pay again.
            if (!CollectionUI.IsWatched(report) || !Visible || IsLeave)
            {
                return;
            }

            SDKManager.Instance.OnEventCount("sign_in_ads_succeed");
            // Paid only after a watched ad, at twice the row's amount: a row of 100 coins gives
            // 200. A missing row gives 0.
            GiveCoins(2 * (TargetInfo?.Coin ?? 0));
            OnSignInSucceed();
        });
    }

    public void OnSignInSucceed()
    {
        PlayerService.Instance.SignIn();
        if (GameEntryBase.UI.HasUIForm(UIFormId.SignInForm))
        {
            // Set before closing, so an ad answer that arrives later is turned away by the check
            // in AdSignIn.
            IsLeave = true;
            GameEntryBase.UI.CloseUIForm(UIFormId.SignInForm);
        }
    }

    public void OnClickClose()
    {
        CollectionUI.PlayButton();
        Close(true);
    }

    private static ZFSignInInfo? Row(int id) => ProgressionStore.Row<ZFSignInInfo>(id);

    private static void GiveCoins(int coins)
    {
        PropService.Instance.AddProp(PropType.Gold, coins);
        // The effect's picture count is fixed and does not grow with the coins paid.
        ZFNotification.Push(null, CollectionChannels.Home, CollectionChannels.HomeShowCoinEffect,
            new CoinEffectData(CoinEffectPictures, CoinEffectPicture, PropType.Gold));
    }

    private void ShowLastSlot(bool skinDay, ZFSignInInfo? row)
    {
        // Each node is set both ways because the form can be opened again for another week: the
        // skin view and the coin view replace each other completely.
        mUISnakeEntity?.Node.SetActive(skinDay);
        SkinDayText.SetActive(skinDay);
        RewardIcon[DaysPerWeek - 1].Node.SetActive(!skinDay);
        LastDayText.SetActive(!skinDay);
        RewardText[DaysPerWeek - 1].Node.SetActive(!skinDay);
        if (skinDay && row is not null)
        {
            mUISnakeEntity?.ChangeSkin(row.Skin);
        }
    }

    private Dictionary<string, string> DaysParameter() => new() { ["days_int"] = CollectionUI.Text(Target) };
}
