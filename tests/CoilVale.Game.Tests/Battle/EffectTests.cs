/*
 * Checks the two short-lived effects of a battle, the score numbers that fly over the battle
 * screen and the burst at a snake's death. Both are entities that load first, so tests wait for
 * loads and step before they search the loaded entities by the type of their logic. After that,
 * steps at 60 to the second measure how long an effect lives. One test stays with the player and
 * checks how quick gains are gathered for a hint.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>Floating numbers and the death burst.</summary>
public sealed class EffectTests
{
    /// <summary>A canvas standing in for the battle screen the numbers fly over.</summary>
    private static Node Screen(BattleFixture f)
    {
        var node = new Node("BattleForm", f.Host.Scene);
        node.AddComponent<UICanvas>();
        node.AddComponent<RectTransform>();
        return node;
    }

    /// <summary>
    /// Lists the number entities that are loaded now; one that is still loading is not in it, so
    /// WaitForLoads has to come first.
    /// </summary>
    private static List<NumberEntiy> Numbers(BattleFixture f)
    {
        var all = new List<Engine.Services.Entities.EntityInstance>();
        f.Entities.GetAllLoadedEntities(all);
        return all.Select(e => e.Logic).OfType<NumberEntiy>().ToList();
    }

    /// <summary>
    /// No Screen node is made here, so ShowNum finds nothing to draw over and must drop the hint
    /// without loading an entity.
    /// </summary>
    [Fact]
    public void A_score_hint_while_the_battle_screen_is_closed_shows_nothing()
    {
        using var f = new BattleFixture();
        EffectService.Instance.ShowNum("+5", Vector3.Zero, 1f);
        f.WaitForLoads();
        f.Steps(2);
        Assert.Empty(Numbers(f));
    }

    /// <summary>
    /// The radius follows 200 * times but does not fall below 200 in these rows: 3 gives 600, while
    /// 0.5 gives 200 and not 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 200f)]
    [InlineData(3f, 600f)]
    public void A_number_rises_from_the_head_and_flies_its_radius_in_a_second(float times, float radius)
    {
        using var f = new BattleFixture();
        // The camera is centred on the head's position, so the number starts in the middle of the
        // screen and the length of its anchored position is the distance flown.
        f.Camera.Node.LocalPosition = new Vector3(1000, 1000, -10);
        f.Entities.ShowNumberEntity(NumberData.Create(EffectService.NumberTypeId, Screen(f), "+12", new Vector3(1000, 1000, 0), times));
        f.WaitForLoads();
        f.Step();
        var number = Assert.Single(Numbers(f));
        Assert.Equal("+12", number.m_ScoreHintText.Text);
        Assert.Equal(radius, number.m_Radius);
        f.Steps(59);
        var rect = number.Node.GetComponent<RectTransform>()!;
        // One step plus 59 make the full second, when the number should be at its radius within
        // three percent. Three steps later it must be gone.
        Assert.Equal(radius, rect.AnchoredPosition.Length(), radius * 0.03f);
        f.Steps(3);
        Assert.Empty(Numbers(f));
    }

    [Fact]
    public void The_player_sums_gains_within_a_fifth_of_a_second_into_its_next_hint()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(5000, 5000, 0));
        // The player keeps moving in this test, so the food is cleared to stop a chance meal from
        // changing the sums.
        f.ClearFood();
        player.AddScore(3, true);
        Assert.False(player.m_CanShowUIScoreHint);
        // The first gain is shown at once, so nothing is left to sum. The gains of 4 and 5 then
        // fall inside the waiting time and add up to 9.
        Assert.Equal(0, player.m_RuntimeUIScoreHint);
        player.AddScore(4, true);
        player.AddScore(5, true);
        Assert.Equal(9, player.m_RuntimeUIScoreHint);
        // Fifteen steps are a quarter of a second, just past the wait. The next gain takes the
        // stored sum along and resets it, while the real score has counted each gain: 3 + 4 + 5 +
        // 1 = 13.
        f.Steps(15);
        Assert.True(player.m_CanShowUIScoreHint);
        player.AddScore(1, true);
        Assert.Equal(0, player.m_RuntimeUIScoreHint);
        Assert.Equal(13f, player.m_CurrentScore);
    }

    [Fact]
    public void The_death_burst_plays_once_and_leaves_after_three_seconds()
    {
        using var f = new BattleFixture();
        EffectService.Instance.ShowSnakeDie(new Vector3(400, 400, 0), 1.5f);
        f.WaitForLoads();
        f.Steps(2);
        var all = new List<Engine.Services.Entities.EntityInstance>();
        f.Entities.GetAllLoadedEntities(all);
        var burst = all.Select(e => e.Logic).OfType<SnakeDieEntity>().Single();
        // The depth is set to -8 whatever Z was passed in, and the scale applies to X and Y only.
        Assert.Equal(-8f, burst.Node.Position.Z);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), burst.Node.LocalScale);
        var rig = burst.Node.GetComponentInChildren<RigLoader>()!;
        Assert.Equal(SnakeDieEntity.ClipName, rig.Animator.CurrentClipName);
        f.Steps(180);
        Assert.False(f.Entities.HasEntity(burst.Id));
        Assert.Empty(f.Errors);
    }
}
