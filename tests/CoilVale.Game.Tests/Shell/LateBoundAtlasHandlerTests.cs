/*
 * Drives the static LateBoundAtlases entry point against two kinds of game. The shell game loads
 * "Common" and binds waiting sprites, while the bare framework game accepts the request but fails
 * to load it.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Shell;

public sealed class LateBoundAtlasHandlerTests
{
    [Fact]
    public void The_game_root_answers_late_bound_atlases_from_the_ui_atlases()
    {
        using var game = new ShellTestGame();
        game.Step();
        var node = new Node("Pickup", game.Host.Scene);
        var renderer = node.AddComponent<SpriteRenderer>();
        var first = node.AddComponent<LateBoundSprite>();
        first.Set("Common", "coin1");
        var told = new List<string>();
        // True means only that a handler took the request; the atlas itself arrives during later
        // steps.
        Assert.True(LateBoundAtlases.Request("Common", a => told.Add(a.Name)));

        game.StepUntil(() => first.IsBound);

        Assert.Equal("coin1", renderer.Sprite?.Name);
        Assert.Equal(["Common"], told);
        // The atlas is loaded by now, so the callback runs inside Request and the next line can
        // check it without a step.
        LateBoundAtlases.Request("Common", a => told.Add("at once " + a.Name));
        Assert.Equal("at once Common", told[^1]);
    }

    [Fact]
    public void A_framework_root_answers_from_the_modules_root_and_only_while_it_is_enabled()
    {
        using var game = new FrameworkGame();
        var told = new List<string>();
        Assert.True(LateBoundAtlases.Request("Common", a => told.Add(a.Name)));
        game.StepUntil(() => game.Lines(LogLevel.Error, "Can not load Atlas 'Common'").Count > 0);

        Assert.Contains("ZResources/Modules/Common/Atlas/Common", game.Lines(LogLevel.Error, "Can not load Atlas 'Common'")[0].Message);
        Assert.Empty(told);

        // The handler comes and goes with the entry's enabled state, without a new game being
        // built.
        game.Entry.Enabled = false;
        Assert.False(LateBoundAtlases.HasHandler);
        game.Entry.Enabled = true;
        Assert.True(LateBoundAtlases.HasHandler);
    }
}
