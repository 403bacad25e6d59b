/*
 * Runs the survival mode frame by frame and checks its stages, shrinking map, closing borders,
 * thinning of the roster, restart and shutdown. The constructor starts the mode on a BattleRig and
 * lets the snakes move; each test then advances the rig by steps or seconds and reads the outcome
 * from the shared State, the mode and the roster. xUnit builds a new instance for each test case,
 * so the clock and stage start afresh, and Dispose releases the rig afterwards.
 */
using System.Numerics;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

public sealed class SurvivalTests : IDisposable
{
    private readonly BattleRig _rig = new();
    private readonly SurvivalGame _mode;

    public SurvivalTests()
    {
        _mode = (SurvivalGame)_rig.StartMode(GameMode.Survival);
        // The survival clock stands still while CanMove is false, so without this no stage would
        // ever be reached.
        _rig.State.CanMove = true;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Stages_come_every_35_seconds_and_past_the_last_row_the_stage_counts_up_each_frame()
    {
        var announced = new List<(int Stage, double At)>();
        var announcedAt = new List<double>();
        _rig.Host.Events.Subscribe(MiniMapEventArgs.EventId, (_, e) =>
        {
            var kind = ((MiniMapEventArgs)e).miniMapEventType;
            if (kind == MiniMapEventArgs.MiniMapEventType.ShowSafe)
            {
                announced.Add((_rig.State.SurvivalStage, _mode.SurvivalTime));
            }
        });
        var areas = new List<(Vector2 Centre, int Width)>();
        double played = 0;
        int lastStage = 0;
        while (played < 200)
        {
            _rig.Step();
            played += 1.0 / 60.0;
            // Past the last row survivalGameInfo is null while the stage still changes each frame;
            // the null check keeps those changes out, leaving one area and one time for each real
            // row.
            if (_rig.State.SurvivalStage != lastStage && _mode.survivalGameInfo is not null)
            {
                areas.Add((_rig.State.CurrentMapCenterPos, _rig.State.CurrentMapWidth));
                announcedAt.Add(played);
            }

            lastStage = _rig.State.SurvivalStage;
        }

        Assert.Equal([1, 2, 3, 4, 5], announced.Select(a => a.Stage));
        Assert.Equal([15.0, 50.0, 85.0, 120.0, 155.0], announcedAt.Select(t => Math.Round(t)));
        Assert.Equal([12, 10, 8, 6, 4], areas.Select(a => a.Width));
        // Each new area lies inside the one before it.
        var previous = (Centre: new Vector2(7680f, 7680f), Width: 15);
        foreach (var area in areas)
        {
            // A smaller square stays inside a larger one if its centre moves by at most half the
            // difference in width. From 15 to 12 cells of 1024 units that is 1536 units; the 0.01
            // absorbs float rounding.
            float room = (previous.Width - area.Width) / 2f * 1024f + 0.01f;
            Assert.InRange(area.Centre.X, previous.Centre.X - room, previous.Centre.X + room);
            Assert.InRange(area.Centre.Y, previous.Centre.Y - room, previous.Centre.Y + room);
            previous = area;
        }

        int stage = _rig.State.SurvivalStage;
        // The fifth stage comes at 155 seconds and its 35 seconds end near 190, so about ten
        // seconds of frames, some 600, each add one stage before the loop ends at 200.
        Assert.True(stage > 100, $"stage {stage}");
        _rig.Step(10);
        Assert.Equal(stage + 10, _rig.State.SurvivalStage);
        Assert.Null(_mode.survivalGameInfo);
        Assert.Equal(4, _rig.State.CurrentMapWidth);
    }

    [Fact]
    public void The_borders_close_in_over_twenty_seconds_from_five_seconds_after_the_announcement()
    {
        _rig.Roster.Init(null);
        _rig.Step();
        var top = _rig.State.Border[GameService.TopBorder]!;
        var right = _rig.State.Border[GameService.RightBorder]!;
        // The first announcement comes at 15 seconds and the borders wait five more, so just short
        // of 20 the top one is still at 15 * 1024 = 15360.
        _rig.Seconds(19.5);
        Assert.Equal(15360f, top.Node.Position.Y);
        _rig.Seconds(10.5);
        Assert.True(top.Node.Position.Y < 15360f);
        // This brings the clock to about 45.5 seconds: after the movement ends at 40, but before
        // the next announcement at 50 changes the target area. The borders then stand half of 12
        // cells from the centre.
        _rig.Seconds(15.5);
        var centre = _rig.State.CurrentMapCenterPos;
        Assert.Equal(centre.Y + 6 * 1024f, top.Node.Position.Y, 1f);
        Assert.Equal(centre.X + 6 * 1024f, right.Node.Position.X, 1f);
        Assert.Equal(12 * 1024f, top.srBorder!.Size.Y * top.Node.LocalScale.Y, 1f);
        Assert.Equal(top.srBorder.Size, top.boxCollider!.Size);
        Assert.False(top.needChange);
    }

    [Fact]
    public void A_restart_brings_back_the_whole_map_and_refreshes_the_minimap_at_once()
    {
        _rig.Seconds(16);
        Assert.Equal(1, _rig.State.SurvivalStage);
        // Listening starts only after stage 1 is reached, so the list holds nothing but what the
        // restart itself sends. No step follows the event, which proves the refresh immediate.
        var marks = _rig.Listen(NotificationIds.MiniMapMarks);
        _rig.Host.Events.FireNow(this, GameStateChangeEventArgs.Create(GameState.ReStart));
        Assert.Equal((0, 15, 15), (_rig.State.SurvivalStage, _rig.State.CurrentMapWidth, _rig.State.CurrentMapHeight));
        Assert.Equal(new Vector2(7680f, 7680f), _rig.State.CurrentMapCenterPos);
        Assert.Equal(0f, _mode.SurvivalTime);
        Assert.Equal([(NotificationIds.MiniMapRefreshData, (object?)null)], marks);
    }

    [Fact]
    public void While_snakes_may_not_move_the_clock_and_the_thinning_stand_still()
    {
        _rig.Seconds(5);
        float time = _mode.SurvivalTime;
        float countDown = _mode.AiReduceCountDown;
        _rig.State.CanMove = false;
        // Thirty seconds is twice the wait for the first stage, so a clock that still ran would
        // show up in the stage as well.
        _rig.Seconds(30);
        Assert.Equal(time, _mode.SurvivalTime);
        Assert.Equal(countDown, _mode.AiReduceCountDown);
        Assert.Equal(0, _rig.State.SurvivalStage);
    }

    [Theory]
    [InlineData(91, 90)]
    [InlineData(90, 90)]
    public void At_stage_zero_the_roster_is_thinned_down_to_90(int lines, int expected)
    {
        var roster = _rig.Roster;
        for (int i = 0; i < lines; i++)
        {
            roster.mFakeAIDataList.Add(new FakeAIData(i, "n", 0));
            roster.mFakeAIIdList.Add(i);
        }

        // The clock is still far from the first stage at 15 seconds, so the limit of stage zero
        // applies. Both lists must shrink together, and a roster already at 90 loses nothing.
        _rig.Seconds(3.1);
        Assert.Equal(expected, roster.mFakeAIDataList.Count);
        Assert.Equal(expected, roster.mFakeAIIdList.Count);
    }

    [Fact]
    public void A_replay_draws_its_first_opponents_from_stage_zero()
    {
        // A stage left over from an earlier round is set before Init; scores within 0 to 3000 show
        // that it does not influence the first draw.
        _rig.State.SurvivalStage = 4;
        _rig.Roster.Init(null);
        _rig.Step();
        var opponents = _rig.Shown<AIEntity>();
        Assert.Equal(8, opponents.Count);
        Assert.All(opponents, ai => Assert.InRange(ai.mSnakeEntityDataNew!.mFakeAIData!.Score, 0, 3000));
    }

    [Fact]
    public void Ending_the_battle_hides_everything_cancels_the_timers_and_restores_the_time_scale()
    {
        _rig.Roster.Init(null);
        MapService.Instance.InitGame();
        _rig.CameraCtrl.InitSize(0f);
        _rig.Step();
        bool fired = false;
        _rig.Host.Timers.Register(1f, () => fired = true);
        // Time is frozen by hand so that the value of 1 after Shutdown can only come from the
        // restore.
        Time.TimeScale = 0f;
        _mode.Shutdown();
        Assert.False(_rig.State.IsInGame);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, _rig.Host.Entities.EntityCount);
        Assert.Equal(0, MapService.Instance.BuffCount);
        Assert.False(_rig.State.HasBorder());
        Assert.False(_rig.CameraCtrl.mInitFoodData);
        _rig.Seconds(2);
        Assert.False(fired);
        // The roster's score tick lives as long as the manager.
        _rig.Roster.Start = true;
        int before = _rig.Roster.mFakeAIDataList[0].Score;
        _rig.Seconds(1.1);
        Assert.True(_rig.Roster.mFakeAIDataList[0].Score > before);
    }
}
