using CoilVale.Game.Battle;
using CoilVale.Game.Shell;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.Battle;

/// <summary>The names of one battle's roster, over many random seeds: a free draw from the table repeats often.</summary>
public sealed class RosterNameTests
{
    /// <summary>A player whose chosen name is also one of the opponents' names in the table.</summary>
    private const string TableName = "TinyNugget";

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_name_shows_twice_in_a_roster_across_the_teams_and_the_player(int seed)
    {
        using var rig = new BattleRig(seed);
        PlayerService.Instance.ChangeName(TableName);
        rig.StartMode(GameMode.TeamMode);
        rig.Roster.InitDict(null);
        AssertDistinct(rig.Roster.mTeamList, FakeAIManager.TeamSize * FakeAIManager.TeamCount);

        rig.Roster.Init(null);
        AssertDistinct(rig.Roster.mFakeAIDataList, FakeAIManager.DefaultCount + 1);
        Assert.Empty(rig.Errors);
    }

    private static void AssertDistinct(List<FakeAIData> lines, int count)
    {
        Assert.Equal(count, lines.Count);
        Assert.All(lines, l => Assert.False(string.IsNullOrEmpty(l.Name)));
        Assert.Equal(count, lines.Select(l => l.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.True(Assert.Single(lines, l => l.Name == TableName).IsPlayer);
    }
}
