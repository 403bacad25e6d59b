/*
 * Checks the battle state held by the GameService singleton: gold tables, the results screen's
 * rank, parameter lookup and the weighted draw of opponent types. xUnit builds a new instance of
 * this class for each test case, so each one runs on its own BattleRig, which must exist before
 * GameService.Instance is used and is disposed afterwards. Tests set the singleton's mode, player
 * or score brackets first and then call the method under test, since the results depend on that
 * state. The random draws are checked by frequency or by giving one type the whole weight.
 */
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Battle;

public sealed class GameServiceTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_fresh_state_has_no_player_and_selects_endless_without_a_start_bonus()
    {
        var state = GameService.Instance;
        Assert.True(state.IsPlayerDead);
        Assert.Null(state.Player);
        Assert.Equal(GameMode.Endless, state.CurrentMode);
        Assert.Equal(StartGameBuff.None, state.mStartGameBuff);
        Assert.False(state.HasBorder());
    }

    [Theory]
    [InlineData(GameMode.Endless, 1, 60)]
    [InlineData(GameMode.Endless, 0, 50)]
    [InlineData(GameMode.Endless, 9, 50)]
    [InlineData(GameMode.Endless, 10, 40)]
    [InlineData(GameMode.Endless, 59, 20)]
    [InlineData(GameMode.Endless, 79, 10)]
    [InlineData(GameMode.Endless, 80, 0)]
    [InlineData(GameMode.TeamMode, 1, 30)]
    [InlineData(GameMode.TeamMode, 3, 20)]
    [InlineData(GameMode.TeamMode, 4, 8)]
    [InlineData(GameMode.TeamMode, 0, 10)]
    public void Ranking_gold_by_place_and_mode(GameMode mode, int rank, int gold)
    {
        // Writes the field rather than the CurrentMode property, because choosing a mode through
        // the property also replaces mTestAIInfos, which the gold table does not need.
        GameService.Instance.mCurrentMode = mode;
        Assert.Equal(gold, GameService.Instance.GetRankingGold(rank));
    }

    [Fact]
    public void Kill_and_team_gold()
    {
        var state = GameService.Instance;
        Assert.Equal(12, state.GetKillGold(4));
        state.mCurrentMode = GameMode.Survival;
        Assert.Equal(20, state.GetKillGold(4));
        Assert.Equal((20, 15, 10), (state.GetTeamRankGold(1), state.GetTeamRankGold(2), state.GetTeamRankGold(3)));
    }

    [Fact]
    public void The_results_screen_shows_an_unranked_line_as_rank_100()
    {
        var line = new FakeAIData(-1, "You", 10);
        GameService.Instance.ShowResultForm(line);
        // The rank is written into the line passed in, so the caller's own object changes from
        // unranked to 100.
        Assert.Equal(100, line.Rank);
    }

    [Fact]
    public void Choosing_a_mode_takes_that_mode_s_score_brackets()
    {
        var state = GameService.Instance;
        state.CurrentMode = GameMode.SpeedMode;
        Assert.Equal("main_play_speed_click", GameService.ModeClickEvent(GameMode.SpeedMode));
        Assert.NotEmpty(state.mTestAIInfos);
        Assert.All(state.mTestAIInfos, row => Assert.Equal((int)GameMode.SpeedMode, row.GameMode));
        state.CurrentMode = GameMode.TeamMode;
        // Team mode has no brackets of its own; the list must come out empty rather than keep the
        // speed mode rows.
        Assert.Empty(state.mTestAIInfos);
    }

    [Fact]
    public void Param_values_by_id()
    {
        Assert.Equal("Snake_Body", GameService.Instance.GetParamValue(1001));
        Assert.Equal(string.Empty, GameService.Instance.GetParamValue(4242));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(50f, 1)]
    [InlineData(100f, 3)]
    [InlineData(300f, 2)]
    [InlineData(9000f, 3)]
    public void The_opponent_type_follows_the_player_s_score_bracket(float score, int expectedRow)
    {
        // Brackets at 0, 100 and 500, each putting all of its weight on a different type.
        var state = GameService.Instance;
        // Between thresholds the last bracket passed decides: 50 uses the one at 0 and gives row
        // 1, 300 uses the one at 100 and gives row 2. Scores on a threshold are cases of their
        // own: 100 expects row 3, and 0 expects row 0, which no bracket weighs.
        state.mTestAIInfos = [Bracket(1, 0, "0,100,0,0"), Bracket(2, 100, "0,0,100,0"), Bracket(3, 500, "0,0,0,100")];
        var player = new Node("player", _rig.Host.Scene).AddComponent<PlayerEntity>();
        player.m_Score = score;
        state.Player = player;
        Assert.Equal(state.AIInfos[expectedRow].Id, state.GetRandomAIID());
    }

    [Fact]
    public void Without_a_player_the_draw_uses_the_ordinary_weights()
    {
        var state = GameService.Instance;
        state.CurrentMode = GameMode.Endless;
        var counts = new int[state.AIInfos.Length];
        for (int i = 0; i < 4000; i++)
        {
            int id = state.GetRandomAIID();
            // An id missing from the table makes FindIndex return -1, and the array access then
            // throws, so an unknown type fails the test.
            counts[Array.FindIndex(state.AIInfos, r => r.Id == id)]++;
        }

        int total = state.AIInfos.Sum(r => r.Weight0);
        for (int i = 0; i < counts.Length; i++)
        {
            // With 4000 draws the standard deviation of a share is at most about 0.008, so a
            // margin of 0.04 is some five deviations and chance failures are very rare.
            Assert.InRange(counts[i] / 4000.0, state.AIInfos[i].Weight0 / (double)total - 0.04, state.AIInfos[i].Weight0 / (double)total + 0.04);
        }
    }

    [Fact]
    public void Team_and_survival_draws_record_their_weight_sums()
    {
        var state = GameService.Instance;
        state.GetTeamRandomAIId();
        Assert.Equal(state.AIInfos.Sum(r => r.WeightTeam), state.allWeight2);
        state.SurvivalStage = 3;
        state.GetSurvivalRandomAIID();
        Assert.True(state.allWeight1 > 0);
    }

    private static ZFTestAIInfo Bracket(int id, int score, string weights)
    {
        var row = new ZFTestAIInfo();
        // The leading tab leaves the first column empty, so the id sits in the second. Asserting
        // the parse stops a malformed row here instead of letting it distort the draw.
        Assert.True(row.ParseDataRow($"\t{id}\tbracket\t1\t{score}\t{weights}", null));
        return row;
    }
}
