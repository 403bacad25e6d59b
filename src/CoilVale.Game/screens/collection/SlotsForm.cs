/*
 * Binds the slot machine's scene nodes, prepares the reels at each opening and decides which way
 * of paying is on offer. OnInit collects nodes and prize rows once; OnOpen then calls InitData,
 * which builds the reel materials and offsets and ends in CheckTime for the ticket countdown and
 * the buttons. The per-reel lists share one index, as do the prize highlights, prize labels and
 * rows, so their order must stay in step. isRoll is the shared lock: while it is set, the form can
 * neither be closed by its button nor start another spin.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The three-reel slot machine. A spin costs a slot ticket (one comes back two hours after it was spent), 100
/// coins or a rewarded video. The prize row is drawn first, then the reels scroll to symbols that fit its
/// pattern and stop one after another; the row's goods go to the reward popup. Interstitials wait while it is
/// open.
/// </summary>
public sealed partial class SlotsForm : UGuiForm
{
    public const string AdPlaceId = "ad2";
    public const string PullTrigger = "Pull";
    public const int ReelCount = 3;

    private const string ReelsPath = "Contain/Machine/Reels";

    public readonly List<Image> SlotsList = [];
    /// <summary>
    /// Template that InitData copies for each reel, so the reels do not share one material.
    /// </summary>
    public readonly SlotReelMaterial source = new();
    public UIAnimator? PullRodAnim;
    public UIAnimator? mAnimator;
    public Node[] WinningEffs = [];
    public Node[] SlotsEffs = [];
    public Node[] ButtonEffs = [];
    public Node[] mRewardSelectArr = [];
    public Label[] mRewardNumber = [];
    public Node PlayTimeCountDown = null!;
    public Label Text_PlayTimeCountDown = null!;
    public Label Text_Cost = null!;
    public Node Btn_PullRod = null!;
    public Node Btn_BuyTimesByGold = null!;
    public Node Btn_BuyTimesByAD = null!;

    public ZFSlotsRewardInfo[] slotsRewardInfo = [];
    public readonly List<SlotReelMaterial> MaterialList = [];
    public readonly List<Vector2> Slots_CurrentOffsetList = [];
    public readonly List<Vector2> Slots_TargetOffsetList = [];
    /// <summary>
    /// One flag per reel, true at first because nothing is rolling; StartTurn sets them to false.
    /// </summary>
    public readonly List<bool> isFinishRoll = [true, true, true];
    public readonly List<int> iconPos = [];
    public readonly List<string> canSelectPos = [];
    /// <summary>
    /// Row won by the current spin, set by StartTurn before the reels roll. mRewardData holds its
    /// parsed goods, or null when the row's reward text is blank.
    /// </summary>
    public ZFSlotsRewardInfo? mCurrRewardInfo;
    public GoodsData[]? mRewardData;
    /// <summary>
    /// Sum of the row probabilities, filled by the first weighted draw; zero means not summed yet.
    /// </summary>
    public float allRatio;
    public bool isRoll;
    public bool isGetReward = true;
    public bool showCountDown;
    /// <summary>
    /// Moment the next ticket is due, in the same milliseconds as ZFTimeUtils.CurrentTimeMillis;
    /// CheckTime sets 0 once it has passed.
    /// </summary>
    public long mFinishTime;
    /// <summary>
    /// Handle of the looping roll sound, with 0 standing for no sound.
    /// </summary>
    public int rollSoundId;
    /// <summary>
    /// Divisor that turns a symbol position into a fraction of the strip: position 3 of 6 is half
    /// way along.
    /// </summary>
    public readonly float iconNum;
    /// <summary>
    /// Extra travel per reel, in whole texture units, so it delays later reels without changing the
    /// symbol they land on.
    /// </summary>
    public readonly float eachSlotsSpace;
    /// <summary>
    /// Constant shift added to each target offset, the same for all reels and symbols.
    /// </summary>
    public readonly float xiuzhengzhi;

    private readonly List<SlotReel> _reelViews = [];

    public SlotsForm()
    {
        iconNum = 6f;
        eachSlotsSpace = 6f;
        xiuzhengzhi = -0.05f;
    }

    public IReadOnlyList<SlotReel> ReelViews => _reelViews;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var reels = Node.FindRequired(ReelsPath);
        var match = new List<Node>();
        var stop = new List<Node>();
        // The scene numbers its reels from 1 while the lists count from 0, so Reel1 fills index 0
        // of the images, views and both effect arrays.
        for (int i = 1; i <= ReelCount; i++)
        {
            var reel = reels.FindRequired("Reel" + CollectionUI.Text(i));
            SlotsList.Add(CollectionUI.Require<Image>(reel));
            _reelViews.Add(CollectionUI.Require<SlotReel>(reel));
            match.Add(reel.FindRequired("MatchEff"));
            stop.Add(reel.FindRequired("StopEff"));
        }

        SlotsEffs = [.. match];
        ButtonEffs = [.. stop];
        var contain = Node.FindRequired("Contain");
        // The lever and lights are looked up with Find and may be absent, which is why their users
        // test for null. Nodes fetched with FindRequired are used without a test.
        PullRodAnim = contain.Find("Lever")?.GetComponent<UIAnimator>();
        mAnimator = contain.Find("Machine/Lights")?.GetComponent<UIAnimator>();
        WinningEffs = [.. contain.FindRequired("WinningEffs").Children];
        FindPrizes(contain.FindRequired("Prizes/List"));
        PlayTimeCountDown = contain.FindRequired("CountDown");
        Text_PlayTimeCountDown = PlayTimeCountDown.FindRequired<Label>("Text");
        var buttons = contain.FindRequired("Buttons");
        Btn_PullRod = buttons.FindRequired("Btn_PullRod");
        Btn_BuyTimesByGold = buttons.FindRequired("Btn_BuyTimesByGold");
        Btn_BuyTimesByAD = buttons.FindRequired("Btn_BuyTimesByAD");
        Text_Cost = Btn_BuyTimesByGold.FindRequired<Label>("Text");

        slotsRewardInfo = [.. ProgressionStore.Rows<ZFSlotsRewardInfo>()];
        // Label i shows the first goods of row i, so the prize nodes must stand in table order. A
        // label beyond the last row reads "x0".
        for (int i = 0; i < mRewardNumber.Length; i++)
        {
            mRewardNumber[i].Text = ZFString.Format("x{0}", FirstGoodsCount(i < slotsRewardInfo.Length ? slotsRewardInfo[i] : null));
        }

        foreach (var highlight in mRewardSelectArr)
        {
            highlight.SetActive(false);
        }

        contain.FindRequired<Button>("Button_Info").AddListener(OnBtnInfoClick);
        ShowSelect(-1);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.SlotsForm);
        // Holds interstitials back until OnClose sets the flag to true again; the two must stay
        // paired.
        SDKManager.Instance.mAllowShowIntAd = false;
        InitData();
        SDKManager.Instance.OnEventCount("slots_show", new Dictionary<string, string> { ["game_event"] = "1" });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        SDKManager.Instance.mAllowShowIntAd = true;
        SDKManager.Instance.CloseBanner((int)UIFormId.SlotsForm);
        StopRollSound();
    }

    /// <summary>Fresh materials and offsets for the three reels; earlier openings leave nothing behind.</summary>
    public void InitData()
    {
        MaterialList.Clear();
        Slots_CurrentOffsetList.Clear();
        Slots_TargetOffsetList.Clear();
        for (int i = 0; i < SlotsList.Count; i++)
        {
            // A copy per reel lets each strip scroll by its own offset.
            var material = new SlotReelMaterial(source);
            material.SetTextureScale(SlotReelMaterial.StripTexture, Vector2.One);
            MaterialList.Add(material);
            Slots_CurrentOffsetList.Add(Vector2.Zero);
            Slots_TargetOffsetList.Add(Vector2.Zero);
            // SlotsList and _reelViews are filled together in OnInit, so one index serves both.
            _reelViews[i].Material = material;
        }

        ShowWinningEffect(false);
        ShowSlotsEffect(false);
        ShowButtonEffect(-1);
        Text_Cost.Text = CollectionUI.Text(SDKManager.Instance.SlotsGoldPlayCost);
        CheckTime();
    }

    /// <summary>The regain of a spent ticket, and which spin buttons show.</summary>
    public void CheckTime()
    {
        var sdk = SDKManager.Instance;
        // At the ticket limit nothing is regained, so the countdown is hidden whatever regain time
        // is stored.
        if (PropService.Instance.GetCount(PropType.SlotsTickets) >= sdk.SlotsMaxPlayTime)
        {
            PlayTimeCountDown.SetActive(false);
        }
        else
        {
            // Missing user data counts as a regain time of 0, which is in the past and leads to
            // the branch that adds a ticket.
            long regain = PlayerService.Instance.UserData?.SlotsRegainTime ?? 0;
            if (ZFTimeUtils.CurrentTimeMillis() < regain)
            {
                showCountDown = true;
                mFinishTime = regain;
            }
            else
            {
                showCountDown = false;
                mFinishTime = 0;
                // One ticket is added per call, however long ago it fell due.
                PlayerService.Instance.AddSlotsPlayTimes(1);
            }

            PlayTimeCountDown.SetActive(showCountDown);
        }

        // Comes last so that a ticket added just above already counts when the buttons are chosen.
        RefeashBtn();
    }

    public void RefeashBtn()
    {
        // The lever and the two paid buttons exclude each other: gold and video are offered only
        // when the tickets do not cover a spin.
        bool ticket = PropService.Instance.GetCount(PropType.SlotsTickets) >= SDKManager.Instance.UseSlotsTime;
        Btn_PullRod.SetActive(ticket);
        Btn_BuyTimesByGold.SetActive(!ticket);
        Btn_BuyTimesByAD.SetActive(!ticket);
    }

    /// <summary>"h:mm:ss" of a countdown; ten hours or more reads "0:00:00".</summary>
    public static string ShowTime(long seconds)
    {
        long h = seconds / 3600;
        // 3661 seconds give 1 hour, 61 % 60 = 1 minute and 1 second, so "1:01:01". At 36000 the
        // hour reaches 10 and the fixed text is returned.
        return h >= 10 ? "0:00:00" : ZFString.Format("{0}:{1:D2}:{2:D2}", h, seconds / 60 % 60, seconds % 60);
    }

    public void OnBtnCloseClick()
    {
        // Closing is refused during a roll, so the button cannot cut off a spin whose prize is
        // already drawn.
        if (isRoll)
        {
            return;
        }

        CollectionUI.PlayClose();
        GameEntryBase.UI.CloseUIForm(this);
    }

    public void OnBtnInfoClick()
    {
        CollectionUI.PlayButton();
        // Passes this form's id along as the user data of the information form.
        GameEntryBase.UI.OpenUIForm(UIFormId.InformationForm, (int)UIFormId.SlotsForm);
    }

    private static int FirstGoodsCount(ZFSlotsRewardInfo? row)
    {
        // A null row or an empty goods list yields 0; goods after the first are not shown on the
        // label.
        var goods = row is null ? [] : PropService.Instance.GetRewards(row.Reward);
        return goods.Length > 0 ? goods[0].nums : 0;
    }

    private void FindPrizes(Node list)
    {
        var select = new List<Node>();
        var numbers = new List<Label>();
        // Both lists grow in child order, so highlight i and label i belong to the same prize.
        foreach (var prize in list.Children)
        {
            select.Add(prize.FindRequired("Select"));
            numbers.Add(prize.FindRequired<Label>("Count"));
        }

        mRewardSelectArr = [.. select];
        mRewardNumber = [.. numbers];
    }
}
