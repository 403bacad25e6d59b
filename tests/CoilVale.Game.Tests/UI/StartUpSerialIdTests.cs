/*
 * Starts the whole game headless in a temporary folder, advances a few frames on a hand-driven
 * clock and checks that start-up has used up exactly one serial id.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.UI;

public sealed class StartUpSerialIdTests
{
    [Fact]
    public void The_first_serial_id_is_kept_for_the_players_snake()
    {
        var dir = Directory.CreateTempSubdirectory("coilvale-serial-");
        try
        {
            Log.ConsoleEnabled = false;
            var clock = new ManualClock();
            var game = GameApplication.Start(HostServices.Headless(dir.FullName, clock: clock));
            for (int i = 0; i < 3; i++)
            {
                clock.Advance(1.0 / 60.0);
                game.Host.Step();
            }

            Assert.Equal(-1, PlayerService.Instance.PlayerEntityID);
            // Ids count downwards, so getting -2 next proves that only -1, the player's, was taken
            // before.
            Assert.Equal(-2, game.Host.Entities.GenerateSerialId());
            game.Host.Quit();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
