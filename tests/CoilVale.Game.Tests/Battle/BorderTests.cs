/*
 * Checks the borders of the endless battle field: a snake head that touches one dies, while other
 * colliders lying on one harm nobody. The constructor starts the mode, initialises the roster and
 * runs two steps, so borders and AI snakes are shown before a test body runs. Tests then place
 * nodes and step again to let the contact play out.
 */
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

public sealed class BorderTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public BorderTests()
    {
        _rig.StartMode(GameMode.Endless);
        _rig.Roster.Init(null);
        _rig.Step(2);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_head_that_touches_a_border_dies()
    {
        var snake = _rig.Shown<AIEntity>()[0];
        // The head stops 20 units short of the border at x 15360, so touching is enough and its
        // centre need not cross.
        snake.GetSnakeHead()!.Position = new Vector3(15360f - 20f, 7000f, 0f);
        _rig.Step(2);
        Assert.True(snake.IsDead());
    }

    [Fact]
    public void Bodies_and_other_colliders_pass_the_border()
    {
        // This body lies on the right border and the probe below lies on the left one at x 0.
        var body = new Node("Body_segment", _rig.Host.Scene) { Layer = BattleLayers.SnakeBody, Position = new Vector3(15360f, 7000f, 0f) };
        body.AddComponent<CircleCollider2D>().Radius = 30f;
        var probe = new Node("probe", _rig.Host.Scene) { Layer = BattleLayers.SnakeHead, Position = new Vector3(0f, 7000f, 0f) };
        probe.AddComponent<CircleCollider2D>().IsProbe = true;
        _rig.Step(2);
        Assert.Empty(_rig.Errors);
        Assert.All(_rig.Shown<AIEntity>(), s => Assert.False(s.IsDead()));
    }

    [Fact]
    public void A_hidden_border_leaves_its_slot()
    {
        var left = _rig.State.Border[GameService.LeftBorder]!;
        _rig.Host.Entities.HideEntity(left);
        Assert.Null(_rig.State.Border[GameService.LeftBorder]);
        Assert.False(_rig.State.HasBorder());
    }
}
