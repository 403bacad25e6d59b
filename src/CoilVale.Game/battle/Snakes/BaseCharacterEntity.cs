using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// One snake: a head that moves along its facing and turns toward a wanted direction at a limited rate, a chain
/// of pooled body segments that follow it, and a tail. Score decides length, size and turn rate. The player's
/// snake, the AI snakes and the menu snakes derive from it and decide where to steer.
/// </summary>
public abstract partial class BaseCharacterEntity : Entity, SnakeInterface
{
    /// <summary>A snake's scale at score 0; every size rule is relative to it.</summary>
    public const float BaseScale = 54f;

    /// <summary>Sorting order of the first segment; each further segment draws one lower.</summary>
    public const short FirstSegmentOrder = 32767;

    public const string InvinciblePath = "SnakeHead/Effect/eff_invincible";
    public const string Scorex5Path = "SnakeHead/Effect/eff_x5";
    public const string MagnetPath = "SnakeHead/Effect/eff_magnet";
    public const string ShadowPath = "SnakeHead/Shadow";
    public const string DiePath = "SnakeHead/Effect/Die";
    public const string SpeedPath = "SnakeHead/Effect/Speed";
    public const string TurnToPath = "SnakeHead/Effect/TurnTo";
    public const string EffectPath = "SnakeHead/Effect";
    public const string HeadExpressionPath = "SnakeHead/Expression";
    public const string TailExpressionPath = "SnakeTail/Expression";
    public const string ArrowPath = "Arrow";

    public SnakeData m_SnakeData = null!;
    public Node mInvincibleTran = null!;
    public Node mScorex5Tran = null!;
    public Node mMagnetTran = null!;
    public Node? headShadow;
    public Node? spineDie;
    public Node? spineSpeed;
    public Node? spineTurnTo;

    public short OrderValue;
    public float m_Score;
    public float m_CurrentScore;
    public int mFoodNum;
    public List<int> EatenFoodIds = null!;

    public float MoveSpeed;
    public float TurnSpeed;
    public int TurnSpeedWeakTimes;
    public float M_Scale = BaseScale;

    public bool isSpeedUpMode;
    public float SpeedUpTime;

    public Vector3 RunTimeEulerAngles;
    public Quaternion RunTimeRotation = Quaternion.Identity;
    public Vector2 moveDirection;
    public float followLerpK;

    public bool m_MultiScore;
    public Dictionary<int, GameTimer> m_PropTimerDic = [];

    public int bodyColorIndex;
    public List<int> m_ColorList = [];

    public bool m_Invincible;
    public bool m_Dead;
    public bool currentSkinHasExpression;
    public bool hasHeadExpression;
    public bool hasTailExpression;

    public string PlayerName = string.Empty;
    public float RuntimeExpressionIdleAnimTimer;
    public bool isModel;
    public ExpressionSceneType currentExpression;

    public Vector3 TailLookAtPos;
    public int KillCount;

    public float deadFlashTime;
    public Color deadFlashColor = Color.White;
    public float flashTime;
    public bool isTrunToFood;
    public Action? CurrentExpressionCompleteAction;

    public double CreatTime;
    public int TargetLength;
    public int CreatedLength;

    public Node tfEffect = null!;
    public Node tfHeadExpression = null!;
    public Node tfTailExpression = null!;
    public ExpressionItem? lastHeadExpression;
    public ExpressionItem? lastTailExpression;
    public int expressionId;

    public int updateIndex;

    public SnakeHeadColliderTrigger mSnakeHeadColliderTrigger = null!;
    public FoodFindColliderTrigger mFoodFindColliderTrigger = null!;
    public Node mArrow = null!;

    public SnakeEntityDataNew? mSnakeEntityDataNew;
    public GameMode mGameMode;
    public int spawnId;

    public float currentStep;
    public float nextStep;
    public float m_EachStep = 1f;
    public float snakeScale = 1f;
    public int foodCount = 1;

    public List<Vector3> mBodyPos = [];

    public float value;
    public float hideValue = 1f;

    public Sprite? mHeadSprite;
    public Sprite? mTailSprite;
    public MaterialBlock mBodyBlock = null!;
    public MaterialBlock mHeadBlock = null!;
    public MaterialBlock mTailBlock = null!;

    /// <summary>One step of the death blink, in scaled seconds.</summary>
    public readonly WaitSeconds wait = new(0.1f);

    protected static SDKManager Tuning => SDKManager.Instance;

    public bool Invincible => m_Invincible;

    public bool IsDead() => m_Dead;

    public Quaternion GetRunTimeRotation() => RunTimeRotation;

    public float GetCurrentScaleStep() => currentStep;

    public int GetTeamId() => mSnakeEntityDataNew?.mFakeAIData?.TeamType ?? 0;

    public Node? GetSnakeHead() => m_SnakeData?.SnakeHead;

    public Node GetFoodFinderTrans() => m_SnakeData?.FoodFinderCollider?.Node ?? Node;

    /// <summary>The snake's roster line, or none for a snake shown without one.</summary>
    public FakeAIData? FakeData => mSnakeEntityDataNew?.mFakeAIData;
}
