/*
 * Checks how SkeletonAnimator turns a rig into scene nodes and renderers, and how playback, tint
 * and material blocks reach them. The constructor builds a scaled head node with the animator on a
 * child and sets up the RigFixture rig. Tests then move time on either through the scene with
 * Steps or directly with Advance, and read the nodes and renderers back by part name.
 */
using System.Numerics;
using CoilVale.Engine.Animation;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Tests.Animation;

// A scene of its own rather than a whole game: these tests touch no process-wide state.
public sealed class SkeletonAnimatorTests
{
    private readonly SceneGraph _scene = new();
    private readonly SkeletonAnimator _animator;

    public SkeletonAnimatorTests()
    {
        var head = new Node("SnakeHead", _scene) { LocalScale = new Vector3(54f, 54f, 1f) };
        _animator = new Node("Expression", head).AddComponent<SkeletonAnimator>();
        _animator.SortingLayerName = "SnakeHead";
        // This is added to each part's own order: head 0, mouth 1 and lid 2 become 1, 2 and 3,
        // which keeps the face's layers in sequence.
        _animator.SortingOrder = 1;
        _animator.Setup(RigFixture.Load());
    }

    /// <summary>Game steps at the fixed step length (the scene runs its components' updates).</summary>
    private void Steps(int n)
    {
        for (int i = 0; i < n; i++)
        {
            _scene.Update();
            _scene.LateUpdate();
        }
    }

    [Fact]
    public void Builds_one_child_per_part_in_the_rig_tree_with_layer_and_orders()
    {
        var head = _animator.FindPartNode("head")!;
        Assert.Same(_animator.Node, head.Parent);
        Assert.Same(head, _animator.FindPartNode("lid")!.Parent);
        Assert.Same(_animator.FindPartNode("mouth"), _animator.Node.Find("head/mouth"));
        Assert.Equal(1, _animator.FindPartRenderer("head")!.SortingOrder);
        Assert.Equal(3, _animator.FindPartRenderer("lid")!.SortingOrder);
        Assert.Equal(2, _animator.FindPartRenderer("mouth")!.SortingOrder);
        Assert.Equal("SnakeHead", _animator.FindPartRenderer("mouth")!.SortingLayerName);
        Assert.Equal(new Vector3(0f, 0.4f, 0f), _animator.FindPartNode("mouth")!.LocalPosition);
        Assert.Same(RigFixture.Sprites["Face/smile"], _animator.FindPartRenderer("mouth")!.Sprite);
        // A part without a picture draws nothing.
        Assert.False(_animator.FindPartRenderer("lid")!.Visible);
    }

    [Fact]
    public void Game_steps_drive_the_clip_and_swap_pictures_and_complete_once()
    {
        int completions = 0;
        Assert.True(_animator.Play("Eat", loop: false, _ => completions++));
        var mouth = _animator.FindPartRenderer("mouth")!;
        // Play applies the clip's first keys at once; no step has run yet.
        Assert.Same(RigFixture.Sprites["Face/open"], mouth.Sprite);

        // The count must land between the picture keys at 0.25 s and 0.4 s. With steps of 1/60 s,
        // 16 of them make about 0.267 s.
        Steps(16);
        Assert.Same(RigFixture.Sprites["Face/chew"], mouth.Sprite);
        Assert.Equal(0, completions);

        // 56 steps in all pass the end of the 0.5 s clip, and the last frame holds: no picture,
        // mouth at its end height.
        Steps(40);
        Assert.Equal(1, completions);
        Assert.True(_animator.IsComplete);
        Assert.Null(mouth.Sprite);
        Assert.False(mouth.Visible);
        Assert.Equal(0.5f, _animator.FindPartNode("mouth")!.LocalPosition.Y, 4);
    }

    [Fact]
    public void Rotation_and_scale_reach_the_part_nodes()
    {
        _animator.Play("NormalExpression", loop: true);
        _animator.Advance(1.5f);

        Assert.Equal(10f, _animator.FindPartNode("head")!.LocalAngle, 3);
        Assert.Equal(0.5f, _animator.FindPartNode("lid")!.LocalScale.Y, 3);
        // The lid inherits the 54 of the SnakeHead node through parents of scale 1, so its 0.5
        // becomes 27 in the scene.
        Assert.Equal(54f * 0.5f, _animator.FindPartNode("lid")!.LossyScale.Y, 2);
    }

    [Fact]
    public void Tint_multiplies_part_alpha_and_the_snake_block_brightens_or_hides_every_part()
    {
        _animator.Play("Eat", loop: false);
        _animator.Advance(0.25f);
        // Tint multiplies what the clip gives. The lid's alpha is 0.5 at 0.25 s, so 0.5 * 0.8 =
        // 0.4; Eat does not drive the head's alpha, which goes from 1 to 0.8.
        _animator.Tint = new Color(1f, 0.5f, 0.5f, 0.8f);
        var lid = _animator.FindPartRenderer("lid")!;
        var head = _animator.FindPartRenderer("head")!;
        Assert.Equal(0.4f, lid.Color.A, 3);
        Assert.Equal(0.8f, head.Color.A, 3);
        Assert.Equal(0.5f, head.Color.G, 3);

        // FloatA arrives as the renderer's Brighten, and FloatC at 0 hides the parts. The block's
        // main texture must not be taken over, since each part draws its own sprite from the
        // atlas.
        var block = new MaterialBlock();
        block.SetFloat(MaterialBlock.FloatA, 0.2f);
        block.SetFloat(MaterialBlock.FloatC, 0f);
        block.SetTexture(MaterialBlock.MainTex, new Texture2D(4, 4, null, "other"));
        _animator.ApplyBlock(block);
        Assert.False(head.Visible);
        Assert.Equal(0.2f, head.Brighten);
        Assert.Null(head.TextureOverride);

        // Changing the block alone is not relied on here: it is applied again for the parts to
        // show.
        block.SetFloat(MaterialBlock.FloatC, 1f);
        _animator.ApplyBlock(block);
        Assert.True(head.Visible);
    }

    /// <summary>
    /// The scale set on the animator must reach its player: 1 s at half speed moves the clip by 0.5
    /// s, and at 0 it stands still.
    /// </summary>
    [Fact]
    public void The_animator_time_scale_slows_or_freezes_the_face()
    {
        _animator.Play("NormalExpression", loop: true);
        _animator.TimeScale = 0.5f;
        _animator.Advance(1f);
        Assert.Equal(0.5f, _animator.Player!.Time, 3);
        _animator.TimeScale = 0f;
        _animator.Advance(1f);
        Assert.Equal(0.5f, _animator.Player!.Time, 3);
    }

    [Fact]
    public void A_new_rig_replaces_the_old_parts_and_a_tail_plays_its_first_clip()
    {
        const string tail = """
            { "parts": [ { "name": "tail", "sprite": "Face/head" } ],
              "clips": [ { "name": "Wag", "duration": 1, "tracks": [
                { "part": "tail", "channel": "rotation", "keys": [ { "t": 0, "v": -10 }, { "t": 1, "v": 10 } ] } ] } ] }
            """;
        _animator.Setup(SkeletonDataReader.Read(tail, "Tail.json", n => RigFixture.Sprites.GetValueOrDefault(n)));
        // One scene step runs before the old parts are looked for, so they need to be gone only
        // after it. The new clip starts later and is not moved on by this step.
        Steps(1);

        Assert.Null(_animator.Node.Find("head"));
        Assert.Equal(1, _animator.Node.ChildCount);
        Assert.True(_animator.PlayFirst(loop: true));
        Assert.Equal("Wag", _animator.CurrentClipName);
        _animator.Advance(0.5f);
        // Halfway through the 1 s clip the angle between -10 and 10 is 0.
        Assert.Equal(0f, _animator.FindPartNode("tail")!.LocalAngle, 3);
    }
}
