using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The screen between games: the player's name, head, level and coins over the chosen map, the home snake
/// swimming under the widgets (it chases the finger and eats a coin that shows up every 20 s), the online
/// reward and the buttons to every other screen. Whenever the loading screen finishes opening while this
/// screen is up, it plays its exit, starts the game and closes itself half a second later.
/// </summary>
public sealed partial class HomeForm : UGuiForm
{
    public const string ContainPath = "Contain";
    public const string BgImagePath = "BgImage";
    public const string PlayerNodePath = "Contain/PlayerNode";
    public const string ShopNodePath = "Contain/ShopNode";
    public const string MideleNodePath = "Contain/MideleNode";
    public const string RightBtnNodePath = "Contain/RightBtnNode";
    public const string LeftBtnNodePath = "Contain/LeftBtnNode";
    public const string GridPath = RightBtnNodePath + "/Grid";
    public const string SnakeViewPath = "SnakeView";
    public const string EffectViewPath = "EffectView";

    /// <summary>The id that names no home snake: entity serial ids are negative.</summary>
    public const int NoHomeSnake = 110;

    public const int HomeSnakeTypeId = 3001;

    /// <summary>Seconds of the exit before the screen closes itself.</summary>
    public const float ExitSeconds = 0.5f;

    /// <summary>Seconds after opening before the home snake is shown.</summary>
    public const float SnakeDelaySeconds = 1f;

    public const string CloseTrigger = "Close";
    public const string ShowColumnTrigger = "show";
    public const string CloseColumnTrigger = "close";


    // The coin's bands stop this far (canvas units) inside the screen's edges, so a coin is always whole.
    private const float CoinEdgeMargin = 96f;
    private const string TickOwner = "HomeTick";

    private UIAnimator? mAnimator;
    private Image mImage_Bg = null!;
    private UICanvas? mBgCanvas;
    private Image? mImage_Mask;
    private RectTransform mContinue = null!;
    private Label mText_Code = null!;
    private Image mImage_Exp = null!;
    private Label mText_Level = null!;
    private Label mText_Name = null!;
    private Image mImage_Head = null!;
    private Node mGoldEffectTarget = null!;
    private Label mText_Gold = null!;
    private UI.LanguageChange mScoreLanguage = null!;
    private Node mEndlessNode = null!;
    private Node mTimeNode = null!;
    private Node mSurNode = null!;
    private Node mTeamNode = null!;
    private Node mSpeedNode = null!;
    private Image mRight_Bg = null!;
    private Node mGrid = null!;
    private UIAnimator? mAnimatore;
    private Node mDown = null!;
    private Node mUp = null!;
    private Image mImage_Rank = null!;
    private RectTransform rtfCoin = null!;
    private Image? mSnakeView;
    private Image? mEffectView;

    private Vector3 screenSize;
    private Vector2 size;
    private float coinShowInterval = 20f;
    private GameTimer? coinTimer;
    private int eatCount;
    private bool isAnimation;
    private GameTimer? guideTimer;
    private BigNum playerGold;
    private int mHomeSnakeEntityId = NoHomeSnake;
    private HomeSnakeEntity? mHomeSnakeEntity;
    private Vector3 mHomeSnakePos;
    private long adTime;
    private GameTimer? mHomeFormTimer;
    private int mInterstitialCheckTimes;
    private bool showTime;
    private bool showRight;
    private Routine? mDelayLoad;

    private EventHandler<GameEventArgs>? _onEvent;
    private EventHandler<GameEventArgs>? _onMapChange;
    private EventHandler<GameEventArgs>? _onOpenSuccess;
    private Action? _onCoinTimer;
    private Action? _onHomeTick;
    private Action? _onGuideTimer;

    /// <summary>Seconds until the next coin shows up; 20 unless the layout says otherwise.</summary>
    public float CoinShowInterval
    {
        get => coinShowInterval;
        set => coinShowInterval = value;
    }

    /// <summary>The exit has started; every button but the online reward ignores clicks.</summary>
    public bool IsAnimation => isAnimation;

    public int HomeSnakeEntityId => mHomeSnakeEntityId;

    public int EatCount => eatCount;

    public bool ShowRight => showRight;

    public bool IsCoinShown => rtfCoin.Node.ActiveSelf;

    /// <summary>The coin's place relative to the screen's centre, in canvas units.</summary>
    public Vector2 CoinPosition => rtfCoin.AnchoredPosition;

    public Vector3 HomeSnakeTarget => mHomeSnakePos;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FindChildren();
        WireButtons();
        SetPhoneX(mContinue, null);
        screenSize = new Vector3(HomeSpace.CanvasWidth, HomeSpace.CanvasHeight, 0f);
        var own = Node.GetComponent<RectTransform>()!.Size;
        size = new Vector2(own.X * 0.5f - CoinEdgeMargin, own.Y * 0.5f - CoinEdgeMargin);
        rtfCoin.Node.SetActive(false);
        if (mSnakeView is not null)
        {
            mSnakeView.Sprite = HomeCameras.SnakeSprite;
        }

        if (mEffectView is not null)
        {
            mEffectView.Sprite = HomeCameras.EffectSprite;
        }

        _onEvent = OnEvent;
        _onMapChange = OnMapChange;
        _onOpenSuccess = OnOpenUIFormSuccess;
        _onCoinTimer = CreateCoin;
        _onHomeTick = OnHomeTick;
        _onGuideTimer = OnGuideTimer;
    }

    private void FindChildren()
    {
        mAnimator = Node.GetComponent<UIAnimator>();
        var bg = Node.FindRequired(BgImagePath);
        mImage_Bg = bg.GetComponent<Image>()!;
        mBgCanvas = bg.GetComponent<UICanvas>();
        var contain = Node.FindRequired(ContainPath);
        mImage_Mask = contain.GetComponent<Image>();
        mContinue = contain.GetComponent<RectTransform>()!;
        mText_Code = contain.FindRequired<Label>("Text_Code");
        var player = Node.FindRequired(PlayerNodePath);
        mImage_Exp = player.FindRequired<Image>("ExpBg/Image_Exp");
        mText_Level = player.FindRequired<Label>("LevelBg/Text_Level");
        mText_Name = player.FindRequired<Label>("NameBg/Text_Name");
        mImage_Head = player.FindRequired<Image>("Button_Player/Image_Icon");
        var shop = Node.FindRequired(ShopNodePath);
        mGoldEffectTarget = shop.FindRequired("Icon");
        mText_Gold = shop.FindRequired<Label>("Text_Gold");
        var middle = Node.FindRequired(MideleNodePath);
        mScoreLanguage = middle.FindRequired<UI.LanguageChange>("ScoreGainBtn/Text_Name");
        mEndlessNode = middle.FindRequired("LastGameBtn/EndlessNode");
        mTimeNode = middle.FindRequired("LastGameBtn/TimeNode");
        mSurNode = middle.FindRequired("LastGameBtn/SurNode");
        mTeamNode = middle.FindRequired("LastGameBtn/TeamNode");
        mSpeedNode = middle.FindRequired("LastGameBtn/SpeedNode");
        var right = Node.FindRequired(RightBtnNodePath);
        mRight_Bg = right.FindRequired<Image>("Button_More");
        mGrid = right.FindRequired("Grid");
        mAnimatore = mGrid.GetComponent<UIAnimator>();
        mDown = right.FindRequired("Button_More/Image_Down");
        mUp = right.FindRequired("Button_More/Image_Up");
        mImage_Rank = mGrid.FindRequired<Image>("RankingBtn/Image_Icon");
        rtfCoin = contain.FindRequired<RectTransform>("Coin");
        mSnakeView = Node.Find(SnakeViewPath)?.GetComponent<Image>();
        mEffectView = Node.Find(EffectViewPath)?.GetComponent<Image>();
        FindOnLineWidgets(middle);
    }
}
