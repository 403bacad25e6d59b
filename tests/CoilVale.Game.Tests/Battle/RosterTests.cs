/*
 * Checks how the roster manager builds and maintains the lines of a battle and the snakes that
 * stand for them. Init builds the single-player roster and InitDict the team one; both need the
 * mode started first, and their entities appear only after some steps. Later tests cover score
 * ticks, respawns after a delay, and the choice of a spawn position. The map is 15 cells of 1024,
 * so 15360 is its side and 7680 its middle, and placement results are divided by 1024 to compare
 * them in cells.
 */
using System.Numerics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

public sealed class RosterTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_endless_build_makes_the_lines_the_borders_the_player_and_eight_opponents()
    {
        _rig.StartMode(GameMode.Endless);
        _rig.Roster.PlayerScore = 120;
        bool actRanBeforeShows = false;
        // The callback records whether no entity was loading yet, which proves that it runs before
        // the snakes are requested.
        _rig.Roster.Init(() => actRanBeforeShows = _rig.Host.Entities.LoadingCount == 0);
        _rig.Step(2);
        _rig.Settle();

        var lines = _rig.Roster.mFakeAIDataList;
        Assert.True(actRanBeforeShows);
        // 99 opponents plus the player, whose line is added last.
        Assert.Equal(100, lines.Count);
        Assert.Equal(Enumerable.Range(0, 99), lines.Take(99).Select(l => l.ID));
        // Team 1 belongs to the player, so opponent teams start at 2 and each line has a team of
        // its own.
        Assert.All(lines.Take(99), l => Assert.Equal(l.ID + 2, l.TeamType));
        var player = lines[^1];
        Assert.True(player.IsPlayer);
        Assert.Equal((-1, 1, 120), (player.ID, player.TeamType, player.Score));
        // The carried-over score is used up by the build, so a later battle does not start with it
        // again.
        Assert.Equal(0, _rig.Roster.PlayerScore);

        Assert.True(_rig.State.HasBorder());
        Assert.Equal(8, _rig.Shown<AIEntity>().Count);
        var snake = Assert.Single(_rig.Shown<PlayerEntity>());
        Assert.Equal(-1, snake.Id);
        // 2048 to 13312 is cell edge 2 to 13, which keeps the start at least two cells away from
        // every border.
        Assert.InRange(snake.Node.Position.X, 2048f, 13312f);
        Assert.InRange(snake.Node.Position.Y, 2048f, 13312f);
        Assert.Equal(MathF.Truncate(snake.Node.Position.X), snake.Node.Position.X);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void The_borders_stand_on_the_four_sides_facing_out()
    {
        _rig.StartMode(GameMode.Endless);
        _rig.Roster.Init(null);
        _rig.Step();

        var borders = _rig.State.Border;
        Assert.Equal(new Vector3(7680f, 15360f, 0f), borders[GameService.TopBorder]!.Node.Position);
        Assert.Equal(new Vector3(7680f, 0f, 0f), borders[GameService.BottomBorder]!.Node.Position);
        Assert.Equal(new Vector3(15360f, 7680f, 0f), borders[GameService.RightBorder]!.Node.Position);
        Assert.Equal(new Vector3(0f, 7680f, 0f), borders[GameService.LeftBorder]!.Node.Position);
        // Local +x is the outside of every border.
        AssertNear(new Vector3(0f, 1f, 0f), borders[GameService.TopBorder]!.Node.Right);
        AssertNear(new Vector3(-1f, 0f, 0f), borders[GameService.LeftBorder]!.Node.Right);
        // Sprite length times node scale has to cover the map's full side of 15360, or there would
        // be gaps at the corners.
        Assert.All(borders, b => Assert.Equal(15360f, b!.srBorder!.Size.Y * b.Node.LocalScale.Y, 1f));
    }

    [Fact]
    public void The_tutorial_battle_puts_the_player_in_the_middle_and_no_opponent()
    {
        // Must come before Init, which reads the guide state to choose the tutorial layout.
        PlayerService.Instance.SetNoviceGuide(false);
        _rig.StartMode(GameMode.Endless);
        _rig.Roster.Init(null);
        _rig.Step(2);

        Assert.Equal(new Vector3(7680f, 7680f, 0f), Assert.Single(_rig.Shown<PlayerEntity>()).Node.Position);
        Assert.Empty(_rig.Shown<AIEntity>());
    }

    [Theory]
    [InlineData(3, 96, 70)]
    [InlineData(9, 90, 70)]
    public void Starting_scores_follow_the_bands_of_the_line_index(int a, int firstGiant, int firstBig)
    {
        for (int i = 0; i < 99; i++)
        {
            int score = _rig.Roster.StartScore(i, a);
            // The arms are tried from the top, so the giant band has to be tested first: its lines
            // also satisfy the later conditions. The second argument sets how many giants there
            // are, from 99 - 3 = 96 or 99 - 9 = 90, while the start of the next band stays at 70.
            var (min, max) = i switch
            {
                _ when i >= firstGiant => (100000, 399999),
                _ when i >= firstBig => (10000, 99999),
                >= 35 => (1000, 9999),
                >= 10 => (300, 499),
                _ => (200, 299),
            };
            Assert.InRange(score, min, max);
        }
    }

    [Fact]
    public void The_serial_id_of_the_player_is_never_handed_out()
    {
        // The player's entity has the fixed id -1, so a generated id must not collide with it.
        Assert.NotEqual(-1, EntityExtensionBase.GenerateSerialId(_rig.Host.Entities));
    }

    [Fact]
    public void The_score_tick_raises_only_the_opponents_and_only_while_a_roster_is_built()
    {
        var roster = _rig.Roster;
        var giant = new FakeAIData(0, "giant", 123456);
        var player = new FakeAIData(-1, "You", 500) { IsPlayer = true };
        // The lines are put in by hand without a build, so Start is still false and the first tick
        // must change nothing.
        roster.mFakeAIDataList.AddRange([giant, player]);
        roster.AddScore();
        Assert.Equal(123456, giant.Score);
        roster.Start = true;
        roster.AddScore();
        // The opponent gains 22 on 123456, and the player's 500 stays, since a player's score
        // comes only from play.
        Assert.Equal((123478, 500), (giant.Score, player.Score));
        roster.Clear();
        Assert.False(roster.Start);
        Assert.Empty(roster.mFakeAIDataList);
    }

    [Fact]
    public void A_team_build_makes_three_teams_of_five_with_their_skins_and_all_fourteen_opponents()
    {
        _rig.StartMode(GameMode.TeamMode);
        _rig.Roster.InitDict(null);
        _rig.Step(2);
        var lines = _rig.Roster.mTeamList;
        Assert.Equal(15, lines.Count);
        Assert.Equal([5, 5, 5], lines.GroupBy(l => l.TeamType).Select(g => g.Count()));
        Assert.All(lines, l => Assert.Equal(FakeAIManager.TeamSkin(l.TeamType), l.SkinId));
        var player = Assert.Single(lines, l => l.IsPlayer);
        // Teams take ids in runs of five, so a remainder of 0 makes the player the first member of
        // its team.
        Assert.Equal(0, player.ID % 5);
        // All 15 members are on the map at once, unlike Endless, where only 8 of the 99 opponents
        // are.
        Assert.Equal(14, _rig.Shown<AIEntity>().Count);
        Assert.Single(_rig.Shown<PlayerEntity>());

        player.Score = 90;
        lines.First(l => !l.IsPlayer).Score = 100;
        // The rank is worked out from the scores just set: one line at 100 is ahead of the
        // player's 90, hence place 2.
        Assert.Equal(2, _rig.Roster.TeamPlayerData().Rank);
        Assert.Equal(5, _rig.Roster.GetTeam(player.TeamType).Count);
        _rig.Roster.ClearScore();
        Assert.All(lines, l => Assert.Equal(0, l.Score));
    }

    [Fact]
    public void Without_a_player_line_the_screens_get_a_fresh_one()
    {
        // With no roster built, the fallback lines carry the last place of each kind of battle,
        // 100 and 15.
        Assert.Equal(100, _rig.Roster.PlayerData().Rank);
        Assert.Equal(15, _rig.Roster.TeamPlayerData().Rank);
    }

    [Fact]
    public void A_team_opponent_whose_respawn_comes_while_snakes_are_stopped_stays_away()
    {
        _rig.StartMode(GameMode.TeamMode);
        _rig.Roster.InitDict(null);
        _rig.Step(2);
        var dead = _rig.Shown<AIEntity>()[0];
        // The line id is read before the snake is hidden, because the respawn is requested by line
        // and not by entity.
        int line = dead.mSnakeEntityDataNew!.mFakeAIData!.ID;
        _rig.Host.Entities.HideEntity(dead);
        _rig.Roster.TeamRebornAI(line, 1f);
        _rig.State.CanMove = false;
        _rig.Seconds(1.5);
        // The delay of 1 second ran out while CanMove was false, so no snake came and 13 of 14
        // remain. The respawn has to be requested again below.
        Assert.Equal(13, _rig.Shown<AIEntity>().Count);

        _rig.State.CanMove = true;
        _rig.Roster.TeamRebornAI(line, 1f);
        _rig.Seconds(1.5);
        Assert.Equal(14, _rig.Shown<AIEntity>().Count);
        // Back at 0, plus at most one tick of the roster since.
        Assert.InRange(_rig.Roster.mTeamList.First(l => l.ID == line).Score, 0, 2);
    }

    [Fact]
    public void In_survival_each_line_comes_once_and_an_empty_roster_replaces_no_one()
    {
        _rig.DebugLog();
        _rig.StartMode(GameMode.Survival);
        _rig.Roster.Init(null);
        _rig.Step(2);
        var roster = _rig.Roster;
        // The id list holds the lines still waiting: 99 less the 8 already shown.
        Assert.Equal(99 - 8, roster.mFakeAIIdList.Count);
        // Ends only because each call in survival takes at least one waiting id off the list.
        while (roster.mFakeAIIdList.Count > 0)
        {
            roster.ReduceAICount();
        }

        // The 8 opponents on the map and the player are the lines left once no one is waiting.
        Assert.Equal(9, roster.mFakeAIDataList.Count);
        var dead = _rig.Shown<AIEntity>()[0].mSnakeEntityDataNew!.mFakeAIData!;
        // With no id waiting, the dead line is removed and nobody replaces it, which the log line
        // counted below reports.
        roster.RebornAI(dead.ID, 1f);
        Assert.DoesNotContain(dead, roster.mFakeAIDataList);
        Assert.Equal(1, _rig.LineCount("当前数据已不足，不再生成新的AI：0，8"));
    }

    [Fact]
    public void Outside_survival_an_opponent_comes_back_after_its_delay_ahead_of_the_player()
    {
        _rig.StartMode(GameMode.Endless);
        _rig.Roster.Init(null);
        _rig.Step(2);
        var head = _rig.Shown<PlayerEntity>()[0].GetSnakeHead()!;
        _rig.Roster.RebornAI(3, 2f);
        Assert.Equal(99, _rig.Roster.mFakeAIIdList.Count);
        _rig.Seconds(1.9);
        Assert.Equal(8, _rig.Shown<AIEntity>().Count);
        _rig.Seconds(0.2);
        // The lowest entity id is taken as the newcomer, which relies on generated ids running
        // downwards.
        var back = _rig.Shown<AIEntity>().Single(a => a.Id == _rig.Shown<AIEntity>().Min(x => x.Id));
        Assert.Equal(9, _rig.Shown<AIEntity>().Count);
        // The player faces up: the opponent comes back 2 to 3 cells above, when that side has room.
        float dy = (back.Node.Position.Y - head.Position.Y) / 1024f;
        // From below row 11, three cells further up still end inside the inner map's limit of 14;
        // higher up there may be no room, so the distance is not checked.
        if (head.Position.Y < 11 * 1024f)
        {
            Assert.InRange(dy, 2f, 3.001f);
        }
    }

    [Theory]
    [InlineData(1.2f, 1.3f, -1)]
    [InlineData(13.8f, 13.7f, 1)]
    [InlineData(7.5f, 7.5f, 0)]
    public void Placement_keeps_two_to_three_cells_from_the_centre_inside_the_inner_map(float cx, float cy, int dir)
    {
        for (int i = 0; i < 300; i++)
        {
            var p = _rig.Roster.GetOutsidePos(new Vector2(cx * 1024f, cy * 1024f), dir) / 1024f;
            Assert.InRange(p.X, 1f, 14f);
            Assert.InRange(p.Y, 1f, 14f);
            // The larger of the two axis distances is used, so the allowed area is a square ring
            // and not a round one. Near a corner only the inward sides have room: from x = 1.2,
            // two cells to the left would leave the map.
            float d = MathF.Max(MathF.Abs(p.X - cx), MathF.Abs(p.Y - cy));
            Assert.InRange(d, 1.999f, 3.001f);
            if (dir == 0)
            {
                // Direction 0 demands the left side, which has room from the middle of the map.
                Assert.True(p.X <= cx - 1.999f);
            }
        }
    }

    [Fact]
    public void A_survival_respawn_lands_in_the_safe_area_at_least_a_cell_from_the_player()
    {
        for (int i = 0; i < 300; i++)
        {
            var p = _rig.Roster.GetOutsidePos(new Vector2(7.5f * 1024f, 7.5f * 1024f), 6f, 6f, 9f, 9f, -1, 1f, -1f) / 1024f;
            Assert.InRange(p.X, 6f, 9f);
            Assert.InRange(p.Y, 6f, 9f);
            // The area runs from 6 to 9, so its edge is 1.5 cells from the centre at 7.5; with a
            // minimum of one cell, only distances from 1 to 1.5 are possible.
            Assert.InRange(MathF.Max(MathF.Abs(p.X - 7.5f), MathF.Abs(p.Y - 7.5f)), 0.999f, 1.501f);
        }
    }

    [Fact]
    public void A_player_outside_the_safe_area_still_gets_respawns_inside_it()
    {
        for (int i = 0; i < 300; i++)
        {
            // The player at (2, 12) is already 4 cells from the area's nearest column, so the
            // minimum distance holds by itself and only the area is checked.
            var p = _rig.Roster.GetOutsidePos(new Vector2(2f * 1024f, 12f * 1024f), 6f, 6f, 9f, 9f, -1, 1f, -1f) / 1024f;
            Assert.InRange(p.X, 6f, 9f);
            Assert.InRange(p.Y, 6f, 9f);
        }
    }

    /// <summary>
    /// Directions come out of rotations in floating point, so they are compared by distance and not
    /// for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
