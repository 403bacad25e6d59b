using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

public sealed class HomeJourneyTests
{
    [Fact]
    public void A_returning_player_lands_on_the_home_screen_and_the_home_snake_comes_a_second_later()
    {
        using var game = new HomeGame();
        var home = game.Home!;
        Assert.Equal(HomeForm.NoHomeSnake, home.HomeSnakeEntityId);
        game.Seconds(1.2);
        game.StepUntil(() => game.Host.Entities.GetEntity(home.HomeSnakeEntityId)?.Logic is HomeSnakeEntity);
        Assert.Empty(game.Errors);
    }
}
