/*
 * Runs the harness's bench command with unknown case names and checks its exit code and output.
 */
using CoilVale.Game.Tests.Support;

namespace CoilVale.Game.Tests.Harness;

public sealed class BenchCommandTests
{
    /// <summary>
    /// "Endless" shows that case matters in a name, and the long "worst_" name that a matching
    /// beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData("foo")]
    [InlineData("Endless")]
    [InlineData("worst_team_15x148_2000_pickups")]
    public async Task An_unknown_case_fails_at_once_with_one_line_naming_the_cases(string benchCase)
    {
        var (exitCode, output, errors) = await HarnessProcess.RunAsync(TimeSpan.FromMinutes(2), "bench", "--case", benchCase);

        Assert.NotEqual(0, exitCode);
        Assert.Equal("", output);
        Assert.Equal($"bench: no case '{benchCase}'; the cases are endless, worst", errors.TrimEnd());
    }
}
