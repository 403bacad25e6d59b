/*
 * Reports progress towards the skin held in TaskService's UnlockSkinData, in one of two modes that
 * OnOpen picks by comparing NextScore with TargetScore. Below the target the buttons are hidden
 * and the CloseForm routine counts the percentage up, resets the score and closes the form. At the
 * target no routine runs, so the form waits for the video button, which buys the skin on success,
 * or for the close button. OnClose then clears the service's data.
 */
using System.Collections;
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// How far the finished games have brought the score-unlock skin: below the goal it counts the bar up and
/// closes on its own; at the goal it grants the skin for a video, and closing forfeits the progress.
/// </summary>
public sealed class UnlockSkinForm : UGuiForm
{
    public const string VideoPlacement = "ad24";
    public const float CountStartSeconds = 0.5f;
    public const float ShowSeconds = 3f;
    public const float SnakeBeadSize = 96f;

    private Button mBtnClose = null!;
    private Button mBtnAd = null!;
    private Label mText_Slider = null!;
    private LanguageChange mText = null!;
    private Node mLock = null!;
    private Node mLockOpen = null!;
    private SkinSnakePreview? mUISnakeEntity;

    public UnlockSkinData? mData;
    public float time;
    /// <summary>
    /// Percentage the count-up ends on, worked out from NextScore.
    /// </summary>
    public int slider1;
    /// <summary>
    /// Percentage on the label during the count-up; starts from CurrScore and climbs to slider1.
    /// </summary>
    public int slider2;

    public Button CloseButton => mBtnClose;

    public Button AdButton => mBtnAd;

    public Label SliderText => mText_Slider;

    public LanguageChange Line => mText;

    public SkinSnakePreview? Snake => mUISnakeEntity;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var contain = Node.FindRequired("Contain");
        mBtnClose = contain.FindRequired<Button>("Btn_Close");
        mBtnAd = contain.FindRequired<Button>("Btn_Ad");
        mText_Slider = contain.FindRequired<Label>("Text_Slider");
        mText = contain.FindRequired<LanguageChange>("Text");
        mLock = contain.FindRequired("RawImageBg/Lock");
        mLockOpen = contain.FindRequired("RawImageBg/Lock_Open");
        if (contain.Find("RawImageBg/SnakeNode") is { } snakeNode && snakeNode.Find("Bead") is { } bead)
        {
            mUISnakeEntity = new SkinSnakePreview(snakeNode, bead, SnakeBeadSize);
        }

        mBtnClose.AddListener(OnBtnCloseClick);
        mBtnAd.AddListener(OnAdBtnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var tasks = TaskService.Instance;
        // Runs before UnlockSkinData is read, so mData is what the service holds after its check.
        tasks.CheckSkinState();
        mData = tasks.UnlockSkinData;
        if (mData is null || mData.SkinId <= 0)
        {
            // No skin left to offer: nothing to show and nothing that would close the offer.
            Close(true);
            return;
        }

        mUISnakeEntity?.ChangeSkin(mData.SkinId);
        bool reached = mData.NextScore >= mData.TargetScore;
        mBtnClose.Node.SetActive(reached);
        mBtnAd.Node.SetActive(reached);
        mText_Slider.Node.SetActive(!reached);

        // At the goal the skin is the video's to grant and closing gives it up: the line and the open lock say so.
        mText.RefreshLanguageWithId(reached ? BattleTexts.UnlockGoalReached : BattleTexts.UnlockProgress);
        mLock.SetActive(!reached);
        mLockOpen.SetActive(reached);
        if (!reached)
        {
            // Starts from the old score, which the routine then counts up from: 30 of 120 reads
            // 25%.
            mText_Slider.Text = Percent((int)((float)mData.CurrScore / mData.TargetScore * 100f));
            this.StartRoutine(CloseForm());
        }

        // The preview takes the new score at once while the label still counts: 75 of 120 gives
        // 0.625. A target of zero or less gives 1 and skips the division.
        mUISnakeEntity?.ChangeColor(mData.TargetScore > 0 ? (float)mData.NextScore / mData.TargetScore : 1f);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        mUISnakeEntity?.Update();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Whatever needs the unlock data has to run before the form closes.
        TaskService.Instance.ClearData();
    }

    /// <summary>The count-up: from the shown progress to the new one, 1 % a frame, then the form closes.</summary>
    public IEnumerator CloseForm()
    {
        // One clock spans the opening pause, the count-up and the final wait, so the form stays up
        // for about ShowSeconds in all. A count-up still running at that point is finished first.
        time = 0f;
        while (time < CountStartSeconds)
        {
            yield return null;
            time += Time.DeltaTime;
        }

        var data = mData!;
        if (data.CurrScore < data.NextScore && data.TargetScore > 0)
        {
            // Integer division rounds down: with 30 before, 75 after and a target of 120, the
            // label climbs from 25 to 62 in 37 frames.
            slider1 = data.NextScore * 100 / data.TargetScore;
            slider2 = data.CurrScore * 100 / data.TargetScore;
            // A small gain can fall within one percent, such as 100 to 101 of 1000, both 10; the
            // label then stays as OnOpen wrote it.
            if (slider2 < slider1)
            {
                mText_Slider.Text = Percent(slider2);
                while (slider2 < slider1)
                {
                    yield return null;
                    time += Time.DeltaTime;
                    slider2++;
                    mText_Slider.Text = Percent(slider2);
                }
            }
        }

        // Sits outside the branch so that it also runs when there was nothing to count, and after
        // it because the count-up needs both scores.
        TaskService.Instance.ResetScore();
        while (time < ShowSeconds)
        {
            yield return null;
            time += Time.DeltaTime;
        }

        Close(true);
    }

    public void OnAdBtnClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SDKManager.Instance.OnEventCount("pop_up_skin_ads_click");
        SDKManager.Instance.ShowRewardAd(VideoPlacement, report =>
        {
            if (report is not ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                return;
            }

            SDKManager.Instance.OnEventCount("pop_up_skin_ads_succeed");
            // Comes before Close, since OnClose clears the service's data.
            TaskService.Instance.BuyUnlockSkin();
            Close(true);
        });
    }

    public void OnBtnCloseClick()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        Close(true);
    }

    private static string Percent(int value) => ZFString.Format("{0}%", value.ToString(CultureInfo.InvariantCulture));
}
