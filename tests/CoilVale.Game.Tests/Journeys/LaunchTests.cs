/*
 * Launches the game on a headless host in a temporary folder, steps a manual clock through 120
 * frames of 1/60 s (two seconds), renders once and quits, expecting no log entry at Error or
 * above.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Game;

namespace CoilVale.Game.Tests.Journeys;

public sealed class LaunchTests
{
    [Fact]
    public void The_game_starts_headless_runs_and_draws_without_errors()
    {
        var dir = Directory.CreateTempSubdirectory("coilvale-launch-");
        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e);
            }
        }

        // Attached before Start so that start-up errors count too; Logged is static, so the
        // finally block must detach it.
        Log.Logged += Collect;
        try
        {
            var clock = new ManualClock();
            var game = GameApplication.Start(HostServices.Headless(dir.FullName, clock: clock));
            for (int i = 0; i < 120; i++)
            {
                clock.Advance(1.0 / 60.0);
                game.Host.Step();
            }

            var list = game.Host.Render();
            Assert.True(list.Count > 0);
            game.Host.Quit();
            Assert.Empty(errors);
        }
        finally
        {
            Log.Logged -= Collect;
            dir.Delete(recursive: true);
        }
    }
}
