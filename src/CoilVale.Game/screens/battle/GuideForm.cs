using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The five-step tutorial over the first game. Between steps the player plays; at each step the snakes stop,
/// a tip shows, and after a second a click goes on. After the fifth tip the tutorial is done and a new
/// Endless game starts, the snake keeping its score. Any close marks the tutorial done.
/// </summary>
public sealed class GuideForm : UGuiForm
{
    /// <summary>Seconds before a tip may be dismissed.</summary>
    public const float SuspendSeconds = 1f;

    /// <summary>User data of the loading screen opened at the end (it reads none).</summary>
    public const int NextGameMarker = 2;

    private readonly EventHandler<GameEventArgs> _onGuideChange;
    private readonly Node[] mTipNodes = new Node[5];
    private Node mSpeedUpNode = null!;
    private Node mJoystickNode = null!;
    private Node mMiniMapForm = null!;
    private Node mMiniMapSelectTran = null!;
    private RectTransform mMapMarks = null!;
    private RectTransform mPlayerMark = null!;
    private Node mImage_Mask = null!;
    private Button mButtonClick = null!;
    private Node mText_Tip = null!;

    public GuideType mGuideType;

    public GuideForm()
    {
        _onGuideChange = OnGuideChange;
    }

    public Button MaskButton => mButtonClick;

    public Node TipNode(int step) => mTipNodes[step - 1];

    /// <summary>The player's mark on the tip's picture of the minimap.</summary>
    public RectTransform PlayerMark => mPlayerMark;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        for (int i = 0; i < mTipNodes.Length; i++)
        {
            mTipNodes[i] = Node.FindRequired("TipNode/Tip" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        mSpeedUpNode = Node.FindRequired("SpeedUpNode");
        mJoystickNode = Node.FindRequired("JoystickNode");
        mMiniMapForm = Node.FindRequired("MiniMapForm");
        mMiniMapSelectTran = mMiniMapForm.FindRequired("MiniMapSelect");
        mMapMarks = mMiniMapForm.FindRequired<RectTransform>("Map/ItemNode");
        mPlayerMark = mMapMarks.Node.FindRequired<RectTransform>("PlayerMark");
        mImage_Mask = Node.FindRequired("Image_Mask");
        mButtonClick = mImage_Mask.GetComponent<Button>() ?? throw new KeyNotFoundException($"'{mImage_Mask.GetPath()}' has no Button.");
        mText_Tip = Node.FindRequired("Text_Tip");
        mButtonClick.AddListener(ContinueGame);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.OnEventCount("tutorial_begin");
        HideAll();
        mGuideType = GuideType.None;
        this.StartRoutine(ShowNext());
        GameEntryBase.Event.Subscribe(GuideEventArgs.EventId, _onGuideChange);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (mMiniMapForm.ActiveSelf)
        {
            RefreshPlayerMark();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        PlayerService.Instance.SetNoviceGuide(true);
        this.StopAllRoutines();
        GameEntryBase.Event.Unsubscribe(GuideEventArgs.EventId, _onGuideChange);
    }

    /// <summary>Waits the play time after the step just dismissed, then shows the next tip (or ends).</summary>
    public IEnumerator ShowNext()
    {
        float wait;
        GuideType next;
        switch (mGuideType)
        {
            case GuideType.None:
                (wait, next) = (1f, GuideType.Tip1);
                break;
            case GuideType.Tip1:
                (wait, next) = (2f, GuideType.Tip2);
                break;
            case GuideType.Tip2:
                (wait, next) = (3f, GuideType.Tip3);
                break;
            case GuideType.Tip3:
                (wait, next) = (4f, GuideType.Tip4);
                break;
            case GuideType.Tip4:
                (wait, next) = (0f, GuideType.Tip5);
                break;
            default:
                FinishGuide();
                yield break;
        }

        if (wait > 0f)
        {
            yield return new WaitSeconds(wait);
        }

        mGuideType = next;
        UpdateData();
        this.StartRoutine(SuspendGame());
    }

    /// <summary>The snakes stop at once; a second later the tip may be dismissed.</summary>
    public IEnumerator SuspendGame()
    {
        GameService.Instance.CanMove = false;
        yield return new WaitSeconds(SuspendSeconds);
        mText_Tip.SetActive(true);
        mButtonClick.Interactable = true;
    }

    public void UpdateData()
    {
        switch (mGuideType)
        {
            case GuideType.Tip1:
                Tip(1).SetActive(true);
                mJoystickNode.SetActive(true);
                SDKManager.Instance.OnEventCount("guide_noob_1");
                break;
            case GuideType.Tip2:
                Tip(2).SetActive(true);
                break;
            case GuideType.Tip3:
                Tip(3).SetActive(true);
                mSpeedUpNode.SetActive(true);
                mJoystickNode.SetActive(true);
                Tip(2).SetActive(false);
                mText_Tip.SetActive(false);
                SDKManager.Instance.OnEventCount("guide_noob_2");
                break;
            case GuideType.Tip4:
                Tip(4).SetActive(true);
                mMiniMapForm.SetActive(true);
                RefreshPlayerMark();
                mMiniMapSelectTran.SetActive(true);
                Tip(3).SetActive(false);
                mSpeedUpNode.SetActive(false);
                mJoystickNode.SetActive(false);
                SDKManager.Instance.OnEventCount("guide_noob_3");
                break;
            case GuideType.Tip5:
                Tip(5).SetActive(true);
                mMiniMapForm.SetActive(true);
                RefreshPlayerMark();
                mMiniMapSelectTran.SetActive(false);
                SDKManager.Instance.OnEventCount("guide_noob_4");
                break;
        }

        mImage_Mask.SetActive(true);
    }

    /// <summary>The mask's click, once it is enabled: the game goes on until the next tip.</summary>
    public void ContinueGame()
    {
        GameEntryBase.Sound.PlaySoundById(BattleSounds.Close);
        GameService.Instance.CanMove = true;
        HideAll();
        this.StartRoutine(ShowNext());
    }

    private void FinishGuide()
    {
        var game = GameService.Instance;
        game.CanMove = false;
        PlayerService.Instance.SetNoviceGuide(true);
        game.GuideFinish();

        // A tutorial death must not make the first real revive cost double.
        game.CurrentDeadTimes = 0;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm, NextGameMarker);
        int playerId = PlayerService.Instance.PlayerEntityID;
        if (GameEntryBase.Entity.HasEntity(playerId))
        {
            GameEntryBase.Entity.HideEntity(playerId);
        }

        Close(true);
    }

    private void HideAll()
    {
        foreach (var tip in mTipNodes)
        {
            tip.SetActive(false);
        }

        mSpeedUpNode.SetActive(false);
        mJoystickNode.SetActive(false);
        mMiniMapForm.SetActive(false);
        mImage_Mask.SetActive(false);
        mText_Tip.SetActive(false);
        mButtonClick.Interactable = false;
    }

    private Node Tip(int step) => mTipNodes[step - 1];

    /// <summary>
    /// The first game runs without the minimap, so the minimap tips carry a picture of one: the player's mark
    /// where the snake's head is in the arena.
    /// </summary>
    private void RefreshPlayerMark()
    {
        if (GameService.Instance.Player is not { } player)
        {
            mPlayerMark.Node.SetActive(false);
            return;
        }

        mPlayerMark.Node.SetActive(true);
        mPlayerMark.AnchoredPosition = MiniMapForm.MapPosition(player.m_SnakeData.SnakeHead.Position, mMapMarks.Size, MiniMapForm.ArenaSize());
    }

    private void OnGuideChange(object? sender, GameEventArgs e)
    {
        if (e is GuideEventArgs args)
        {
            mGuideType = args.GuideType;
            UpdateData();
        }
    }
}
