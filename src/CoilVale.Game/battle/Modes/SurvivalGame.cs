/*
 * Runs the shrinking-area clock and the thinning of opponents for a last-snake-standing battle.
 * InitGame resets the clock, the stage and the full-map area in GameService; Update then advances
 * the safe area before thinning the roster, so a stage announced in a frame already governs that
 * frame's removals. A cycle of SurvivalTime passes through announce, reduce and reset, guarded by
 * isShowSafeArea and isBeginReduce. The borders learn of the move through an event and read the
 * stage from GameService.
 */
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// Survival: last snake alive wins. Every 35 s of play a smaller safe area is announced inside the current
/// one; 5 s later the borders start moving to it over 20 s. Meanwhile the roster is thinned towards each
/// stage's target. Past the last stage row the stage counts up every frame and the area stays as it is.
/// </summary>
public sealed class SurvivalGame : GameBase
{
    /// <summary>Roster lines above which stage 0 removes opponents.</summary>
    public const int OpeningRosterLimit = 90;

    public float SurvivalTime;
    public bool isShowSafeArea;
    public bool isBeginReduce;
    public ZFSurvivalGameInfo? survivalGameInfo;
    public Vector2 targetMapCenterPos;
    /// <summary>
    /// Seconds until the next roster check; it carries over from one stage to the next.
    /// </summary>
    public float AiReduceCountDown;

    public override GameMode GameMode => GameMode.Survival;

    public override void InitGame()
    {
        var random = EngineHost.Current.Services.Random;
        var tuning = SDKManager.Instance;
        var state = GameService.Instance;
        SurvivalTime = 0f;
        AiReduceCountDown = random.Range(2, 4);
        state.CurrentMapWidth = tuning.MapHorizontalCount;
        state.CurrentMapHeight = tuning.MapVerticalCount;
        state.CurrentMapCenterPos = new Vector2(tuning.MapXScale * tuning.MapHorizontalCount / 2f,
            tuning.MapYScale * tuning.MapVerticalCount / 2f);
        isShowSafeArea = false;
        isBeginReduce = false;
        state.SurvivalStage = 0;
        survivalGameInfo = null;
        base.InitGame();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        base.Update(elapseSeconds, realElapseSeconds);
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        float dt = Time.DeltaTime;
        SurvivalTime += dt;
        AdvanceSafeArea();
        ThinRoster(dt);
    }

    protected override void OnBattleEventArgs(object? sender, GameEventArgs e)
    {
        if (!IsRestart(e))
        {
            return;
        }

        // Resets first, so that whoever handles the push reads stage 0 and the full map.
        InitGame();
        ZFNotification.PushNow(this, NotificationIds.MiniMapMarks, NotificationIds.MiniMapRefreshData);
    }

    private void AdvanceSafeArea()
    {
        var tuning = SDKManager.Instance;
        var state = GameService.Instance;
        // At most one branch runs per frame, and the flags stop a step from repeating within a
        // cycle once a stage row is found. With thresholds of 35 and 40 s, the area is announced
        // at 35, the move fires at 40 and the clock restarts at 75.
        if (SurvivalTime >= tuning.SafeAreaShowCountDown && !isShowSafeArea)
        {
            Announce(state, tuning);
        }
        else if (SurvivalTime >= tuning.SafeAreaReduceCountDown && !isBeginReduce && isShowSafeArea)
        {
            isBeginReduce = true;
            Fire(new SafeAreaReduceEventArgs(new Vector3(targetMapCenterPos, 0f)));
            Fire(new MiniMapEventArgs(MiniMapEventArgs.MiniMapEventType.ReduceSafe));
        }
        else if (SurvivalTime >= tuning.SafeAreaReduceCountDown + tuning.SafeAreaShowCountDown)
        {
            SurvivalTime = 0f;
            isShowSafeArea = false;
            isBeginReduce = false;
        }
    }

    private void Announce(GameService state, SDKManager tuning)
    {
        state.SurvivalStage++;
        survivalGameInfo = DataRows.Get<ZFSurvivalGameInfo>(state.SurvivalStage);
        // isShowSafeArea stays false here, so neither the move nor the reset can follow; with
        // survivalGameInfo null, ThinRoster stops removing too.
        if (survivalGameInfo is not { } row)
        {
            return;
        }

        var random = EngineHost.Current.Services.Random;
        isShowSafeArea = true;
        float u = random.Value;
        float v = random.Value;
        // Shifts the centre by at most half the difference in size, so the new area stays inside
        // the old. From 100 to 60 cells of 2, the shift is at most 0.5 * 40 * 2 = 40; with the new
        // half-width of 60 that just reaches the old edge at 100.
        var centre = state.CurrentMapCenterPos + new Vector2(
            (u - 0.5f) * (state.CurrentMapWidth - row.Width) * tuning.MapXScale,
            (v - 0.5f) * (state.CurrentMapHeight - row.Height) * tuning.MapYScale);
        targetMapCenterPos = centre;
        // The next announcement picks its area inside this one, though the borders have not moved
        // yet.
        state.CurrentMapCenterPos = centre;
        state.CurrentMapWidth = (int)row.Width;
        state.CurrentMapHeight = (int)row.Height;
        Fire(new MiniMapEventArgs(MiniMapEventArgs.MiniMapEventType.ShowSafe));
    }

    private void ThinRoster(float dt)
    {
        var state = GameService.Instance;
        var roster = FakeAIManager.Instance;
        if (state.SurvivalStage == 0)
        {
            if (AiReduceCountDown <= 0f)
            {
                // At 91 lines this calls ReduceAICount, at 90 it does not; the countdown is drawn
                // anew either way.
                if (roster is not null && roster.mFakeAIDataList.Count > OpeningRosterLimit)
                {
                    roster.ReduceAICount();
                }

                AiReduceCountDown = EngineHost.Current.Services.Random.Range(1.5f, 3f);
            }
        }
        else if (survivalGameInfo is { } row)
        {
            if (AiReduceCountDown <= 0f)
            {
                if (roster is not null && roster.mFakeAIDataList.Count > row.TargetAiNum)
                {
                    roster.ReduceAICount();
                }

                AiReduceCountDown = EngineHost.Current.Services.Random.Range(row.MinAiReduce, row.MaxAiReduce);
            }
        }
        else
        {
            return;
        }

        if (AiReduceCountDown > 0f)
        {
            AiReduceCountDown -= dt;
        }
    }

    private void Fire(GameEventArgs e) => GameEntryBase.Event?.Fire(this, e);
}
