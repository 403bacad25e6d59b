/*
 * Plays a first start from launch through the five tutorial tips and into the endless battle that
 * follows, using clicks, drags and keys. ScreenJourney brings the game up to the main flow, and
 * the loop then waits for each tip, taps its mask and plays a little between tips. The values that
 * cross from the tutorial into the real battle, the score and the death count, are checked at the
 * end.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

public sealed class TutorialJourneyTests
{
    [Fact]
    public void A_first_start_runs_the_tutorial_by_clicks_into_a_real_game_that_keeps_the_score()
    {
        using var game = new ScreenJourney().RunToMain();
        var loading = game.WaitForm<LoadingForm>();
        Assert.Equal(LoadingForm.TutorialLoadSeconds, loading.Duration);
        game.WaitForBattle();
        Assert.Equal(GameMode.Endless, GameService.Instance.CurrentMode);

        var guide = game.WaitForm<GuideForm>(5);
        Assert.False(game.Form<JoystickForm>()!.Node.Find("ItemNode")!.ActiveSelf);
        for (int step = 1; step <= 5; step++)
        {
            // The loop number doubles as the GuideType value and the tip node index, so the tips
            // must come in the order 1 to 5.
            game.StepUntil(() => guide.mGuideType == (GuideType)step, 10, "tip " + step);
            Assert.False(GameService.Instance.CanMove);
            Assert.True(guide.TipNode(step).ActiveSelf);
            Assert.False(guide.MaskButton.Interactable);
            // The mask ignores taps when a tip first appears; clicking before it turns
            // interactable would leave the tip open.
            game.StepUntil(() => guide.MaskButton.Interactable, 2, "the tap allowed");
            if (step >= 4)
            {
                // The tutorial battle runs without the minimap; the tips show a picture of one with the player in it.
                Assert.Null(game.Form<MiniMapForm>());
                var mark = guide.PlayerMark;
                var map = mark.Node.Parent!.GetComponent<RectTransform>()!.Size;
                Assert.True(mark.Node.ActiveInHierarchy);
                Assert.InRange(mark.AnchoredPosition.X, 1f, map.X - 1f);
                Assert.InRange(mark.AnchoredPosition.Y, 1f, map.Y - 1f);
            }

            if (step == 5)
            {
                // A death in the tutorial must not make the first real revive dearer.
                GameService.Instance.CurrentDeadTimes = 1;
            }

            game.Click(guide.MaskButton);
            // Tip5 follows Tip4 at once; after Tip5 the tutorial ends.
            if (step < 4)
            {
                Assert.True(GameService.Instance.CanMove);

                // Between tips the player plays: a drag on the touch area steers, Space boosts.
                game.Drag(0, new Vector2(960, 540), new Vector2(1160, 560));
                // The drag covers 200 across and 20 up or down, so a normalised direction has an X
                // of about 0.995, well above the limit.
                Assert.True(GameService.Instance.MoveDir.X > 0.9f, $"step {step}: {GameService.Instance.MoveDir} {game.State()}");
                game.Pointer(0, PointerPhase.Up, new Vector2(1160, 560));
                game.Key(Key.Space, true);
                Assert.True(GameService.Instance.Player!.isSpeedUpMode);
                game.Key(Key.Space, false);
            }
        }

        Assert.True(PlayerService.Instance.GetNoviceGuide());
        // Read before the next battle loads, because it is the reference for the new player's
        // score.
        int carried = FakeAIManager.Instance!.PlayerScore;
        Assert.True(carried > 0);
        var next = game.WaitForm<LoadingForm>(5);
        Assert.Equal(LoadingForm.LoadSeconds, next.Duration);
        Assert.Null(game.Form<GuideForm>());
        game.WaitForBattle();
        Assert.Equal(carried, (int)GameService.Instance.Player!.m_Score);
        Assert.Equal(0, GameService.Instance.CurrentDeadTimes);
        Assert.Empty(game.Errors);
    }
}
