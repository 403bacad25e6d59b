using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// A computer-controlled snake presented as another player. Its behaviour row sets how often it looks around,
/// how far it keeps from snakes and borders, when it boosts to dodge, and whether it races for the food of dead
/// snakes. Outside survival and team mode an AI that stays far from the player's view dies and is replaced.
/// </summary>
public sealed partial class AIEntity : BaseCharacterEntity
{
    public const string MissingTypeError = "错误：未找到AI类型信息：";

    /// <summary>Capacity of the scan lists; the scan itself is not capped.</summary>
    public const int ScanCapacity = 40;

    /// <summary>Score above which an AI counts as big; only one big AI keeps such a score on the map.</summary>
    public const int BigSnakeScore = 99999;

    public const int BigSnakeCap = 100000;

    /// <summary>Team mode multiplies an AI's gains.</summary>
    public const float TeamScoreFactor = 4f;

    public ZFAItypeInfo? m_AIInfo;
    public List<Collider2D> tempColliders = null!;
    public List<Node> tfEnemys = null!;
    public List<Node> tfFoods = null!;
    public bool m_SpeedUpDodge;
    public bool m_NeedDodge;
    public List<int> m_FoodIndexFromPlayerList = [];
    public float m_FoodDistance;
    public float m_RuntimeFoodScore;
    public bool m_FindFoodFromPlayer;
    public PropsEntity? m_RuntimeProp;
    public PropsEntity? m_RuntimeFoodTarget;
    public ZFSkinInfo? skinInfo;
    public List<Node> tfsList = [];
    public int findEnemyTime;
    public int dodgeTime;
    public float outsidDir;
    public bool isOutside;
    public double chackOutsideTime;
    public float chackOutsideIntervalIn = 5f;
    public float chackOutsideIntervalOut = 2f;
    public double insideTime;
    public float insideDelay = 10f;
    public int Filter;
    public int m_ExpressionId;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        tempColliders = new List<Collider2D>(ScanCapacity);
        tfEnemys = new List<Node>(ScanCapacity);
        tfFoods = new List<Node>(ScanCapacity);
        Filter = LayerNames.GetMask(BattleLayers.SnakeHeadName, BattleLayers.SnakeBodyName, BattleLayers.FoodName);
        float back = 2f * Tuning.AIBackRadius;
        outsidDir = back * back;
    }

    /// <summary>Gains are four times larger in team mode; an AI never shows hints.</summary>
    public override void AddScore(float score, bool showHint) =>
        base.AddScore(mGameMode == GameMode.TeamMode ? score * TeamScoreFactor : score, false);

    public override void OnEat() => m_RuntimeFoodTarget = null;

    /// <summary>The per-step dodge test of one enemy at distance <paramref name="dis"/>.</summary>
    public void CheckAvoid(float dis, Vector2 avoidDir, float avoidDis, float acceleratDis)
    {
        if (dis < avoidDis)
        {
            m_NeedDodge = true;
            moveDirection += avoidDir;
            if (dis <= acceleratDis)
            {
                m_SpeedUpDodge = true;
            }
        }
    }
}
