using CoilVale.Engine.Canvas;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>Texts that code builds (badges, clocks, times left) come out in the player's language.</summary>
public sealed class LocalisedTextsJourneyTests : IDisposable
{
    private readonly ScreenJourney _game = new ScreenJourney().AsReturningPlayer();

    public LocalisedTextsJourneyTests()
    {
        // The switch is not taken as immediate: stepping goes on until the manager both allows use
        // and reports German, or fails after 5 s.
        SDKManager.Instance.SetLanguage(LanguageType.German);
        _game.StepUntil(() => SDKManager.Instance.allow && SDKManager.Instance.mLanguageType == LanguageType.German, 5, "German");
    }

    public void Dispose() => _game.Dispose();

    // Rank 85 earns no coins, so the game's own coins decide: 50 or less give the free hundred, more the double.
    [Theory]
    [InlineData(0, CountingForm.FreeTip, "Gratis", 100)]
    [InlineData(50, CountingForm.FreeTip, "Gratis", 100)]
    [InlineData(51, CountingForm.DoubleTip, "X2", 102)]
    public void The_results_bonus_badge_keeps_its_rule_and_says_free_in_the_players_language(int coins, string tip, string badge, int bonus)
    {
        _game.StartBattle(GameMode.Endless);
        _game.WaitForBattle();
        GameService.Instance.ShowResultForm(new FakeAIData { IsPlayer = true, Rank = 85, Gold = coins });
        var results = _game.WaitForm<CountingForm>(5);

        Assert.Equal(tip, results.mTip);
        Assert.Equal(badge, results.BonusTip);
        Assert.Equal(bonus, results.mCoinNumber);
    }

    [Fact]
    public void The_mode_clock_and_the_chests_time_left_use_the_languages_units()
    {
        _game.StartBattle(GameMode.TimeLimit);
        var hud = _game.WaitForBattle();
        // Two steps take 1/30 s off 125.5, leaving about 125.47 s, so the label reads 2 minutes
        // and 5 seconds.
        hud.TimeLimit = 125.5f;
        _game.Step(2);
        Assert.Equal("2 Min. 5 s", hud.TimeLimitLabel.Text);

        // This is 2 days, 3 hours and 10 minutes in milliseconds (184,200,000). The label says 4
        // hours, so a started hour counts as a whole one.
        long left = ((2 * 24L + 3) * 60 + 10) * 60 * 1000;
        Assert.Equal("2 T. 4 Std.", SevenDayTaskForm.ChestTimeLeft(1_000_000_000L + left, 1_000_000_000L));
    }

    [Fact]
    public void The_video_stand_in_names_the_ad_and_counts_its_seconds_down_in_the_players_language()
    {
        _game.StartBattle(GameMode.Endless);
        _game.WaitForBattle();
        GameService.Instance.ShowResultForm(new FakeAIData { IsPlayer = true, Rank = 85, Gold = 0 });
        var results = _game.WaitForm<CountingForm>(5);
        _game.Step(2);
        _game.Click(results.Node.Find("Contain/Btn_Ad")!);
        var standIn = GameEntryBase.Platform!.Platform.StandIn;
        Assert.True(standIn.IsPlaying);
        var panel = standIn.PanelRoot!;

        Assert.Equal(("Video mit Belohnung", "Werbe-Ersatz: kein echtes Video", "Deine Belohnung kommt in 3 s"),
            (Shown(panel, "Node/Text"), Shown(panel, "Node/Card/Notice"), Shown(panel, "Node/Card/Hint")));
        // 72 steps leave about 1.8 of the 3 seconds, and the hint shows 2, so a started second is
        // not dropped.
        _game.Seconds(1.2);
        Assert.Equal("Deine Belohnung kommt in 2 s", Shown(panel, "Node/Card/Hint"));

        // Play is called directly here, with no step before the check, so the title for the other
        // ad type must be set within that call, on the same panel.
        _game.StepUntil(() => !standIn.IsPlaying, 5, "the video's end");
        standIn.Play(AdsType.AT_Reward_IntVideo, "ad7");
        Assert.Equal("Zwischenwerbung mit Belohnung", Shown(panel, "Node/Text"));
    }

    private static string Shown(Engine.Scene.Node root, string path) => root.Find(path)!.GetComponent<Label>()!.Text;
}
