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
        _rig.Roster.Init(() => actRanBeforeShows = _rig.Host.Entities.LoadingCount == 0);
        _rig.Step(2);

        var lines = _rig.Roster.mFakeAIDataList;
        Assert.True(actRanBeforeShows);
        Assert.Equal(100, lines.Count);
        Assert.Equal(Enumerable.Range(0, 99), lines.Take(99).Select(l => l.ID));
        Assert.All(lines.Take(99), l => Assert.Equal(l.ID + 2, l.TeamType));
        var player = lines[^1];
        Assert.True(player.IsPlayer);
        Assert.Equal((-1, 1, 120), (player.ID, player.TeamType, player.Score));
        Assert.Equal(0, _rig.Roster.PlayerScore);

        Assert.True(_rig.State.HasBorder());
        Assert.Equal(8, _rig.Shown<AIEntity>().Count);
        var snake = Assert.Single(_rig.Shown<PlayerEntity>());
        Assert.Equal(-1, snake.Id);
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
        Assert.All(borders, b => Assert.Equal(15360f, b!.srBorder!.Size.Y * b.Node.LocalScale.Y, 1f));
    }

    [Fact]
    public void The_tutorial_battle_puts_the_player_in_the_middle_and_no_opponent()
    {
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
        Assert.NotEqual(-1, EntityExtensionBase.GenerateSerialId(_rig.Host.Entities));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
