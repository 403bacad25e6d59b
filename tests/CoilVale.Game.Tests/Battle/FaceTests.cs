/*
 * Checks the animated faces and tails that ExpressionDao loads, hands out and takes back, and the
 * states a face moves through. A request names a parent node and gets its item through a callback
 * once the rig has loaded, so tests wait for loads and then run a step. Requests for a rig that is
 * still loading share that load but receive separate instances. When a snake leaves, its face goes
 * back under the pool's root node.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Battle;

/// <summary>Faces and tails: loading, pooling and the expression states.</summary>
public sealed class FaceTests
{
    /// <summary>
    /// Turns the callback request into a plain return value. The extra step after the load is there
    /// for the callback to arrive, and the assert stops the test here if it did not.
    /// </summary>
    private static ExpressionItem LoadFace(BattleFixture f, Node parent, int id = 100)
    {
        ExpressionItem? item = null;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(parent, id, SpineType.Face, ExpressionType.NormalExpression, i => item = i);
        f.WaitForLoads();
        f.Step();
        Assert.NotNull(item);
        return item!;
    }

    [Fact]
    public void A_face_without_a_tail_answers_a_tail_request_with_its_failure_and_no_log()
    {
        using var f = new BattleFixture();
        int failed = 0;
        ExpressionDao.Instance.GetFaceByExpressionIdNew(new Node("p", f.Host.Scene), 100, SpineType.Tail,
            ExpressionType.NormalExpression, _ => Assert.Fail("no tail expected"), false, () => failed++);
        // There is no wait before this check, so the failure has to be reported during the call
        // itself. The success callback fails the test if it is ever reached.
        Assert.Equal(1, failed);
        Assert.Empty(f.Warnings);
    }

    [Fact]
    public void Two_requests_for_a_new_face_load_it_once_and_get_their_own_instances()
    {
        using var f = new BattleFixture();
        var items = new List<ExpressionItem>();
        var a = new Node("a", f.Host.Scene);
        var b = new Node("b", f.Host.Scene);
        ExpressionDao.Instance.GetFaceByExpressionIdNew(a, 105, SpineType.Face, ExpressionType.NormalExpression, items.Add);
        ExpressionDao.Instance.GetFaceByExpressionIdNew(b, 105, SpineType.Face, ExpressionType.NormalExpression, items.Add);
        // Both requests are open, yet only one load is running: the second joined the first
        // instead of starting its own.
        Assert.Equal(1, GameEntryBase.Resource.LoadingCount);
        f.WaitForLoads();
        f.Step();
        Assert.Equal(2, items.Count);
        Assert.NotSame(items[0], items[1]);
        Assert.Same(a, items[0].Node.Parent);
        Assert.Same(b, items[1].Node.Parent);
    }

    [Fact]
    public void Eating_plays_eat_then_chewing_then_idle_and_ignores_the_idle_request_meanwhile()
    {
        using var f = new BattleFixture();
        var face = LoadFace(f, new Node("head", f.Host.Scene));
        face.ChangeExpressionType(ExpressionSceneType.Eat, null);
        Assert.Equal("Eat", face.mSkeleton!.CurrentClipName);
        // Idle is refused while eating, since otherwise the next ordinary update would cut the
        // clip short. The face leaves Eat by itself: chewing within 20 steps, idle within 45 more.
        face.ChangeExpressionType(ExpressionSceneType.Idle, null);
        Assert.Equal("Eat", face.mSkeleton.CurrentClipName);
        f.Steps(20);
        Assert.Equal(ExpressionSceneType.Masticate, face.currExpression);
        Assert.Equal("Masticate", face.mSkeleton.CurrentClipName);
        f.Steps(45);
        Assert.Equal(ExpressionSceneType.Idle, face.currExpression);
        Assert.Equal("NormalExpression", face.mSkeleton.CurrentClipName);
    }

    [Fact]
    public void A_kill_interrupts_eating_and_returns_to_idle_without_chewing()
    {
        using var f = new BattleFixture();
        var face = LoadFace(f, new Node("head", f.Host.Scene));
        face.ChangeExpressionType(ExpressionSceneType.Eat, null);
        f.Steps(5);
        face.ChangeExpressionType(ExpressionSceneType.Kill, null);
        // A kill may play either of two clips, so both names are accepted.
        Assert.Contains(face.mSkeleton!.CurrentClipName, new[] { "Sarcasm", "Vectory" });
        // Chewing would follow an eat clip that ran to its end. After the kill has cut in, a
        // request for it must be refused, and the face goes straight back to idle.
        face.ChangeExpressionType(ExpressionSceneType.Masticate, null);
        Assert.Equal(ExpressionSceneType.Kill, face.currExpression);
        f.Steps(80);
        Assert.Equal(ExpressionSceneType.Idle, face.currExpression);
        Assert.Equal("NormalExpression", face.mSkeleton.CurrentClipName);
    }

    [Fact]
    public void A_rig_that_cannot_load_answers_its_waiting_requests_and_is_tried_again_later()
    {
        using var f = new BattleFixture();
        // The name has no rig behind it, so the load starts normally and fails later, which is the
        // path under test.
        var path = ExpressionDao.GetModelPrefabPath("NoSuchFace");
        int failed = 0;
        FaceRequest Request() => new() { Parent = new Node("p", f.Host.Scene), FailedCall = () => failed++ };
        ExpressionDao.Instance.Request(path, Request());
        ExpressionDao.Instance.Request(path, Request());
        f.WaitForLoads();
        f.Step();
        // One failed load has to answer both waiting requests; a request left unanswered would
        // keep its caller waiting.
        Assert.Equal(2, failed);
        Assert.Contains(f.Errors, e => e.Message.Contains(ExpressionDao.LoadFailedError, StringComparison.Ordinal));
        ExpressionDao.Instance.Request(path, Request());
        // The failure is not remembered: a later request for the same path starts a new load, and
        // its own failure makes three.
        Assert.Equal(1, GameEntryBase.Resource.LoadingCount);
        f.WaitForLoads();
        f.Step();
        Assert.Equal(3, failed);
    }

    [Fact]
    public void A_snake_face_follows_the_head_and_is_pooled_again_when_the_snake_leaves()
    {
        using var f = new BattleFixture();
        var ai = f.ShowAI(skin: 2, at: new Vector3(6000, 6000, 0));
        f.WaitForLoads();
        f.Steps(2);
        // The face is held in a local because the snake lets go of it when hidden. The item itself
        // lives on, parked under tfRoot for the next request.
        var face = ai.lastHeadExpression;
        Assert.NotNull(face);
        Assert.Same(ai.tfHeadExpression, face!.Node.Parent);
        f.Entities.HideEntity(ai);
        f.Step();
        Assert.Null(ai.lastHeadExpression);
        Assert.Same(ExpressionDao.Instance.tfRoot, face.Node.Parent);
        Assert.Equal(ExpressionObject.ParkedPosition, face.Node.LocalPosition);
    }

    [Fact]
    public void A_rigid_head_skin_shows_its_own_head_and_tail_and_does_not_pulse()
    {
        using var f = new BattleFixture();
        var ai = f.ShowAI(skin: SkinWithOwnHead(), at: new Vector3(6000, 6000, 0));
        f.WaitForLoads();
        f.Steps(40);
        Assert.True(ai.hasHeadExpression);
        // The loaded rig draws the head, so the sprite must be empty or both would show.
        Assert.Null(ai.m_SnakeData.HeadSprite.Sprite);
        Assert.NotNull(ai.lastTailExpression);
        // currentStep stays at 0 for the tail and the segments, which means the pulse never
        // started during the 40 steps.
        Assert.Equal(0f, ai.m_SnakeData.SnakeTail.currentStep);
        Assert.All(ai.m_SnakeData.SnakeBodyList, s => Assert.Equal(0f, s.currentStep));
    }

    private static int SkinWithOwnHead()
    {
        var rows = GameEntryBase.DataTable.GetDataTable<CoilVale.Game.Shell.DataTables.ZFSkinInfo>()!.GetAllDataRows();
        // The skin is looked up by its properties, so the test does not depend on a fixed skin id.
        // First throws if no row matches.
        return rows.First(r => r.ExpressionID is >= 622 and <= 625 && r.HasTail).Id;
    }
}
