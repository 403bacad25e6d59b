/*
 * Shows the score-gain bonus held by OtherDataService and offers the next grade of it. OnInit
 * finds the nodes once; OnOpen subscribes to two channels and draws the current state without
 * animation. A coin purchase, a completed video and a ScoreGainChannel notice each reload mData
 * and then call RefreshData, which starts ShowAnim and updates the price, countdown and buttons.
 * The reload has to come first, because the grade and the end time are both read from mData.
 * OnClose undoes the subscriptions, the timer and the banner.
 */
using System.Collections;
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// Sells the score-gain bonus: grades 0 to 4 on a bar of five marks, four hours at a time, for coins or a
/// rewarded video. The price label shows 100 x grade + 300 on opening and 100 x grade + 200 after a refresh
/// (which is what the next purchase costs), capped at 600 on the label only. While the bar fills every button
/// waits.
/// </summary>
public sealed class ScoreGainForm : UGuiForm
{
    public const string AdPlacement = "ad17";
    public const int NoBonusText = 4024;
    public const int MoreBonusText = 4025;
    public const int Marks = 5;
    /// <summary>
    /// Five marks leave four gaps, so a grade is worth a quarter of the bar: grade 3 fills 0.75 and
    /// grade 4 fills it to 1. A change to Marks needs a matching change here.
    /// </summary>
    public const float FillPerGrade = 0.25f;

    /// <summary>Fill added per frame while the bar animates.</summary>
    public const float FillStep = 0.025f;

    public const int OpenPriceBase = 300;
    public const int RefreshPriceBase = 200;
    public const int PricePerGrade = 100;
    public const int LabelPriceCap = 600;

    private const int FormId = (int)UIFormId.ScoreGainForm;
    private const string ExpiredLabel = "00:00:00";

    // The zeros of a spent boost sit on the dark blue bar: coral with a deep indigo rim reads there at a
    // glance, where pure red on the gold digits' brown rim did not.
    private static readonly Color ExpiredColor = Color.FromHtml("#FF5D6C");
    private static readonly Color ExpiredOutline = Color.FromHtml("#1B1F4B");

    private readonly Node[] mTipTrans = new Node[Marks];
    private Label mText_Gold = null!;
    private Label mText_Time = null!;
    /// <summary>
    /// The layout's own colours, read in OnInit before ShowExpired can overwrite them, so that a
    /// renewed countdown can get them back.
    /// </summary>
    private Color mTimeColor;
    private Color mTimeOutline;
    private Image mImage_Slider = null!;
    private Label mText_GoldNum = null!;
    private Node mBtnGold = null!;
    private Node mBtnAd = null!;
    private LanguageChange mLanguageTip = null!;
    private ScoreGainData? mData;
    private bool mSliderAnim;
    private int mGoldNum;
    private BigNum playerGold;
    private GameTimer? mTimer;
    private Routine? mAnim;
    private EventHandler<GameEventArgs>? _onEvent;
    private Action? _onSecond;

    public int Price => mGoldNum;

    public bool IsAnimating => mSliderAnim;

    public float Fill => mImage_Slider.FillAmount;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        mText_Gold = contain.FindRequired<Label>("GoldBg/GoldText");
        contain.FindRequired<Button>("GoldBg/GoldAddBtn").AddListener(OnAddGoldBtnClick);
        contain.FindRequired<Button>("Btn_Close").AddListener(OnCloseBtnClick);
        mText_Time = contain.FindRequired<Label>("Content/Bg3/Text_Tip3");
        mTimeColor = mText_Time.Color;
        mTimeOutline = mText_Time.OutlineColor;
        mImage_Slider = contain.FindRequired<Image>("Content/Bg1/SliderBg/Slider");
        for (int k = 0; k < Marks; k++)
        {
            // Node names count from 1 and the array from 0, so mTipTrans[0] is Tip1 and stands for
            // grade 0.
            mTipTrans[k] = contain.FindRequired("Content/Bg1/SliderBg/Tip" + (k + 1).ToString(CultureInfo.InvariantCulture) + "/Tip");
        }

        mText_GoldNum = contain.FindRequired<Label>("Content/BtnGold/BtnLayout/Text_Number");
        mBtnGold = contain.FindRequired("Content/BtnGold");
        mBtnGold.GetComponent<Button>()!.AddListener(OnGoldBtnClick);
        mBtnAd = contain.FindRequired("Content/BtnAd");
        mBtnAd.GetComponent<Button>()!.AddListener(OnAdBtnClick);
        mLanguageTip = contain.FindRequired<LanguageChange>("Content/BtnAd/Image_Bg/BtnLayout/Text_AdNumber");
        _onEvent = OnEvent;
        _onSecond = RefreshTime;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        ZFNotification.AddNotification(HomeChannels.GoodsChannel, _onEvent!);
        ZFNotification.AddNotification(HomeChannels.ScoreGainChannel, _onEvent!);
        // Only the end of ShowAnim clears this flag, so a fill that was cut short would otherwise
        // leave every button dead on the next opening.
        mSliderAnim = false;
        mData = OtherDataService.Instance.ScoreGainData;
        int grade = Grade;
        mImage_Slider.FillAmount = grade * FillPerGrade;
        ShowMarks(grade);
        SetPrice(PricePerGrade * grade + OpenPriceBase);
        RefreshGoldText();
        CheckTime();
        // The opener passes an int to say where it came from: 1 is reported as "main", any other
        // int as "result". With other user data no show event is sent.
        if (userData is int from)
        {
            SDKManager.Instance.OnEventCount("buff_show", new Dictionary<string, string>
            {
                ["mode"] = from == 1 ? "main" : "result",
                ["game_event"] = "1",
            });
        }

        RefreshButtons(grade);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        ZFNotification.RemoveNotification(HomeChannels.GoodsChannel, _onEvent!);
        ZFNotification.RemoveNotification(HomeChannels.ScoreGainChannel, _onEvent!);
        // The countdown timer is looped and does not end by itself before the bonus does, so
        // closing has to cancel it.
        mTimer?.Cancel();
        mTimer = null;
        SDKManager.Instance.CloseBanner(FormId);
    }

    private int Grade => mData?.Grade ?? 0;

    /// <summary>After a purchase and on every bonus refresh: the bar animates, the price and buttons follow.</summary>
    public void RefreshData()
    {
        int grade = Grade;
        // Only one fill may run at a time. Two would each add FillStep per frame, and the first to
        // finish would clear mSliderAnim while the other still moved the bar.
        if (mAnim is not null)
        {
            this.StopRoutine(mAnim);
        }

        mAnim = this.StartRoutine(ShowAnim(grade * FillPerGrade));
        SetPrice(PricePerGrade * grade + RefreshPriceBase);
        CheckTime();
        RefreshButtons(grade);
    }

    /// <summary>The bar rises 0.025 a frame to the target (or jumps down at once), then the marks follow.</summary>
    public IEnumerator ShowAnim(float target)
    {
        mSliderAnim = true;
        if (target <= mImage_Slider.FillAmount)
        {
            mImage_Slider.FillAmount = target;
        }
        else
        {
            while (mImage_Slider.FillAmount < target)
            {
                // The minimum stops the last step from passing the target, so the bar lands on it
                // exactly and the loop ends. One grade, 0.25 at 0.025 a frame, takes about ten
                // frames.
                mImage_Slider.FillAmount = MathF.Min(target, mImage_Slider.FillAmount + FillStep);
                yield return null;
            }
        }

        // The marks use the grade in mData at this moment, not the target, and change only after
        // the bar has arrived.
        ShowMarks(Grade);
        mSliderAnim = false;
        mAnim = null;
    }

    public void RefreshGoldText()
    {
        playerGold = PropService.Instance.GetCount(PropType.Gold);
        mText_Gold.Text = playerGold.Show(true);
    }

    /// <summary>Red zeros once the bonus has ended, else the countdown, once a second.</summary>
    public void CheckTime()
    {
        // This runs on opening, on each refresh and from RefreshTime, so the old timer goes first;
        // otherwise looped timers would pile up.
        mTimer?.Cancel();
        mTimer = null;
        // Without data the end time counts as 0, which is long past, so the label shows the
        // expired zeros and no timer starts.
        if (ZFTimeUtils.CurrentTimeMillis() >= (mData?.FinishTime ?? 0))
        {
            ShowExpired(true);
            mText_Time.Text = ExpiredLabel;
            return;
        }

        RefreshTime();
        mTimer = EngineHost.Current.Timers.Register(1f, _onSecond, isLooped: true, owner: this);
    }

    public void RefreshTime()
    {
        long r = (mData?.FinishTime ?? 0) - ZFTimeUtils.CurrentTimeMillis();
        // The tick that finds the time used up hands over to CheckTime, which cancels the timer
        // and paints the zeros.
        if (r <= 0)
        {
            CheckTime();
            return;
        }

        ShowExpired(false);
        // Whole seconds, rounded down: 3,725,900 ms gives 3725 s and the text 01:02:05. Hours are
        // not wrapped at 24.
        long s = r / 1000;
        mText_Time.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s / 60 % 60, s % 60);
    }

    private void ShowExpired(bool expired)
    {
        mText_Time.Color = expired ? ExpiredColor : mTimeColor;
        mText_Time.OutlineColor = expired ? ExpiredOutline : mTimeOutline;
    }

    public void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        // The goods channel carries the id of the changed goods; only coins matter here, since the
        // coin label is the one count on this screen.
        if (args.Id == HomeChannels.GoodsChannel && args.UserData is int goods && goods == PropType.Gold)
        {
            RefreshGoldText();
        }
        else if (args.Id == HomeChannels.ScoreGainChannel && args.EventType == HomeChannels.RefreshData)
        {
            mData = OtherDataService.Instance.ScoreGainData;
            RefreshData();
        }
    }

    public void OnCloseBtnClick()
    {
        if (Press())
        {
            Close(true);
        }
    }

    public void OnAddGoldBtnClick()
    {
        if (Press())
        {
            UIManager.Instance.ShowShop();
        }
    }

    /// <summary>Too few coins opens the shop; else the price is paid and the grade rises.</summary>
    public void OnGoldBtnClick()
    {
        if (!Press())
        {
            return;
        }

        var goods = PropService.Instance;
        if (!goods.IsEnough(PropType.Gold, mGoldNum))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        // Payment comes only after the IsEnough check, and the event goes out last so that it
        // reports the new grade and end time. The coin label is not touched here; it follows the
        // goods channel.
        goods.AddProp(PropType.Gold, -mGoldNum);
        OtherDataService.Instance.AddBuffGrade();
        mData = OtherDataService.Instance.ScoreGainData;
        RefreshData();
        SendBuffEvent("buff_coins_succeed");
    }

    public void OnAdBtnClick()
    {
        if (!Press())
        {
            return;
        }

        SendBuffEvent("buff_ads_click");
        SDKManager.Instance.ShowRewardAd(AdPlacement, report =>
        {
            // The grade rises only in this callback and only on CALL_SUCCESS; any other report
            // leaves the bonus, the bar and the price as they were.
            if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                return;
            }

            OtherDataService.Instance.AddBuffGrade();
            mData = OtherDataService.Instance.ScoreGainData;
            RefreshData();
            SendBuffEvent("buff_ads_succeed");
        });
    }

    // Every button waits while the bar animates; otherwise the button sound first.
    private bool Press()
    {
        if (mSliderAnim)
        {
            return false;
        }

        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        return true;
    }

    private void SetPrice(int price)
    {
        // The field keeps the full price, which OnGoldBtnClick checks and deducts. Opening at
        // grade 4 gives 400 + 300 = 700, so the label reads x600 while the field holds 700.
        mGoldNum = price;
        mText_GoldNum.Text = "x" + Math.Min(mGoldNum, LabelPriceCap).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowMarks(int grade)
    {
        for (int k = 0; k < Marks; k++)
        {
            // Mark k lights from grade k upward: grade 0 lights the first mark alone, grade 2 the
            // first three, grade 4 all five.
            mTipTrans[k].SetActive(grade >= k);
        }
    }

    private void RefreshButtons(int grade)
    {
        mLanguageTip.RefreshLanguageWithId(grade == 0 ? NoBonusText : MoreBonusText);
        // At the top grade both buy buttons disappear. The click handlers do not check the grade
        // themselves, so this hiding is what ends the sale.
        bool more = grade < OtherDataService.MaxGrade;
        mBtnGold.SetActive(more);
        mBtnAd.SetActive(more);
    }

    private void SendBuffEvent(string name)
    {
        long r = (mData?.FinishTime ?? 0) - ZFTimeUtils.CurrentTimeMillis();
        // Hours left are rounded up, so a started hour counts in full: 3 h 10 min is sent as 4,
        // and an ended or missing bonus as 0.
        long hours = r <= 0 ? 0 : (long)Math.Ceiling(r / 1000.0 / 60.0 / 60.0);
        SDKManager.Instance.OnEventCount(name, new Dictionary<string, string>
        {
            ["time_int"] = hours.ToString(CultureInfo.InvariantCulture),
            ["level_int"] = Grade.ToString(CultureInfo.InvariantCulture),
        });
    }
}
