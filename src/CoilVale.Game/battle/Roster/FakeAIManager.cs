using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The roster of one battle: a scoreboard line for each of 99 virtual opponents and one for the player (in team
/// mode fifteen lines in three teams of five). Only a few opponents are on the map at a time; the others live
/// as lines whose scores rise every second. It shows the player's snake and the opponents, respawns them,
/// thins the roster in survival, answers the screens and turns dead snakes into food. One per battle scene.
/// </summary>
public sealed partial class FakeAIManager : Component
{
    /// <summary>Opponent lines outside team mode.</summary>
    public const int DefaultCount = 99;

    public const float ScoreTickSeconds = 1f;

    private static FakeAIManager? s_instance;

    static FakeAIManager()
    {
        ProcessState.Register(nameof(FakeAIManager), static () => s_instance = null);
    }

    /// <summary>The manager of the battle scene; none before it is created.</summary>
    public static FakeAIManager? Instance => s_instance;

    /// <summary>The launch overlay's background picture (the player's chosen map).</summary>
    public Image? SplashLoadingFormBg;

    /// <summary>Where the player's snake was last spawned.</summary>
    public Vector3 PlayerBornPosition;

    /// <summary>The score of the player's next snake; consumed when it is spawned.</summary>
    public int PlayerScore;

    /// <summary>A roster is built; the score tick acts only then.</summary>
    public new bool Start;

    public int Count = DefaultCount;

    /// <summary>An opponent above 99,999 points is on the map.</summary>
    public bool HasBigSnake;

    /// <summary>The roster outside team mode: the opponents (ids 0 to 98), then the player's line.</summary>
    public readonly List<FakeAIData> mFakeAIDataList = [];

    /// <summary>Ids of the opponent lines that may be drawn for the next opponent snake.</summary>
    public readonly List<int> mFakeAIIdList = [];

    /// <summary>The roster in team mode.</summary>
    public readonly List<FakeAIData> mTeamList = [];

    public float scale;
    public int scoreFactor;
    public int foodCount;

    private GameTimer? _scoreTick;

    public List<FakeAIData> FakeAIDataList => mFakeAIDataList;

    public List<FakeAIData> GetTeamList() => mTeamList;

    /// <summary>Builds the roster outside team mode and starts the battle's snakes; <paramref name="act"/> runs before any is shown.</summary>
    public void Init(Action? act)
    {
        var state = GameService.Instance;
        // The mode's restart comes a frame after this build: the first opponents must not draw from the last game's stage.
        if (state.CurrentMode == GameMode.Survival)
        {
            state.SurvivalStage = 0;
        }

        var random = Random;
        mFakeAIDataList.Clear();
        int a = random.Range(3, 10);
        mFakeAIIdList.Clear();
        string playerName = PlayerService.Instance.GetName();
        var names = UIHelper.Instance;
        names.BeginRoster(playerName);
        for (int i = 0; i < Count; i++)
        {
            var line = new FakeAIData(i, names.NextRosterName(), StartScore(i, a), i + 2, 0,
                SkinService.Instance.RandomSkinId(), false);
            mFakeAIDataList.Add(line);
            mFakeAIIdList.Add(i);
        }

        var player = new FakeAIData(PlayerService.Instance.PlayerEntityID, playerName, PlayerScore, 1, 0, 0, true);
        mFakeAIDataList.Add(player);
        act?.Invoke();
        Start = true;
        GenerateMapBoundary();
        GeneratePlayer(player);
        GenerateNPC(SDKManager.Instance.AICount);
    }

    /// <summary>Builds the team roster (three teams of five, the player first of a random team) and starts its snakes.</summary>
    public void InitDict(Action? act)
    {
        int p = Random.Range(0, 3);
        mTeamList.Clear();
        string playerName = PlayerService.Instance.GetName();
        var names = UIHelper.Instance;
        names.BeginRoster(playerName);
        for (int i = 0; i < TeamSize * TeamCount; i++)
        {
            bool isPlayer = i == TeamSize * p;
            int team = i / TeamSize + 1;
            string name = isPlayer ? playerName : names.NextRosterName();
            mTeamList.Add(new FakeAIData(i, name, 0, team, 0, TeamSkin(team), isPlayer));
        }

        act?.Invoke();
        Start = true;
        GenerateMapBoundary();
        foreach (var line in mTeamList)
        {
            if (line.IsPlayer)
            {
                GeneratePlayer(line);
                break;
            }
        }

        TeamGenerateNPC();
    }

    /// <summary>Back to home: the roster goes and every routine of the manager stops.</summary>
    public void Clear()
    {
        Start = false;
        mFakeAIDataList.Clear();
        PlayerScore = 0;
        mTeamList.Clear();
        this.StopAllRoutines();
    }

    public void Dispose() => mFakeAIDataList.Clear();

    /// <summary>Stops the pending body-to-food drops and the network-time request.</summary>
    public void StopTrunToFoodIEnumerator() => this.StopAllRoutines();

    protected override void Awake()
    {
        s_instance = this;
        AddScore();
        _scoreTick = EngineHost.Current.Timers.Register(ScoreTickSeconds, AddScore, isLooped: true, owner: this,
            survivesCancelAll: true);
    }

    protected override void OnDestroy()
    {
        _scoreTick?.Cancel();
        _scoreTick = null;
        Dispose();
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private static IRandomSource Random => EngineHost.Current.Services.Random;
}
