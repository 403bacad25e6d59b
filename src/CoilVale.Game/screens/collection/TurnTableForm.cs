using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The eight-sector lucky wheel. With a wheel ticket (one every two hours) it spins for free on its normal
/// face; without one it turns to its advanced face, whose larger prizes are won with a rewarded video at most
/// every five minutes. The prize is drawn by weight, the wheel turns three seconds onto its sector, the pointer
/// blinks and the prize goes to the reward popup. Interstitials wait while it is open.
/// </summary>
public sealed partial class TurnTableForm : UGuiForm
{
    public const string AdPlaceId = "ad11";
    public const string ShowTrigger = "show";
    public const int FreeSpin = 1;
    public const int AdSpin = 2;
    public const int AdCooldown = 3;

    private const float FingerDelay = 1.5f;
    private const string TurnNode = "Contain/TurnNode";

    private readonly List<TurnTableItem> mItemList = [];
    private GameTimer? mShowFinger;
    private GameTimer? mChangeBg;
    private long _adSecondShown = -1;
    private long _freeSecondShown = -1;

    public Node mTurnTableTran = null!;
    public Image mPointTran = null!;
    public Button mButton_Turn = null!;
    public Node mFingerTran = null!;
    public Button mButton_Ad = null!;
    public Node mNoTran = null!;
    public Label mText_No = null!;
    public Node mCountDown = null!;
    public LanguageChange mText_Time = null!;
    public Image mImage_Advance1 = null!;
    public Image mImage_Advance2 = null!;
    public UIAnimator? mAnimator;
    public ZFLuckyWheelInfo[] mInfos = [];
    public long countDownTime;
    public long nextShowAdTime;
    public bool showAnim;
    public bool changeBg;
    public bool advancedRewards;
    public bool turntableReward;
    public bool showAdCountDown;
    public int mBtnState = FreeSpin;
    public int allWeight1;
    public int allWeight2;
    public ZFLuckyWheelInfo? rewardInfo;
    public int rollSoundId;
    public Color mShowColor = new(1f, 1f, 1f, 1f);
    public Color mCloseColor = new(1f, 1f, 1f, 0f);

    public IReadOnlyList<TurnTableItem> Items => mItemList;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var turn = Node.FindRequired(TurnNode);
        mTurnTableTran = turn.FindRequired("Image_TurnTable");
        mPointTran = turn.FindRequired<Image>("Pointer/Image1");
        mButton_Turn = turn.FindRequired<Button>("Button_Turn");
        mFingerTran = turn.FindRequired("Button_Turn/Finger");
        mButton_Ad = turn.FindRequired<Button>("Button_Ad");
        mNoTran = turn.FindRequired("Button_No");
        mText_No = mNoTran.FindRequired<Label>("Text");
        mCountDown = Node.FindRequired("Contain/CountDown");
        mText_Time = mCountDown.FindRequired<LanguageChange>("Text_Time");
        mImage_Advance1 = turn.FindRequired<Image>("Image_Bg/Image_Advance");
        mImage_Advance2 = turn.FindRequired<Image>("Image_TurnTable/BgNode/Advance");
        mAnimator = Node.GetComponent<UIAnimator>();
        mInfos = [.. ProgressionStore.Rows<ZFLuckyWheelInfo>()];
        foreach (var child in mTurnTableTran.FindRequired("ItemNode").Children)
        {
            mItemList.Add(new TurnTableItem(child));
        }

        Node.FindRequired<Button>("Contain/Btn_Close").AddListener(OnCloseBtnClick);
        Node.FindRequired<Button>("Contain/Button_Info").AddListener(OnButtonInfoClick);
        mButton_Turn.AddListener(OnButtonTurnClick);
        mButton_Ad.AddListener(OnButtonAdClick);
        mFingerTran.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.TurnTableForm);
        SDKManager.Instance.mAllowShowIntAd = false;
        GameEntryBase.Event.Subscribe(CloseUIFormCompleteEventArgs.EventId, OnCloseUIFormComplete);
        mTurnTableTran.LocalAngle = 0f;
        showAnim = false;
        changeBg = false;
        showAdCountDown = false;
        advancedRewards = false;
        mPointTran.Color = mCloseColor;
        RefreshData(false);
        turntableReward = advancedRewards;
        ChangeState();
        SDKManager.Instance.OnEventCount("wheel_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner((int)UIFormId.TurnTableForm);
        SDKManager.Instance.mAllowShowIntAd = true;
        GameEntryBase.Event.Unsubscribe(CloseUIFormCompleteEventArgs.EventId, OnCloseUIFormComplete);
        Cancel(ref mShowFinger);
        Cancel(ref mChangeBg);
        EngineHost.Current.Tweens.Kill(this);
        StopRollSound();
    }

    /// <summary>Grants a due ticket and decides the mode: free spin, ad spin or ad cooldown.</summary>
    public void RefreshData(bool refresh)
    {
        Cancel(ref mShowFinger);
        var record = PlayerService.Instance.UserData;
        countDownTime = record?.LuckWheelNextFreeTime ?? 0;
        nextShowAdTime = record?.LuckWheelNextAdTime ?? 0;
        long now = ZFTimeUtils.CurrentTimeMillis();
        if (now >= countDownTime)
        {
            PlayerService.Instance.AddLuckWheelTimes(1);
        }

        if (PropService.Instance.GetCount(PropType.LuckWheelTickets) >= SDKManager.Instance.UseTurnTableTime)
        {
            advancedRewards = false;
            mBtnState = FreeSpin;
        }
        else
        {
            advancedRewards = true;
            showAdCountDown = now < nextShowAdTime;
            mBtnState = showAdCountDown ? AdCooldown : AdSpin;
        }

        if (refresh)
        {
            RefreshForm();
        }
    }

    public void RefreshForm()
    {
        if (mBtnState == FreeSpin)
        {
            mButton_Turn.Node.SetActive(true);
            mButton_Ad.Node.SetActive(false);
            mNoTran.SetActive(false);
            mCountDown.SetActive(false);
            Cancel(ref mShowFinger);
            mShowFinger = EngineHost.Current.Timers.Register(FingerDelay, () => mFingerTran.SetActive(true), owner: this);
            return;
        }

        mButton_Turn.Node.SetActive(false);
        mCountDown.SetActive(true);
        RefreshAd();
    }

    public void RefreshAd()
    {
        if (turntableReward)
        {
            if (mBtnState == AdCooldown)
            {
                mButton_Ad.Node.SetActive(false);
                mNoTran.SetActive(true);
            }
            else if (mBtnState == AdSpin)
            {
                mButton_Ad.Node.SetActive(true);
                mNoTran.SetActive(false);
            }

            return;
        }

        mButton_Turn.Node.SetActive(true);
        mButton_Ad.Node.SetActive(false);
        mNoTran.SetActive(false);
        mCountDown.SetActive(false);
    }

    /// <summary>Shows the face the wheel is in: buttons, decorations and the sectors' amounts. The shown face follows.</summary>
    public void ChangeState()
    {
        if (FaceOfSectors() is { } shown && shown != advancedRewards)
        {
            ClearLanding();
        }

        turntableReward = advancedRewards;
        RefreshForm();
        var decoration = advancedRewards ? mShowColor : mCloseColor;
        mImage_Advance1.Color = decoration;
        mImage_Advance2.Color = decoration;
        for (int i = 0; i < mItemList.Count && i < mInfos.Length; i++)
        {
            mItemList[i].SetData(new TurntableData(mInfos[i], advancedRewards));
        }
    }

    /// <summary>
    /// The wheel at rest with no sector lit, as it opens. The other face pays other amounts, so a landing lit on
    /// the face it was won on would point at a prize nobody won once the face has turned over; the face change
    /// calls this while the wheel stands edge-on, where the jump cannot be seen.
    /// </summary>
    public void ClearLanding()
    {
        mTurnTableTran.LocalAngle = 0f;
        mPointTran.Node.LocalAngle = 0f;
        mPointTran.Color = mCloseColor;
    }

    /// <summary>The face the sectors show (true for the advanced one); none before they were first filled.</summary>
    public bool? FaceOfSectors() => mItemList.Count > 0 ? mItemList[0].mData?.mAdvanced : null;

    /// <summary>Starts the face change when the face shown is not the mode's.</summary>
    public void ShowChangeBgAnim()
    {
        if (turntableReward == advancedRewards)
        {
            return;
        }

        turntableReward = advancedRewards;
        mAnimator?.SetTrigger(ShowTrigger);
    }

    /// <summary>Called by the face-change animation as it begins and ends; the buttons wait meanwhile.</summary>
    public void ShowAnimStart() => changeBg = true;

    public void ShowAnimFinish() => changeBg = false;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        long now = ZFTimeUtils.CurrentTimeMillis();
        if (showAdCountDown)
        {
            if (now < nextShowAdTime)
            {
                var left = ZFTimeUtils.GetDateTimeM(nextShowAdTime) - ZFTimeUtils.CurrentNetTime;
                // Texts are built only when the shown second changes, not every step.
                if (SecondChanged(ref _adSecondShown, left))
                {
                    mText_No.Text = ZFString.Format("{0:D2}:{1:D2}", left.Minutes, left.Seconds);
                }
            }
            else
            {
                showAdCountDown = false;
                mText_No.Text = "00:00";
                RefreshData(false);
                RefreshAd();
            }
        }

        if (!advancedRewards)
        {
            return;
        }

        if (now < countDownTime)
        {
            var left = ZFTimeUtils.GetDateTimeM(countDownTime) - ZFTimeUtils.CurrentNetTime;
            if (SecondChanged(ref _freeSecondShown, left))
            {
                mText_Time.InsertLanguage(ZFString.Format("{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds));
            }

            return;
        }

        advancedRewards = false;
        mText_Time.InsertLanguage("00:00:00");
        mCountDown.SetActive(false);
        RefreshData(false);
        if (showAnim)
        {
            return;
        }

        if (changeBg)
        {
            ChangeState();
        }
        else
        {
            ShowChangeBgAnim();
        }
    }

    public void OnCloseBtnClick()
    {
        if (showAnim || changeBg)
        {
            return;
        }

        CollectionUI.PlayClose();
        Close(true);
    }

    public void OnButtonInfoClick()
    {
        CollectionUI.PlayButton();
        GameEntryBase.UI.OpenUIForm(UIFormId.InformationForm, (int)UIFormId.TurnTableForm);
    }

    private static bool SecondChanged(ref long shown, TimeSpan left)
    {
        long seconds = (long)left.TotalSeconds;
        if (seconds == shown)
        {
            return false;
        }

        shown = seconds;
        return true;
    }

    private static void Cancel(ref GameTimer? timer)
    {
        timer?.Cancel();
        timer = null;
    }
}
