using System.Numerics;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// The running battle's state, shared by the snakes, the roster, the modes and the battle screens. Never
/// reset as a whole: each battle's owners reset their own fields (see the field notes). Nothing here is saved.
/// </summary>
public sealed partial class GameService : Singleton<GameService>
{
    /// <summary>Slots of <see cref="Border"/>.</summary>
    public const int TopBorder = 0;
    public const int BottomBorder = 1;
    public const int RightBorder = 2;
    public const int LeftBorder = 3;

    /// <summary>The player's snake while it is shown.</summary>
    public PlayerEntity? Player;

    /// <summary>False while the player's snake lives.</summary>
    public bool IsPlayerDead = true;

    /// <summary>A battle is running (written by the modes); AI snakes act only while it holds.</summary>
    public bool IsInGame;

    /// <summary>1 after a revive with a ticket or an ad; read by nothing.</summary>
    public int ResurrectionType;

    /// <summary>Deaths of the player in this battle; the revive price doubles with each.</summary>
    public int CurrentDeadTimes;

    public int CurrentCoin;
    public float GetHorizontalAxis;
    public float GetVerticalAxis;

    /// <summary>The joystick: a unit vector, or zero when the stick is centred.</summary>
    public Vector3 MoveDir = Vector3.Zero;

    /// <summary>Finished games in this run.</summary>
    public int PlayerGameNum;

    /// <summary><see cref="PlayerGameNum"/> when the try-skin offer was last shown.</summary>
    public int ShowTryUseNum;

    /// <summary>Games between two try-skin offers.</summary>
    public int ShowTryUseFrequency = 6;

    /// <summary>Snakes may move, eat, collect and score only while it holds.</summary>
    public bool CanMove;

    /// <summary>The results of the running battle have been asked for; cleared when the next battle loads.</summary>
    public bool ResultFormShown;

    /// <summary>The arena borders, registered by themselves: top, bottom, right, left.</summary>
    public readonly BorderEntity?[] Border = new BorderEntity?[4];

    /// <summary>The player's team place in team mode.</summary>
    public int mTeamRank;

    public ZFAItypeInfo[]? mAIInfos;

    /// <summary>The score brackets of the current mode, in table order.</summary>
    public ZFTestAIInfo[] mTestAIInfos = [];

    /// <summary>Survival shrink stage.</summary>
    public int SurvivalStage;

    /// <summary>Size of the survival safe area, in map cells.</summary>
    public int CurrentMapWidth;
    public int CurrentMapHeight;

    /// <summary>Centre of the survival safe area, in world units.</summary>
    public Vector2 CurrentMapCenterPos = Vector2.Zero;

    /// <summary>Sum of the survival AI type weights of the last draw.</summary>
    public int allWeight1;

    /// <summary>Sum of the team AI type weights of the last draw.</summary>
    public int allWeight2;

    public ZFParamInfo[]? paramInfo;

    public GameMode mCurrentMode = GameMode.Endless;

    public int Count = 1;

    /// <summary>The start bonus of the next (or running) battle.</summary>
    public StartGameBuff mStartGameBuff = StartGameBuff.None;

    private GameService()
    {
    }

    public void Init()
    {
        CanMove = false;
        PlayerGameNum = ShowTryUseFrequency;
        ShowTryUseNum = 0;
    }

    /// <summary>True when all four borders are registered and alive.</summary>
    public bool HasBorder()
    {
        for (int i = 0; i < Border.Length; i++)
        {
            if (Border[i] is not { Available: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The ParamInfo value of that id; empty when there is no row.</summary>
    public string GetParamValue(int id)
    {
        paramInfo ??= DataRows.All<ZFParamInfo>();
        foreach (var row in paramInfo)
        {
            if (row.Id == id)
            {
                return row.Value;
            }
        }

        return string.Empty;
    }

    /// <summary>
    /// Opens the results screen for the line, once per battle (a moving border can still kill a survival
    /// winner, and results that gave way to the try-skin offer must not credit the game again); a rank of 0
    /// or less shows as 100.
    /// </summary>
    public void ShowResultForm(FakeAIData data)
    {
        if (ResultFormShown)
        {
            return;
        }

        ResultFormShown = true;
        if (data.Rank <= 0)
        {
            data.Rank = 100;
        }

        GameEntryBase.UI.OpenUIForm(UIFormId.CountingForm, data);
    }

    /// <summary>At the end of the tutorial: the snake that follows starts with the tutorial's score.</summary>
    public void GuideFinish()
    {
        if (Player is { } player)
        {
            if (FakeAIManager.Instance is { } roster)
            {
                roster.PlayerScore = (int)player.m_Score;
            }
        }
    }

    /// <summary>The food themes by FoodInfo <c>Type</c>: the picture folders of the food pickups.</summary>
    private static readonly string[] FoodTypeNames = ["Fruit", "Cake", "Ball", "Delicacy", "Sugar", "Car"];

    /// <summary>The name of the player's food theme: the picture folder of the food pickups.</summary>
    public string GetFoodType()
    {
        int type = PlayerService.Instance.UserData?.FoodType ?? 0;
        return (uint)type < (uint)FoodTypeNames.Length ? FoodTypeNames[type] : FoodTypeNames[0];
    }

    public void SetStartGameBuff(StartGameBuff buff) => mStartGameBuff = buff;
}
