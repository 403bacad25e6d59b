// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Battle;

/// <summary>The roster of one battle, as far as the snakes use it.</summary>
public sealed class FakeAIManager : Component
{
    static FakeAIManager()
    {
        ProcessState.Register(nameof(FakeAIManager), static () => Instance = null);
    }

    public static FakeAIManager? Instance { get; private set; }

    public bool HasBigSnake;
    public int PlayerScore;
    public readonly List<FakeAIData> mFakeAIDataList = [];

    /// <summary>Respawn requests (roster id, delay), for tests.</summary>
    public readonly List<(int Id, float Time)> Reborns = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Turns a dead snake's body into food on this component, so the drop outlives the snake.</summary>
    public void SnakeTurnToFood(float scale, float score, int foodCount, List<Vector3> bodyPos) =>
        this.StartRoutine(SnakeFoodDrop.Drop(scale, score, foodCount, bodyPos));

    public void RebornAI(int id, float time) => Reborns.Add((id, time));

    public void TeamRebornAI(int id, float time) => Reborns.Add((id, time));
}
