/*
 * Checks how ClipPlayer samples a clip into one pose per part, and when it reports the end. Each
 * test plays a clip of the RigFixture rig, moves time on with Advance and reads Time, Poses or
 * IsComplete. Play starts a clip and takes an optional completion callback, which the tests count
 * or use to start another clip.
 */
using System.Numerics;
using CoilVale.Engine.Animation;

namespace CoilVale.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Poses follow the order of the rig's parts: 0 is the head, 1 the lid and 2 the mouth.
    /// </summary>
    private readonly SkeletonData _data = RigFixture.Load();

    /// <summary>
    /// The clip lasts 2 s. The lid's scale runs 0, 1, 0 in straight lines, while the head's stepped
    /// key holds 0 until the key at 1 s sets 10. At 5.25 s the clip has wrapped to 1.25 s, so the
    /// lid is at 1 - 0.25 = 0.75 and the head at 10.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.999f, 0.999f, 0f)]
    [InlineData(1.5f, 0.5f, 10f)]
    [InlineData(2.5f, 0.5f, 0f)]
    [InlineData(5.25f, 0.75f, 10f)]
    public void Looping_clip_samples_linear_and_stepped_keys_and_wraps(float elapsed, float lidScaleY, float headAngle)
    {
        var player = new ClipPlayer(_data);
        Assert.True(player.Play("NormalExpression", loop: true));

        player.Advance(elapsed);

        Assert.Equal(elapsed % 2f, player.Time, 4);
        Assert.Equal(lidScaleY, player.Poses[1].Scale.Y, 3);
        Assert.Equal(headAngle, player.Poses[0].Rotation, 3);
        Assert.False(player.IsComplete);
    }

    [Fact]
    public void Channels_a_clip_does_not_drive_keep_the_setup_pose()
    {
        var player = new ClipPlayer(_data);
        player.Play("Eat", loop: false);
        player.Advance(0.25f);
        // Eat has no position track for the lid, so the rig's own offset stays. At 0.25 s of 0.5 s
        // the driven channels are halfway: alpha from 1 to 0 gives 0.5, mouth height from 0.4 to
        // 0.5 gives 0.45.
        Assert.Equal(new Vector2(0.2f, 0.1f), player.Poses[1].Position);
        Assert.Equal(0.5f, player.Poses[1].Alpha, 4);
        Assert.Equal(new Vector2(0f, 0.45f), player.Poses[2].Position);

        // Switching clips puts the mouth back where the rig has it.
        player.Play("NormalExpression", loop: true);
        Assert.Equal(new Vector2(0f, 0.4f), player.Poses[2].Position);
        Assert.Same(RigFixture.Sprites["Face/smile"], player.Poses[2].Sprite);
        Assert.Equal(1f, player.Poses[1].Alpha);
    }

    /// <summary>
    /// A key takes effect exactly at its time, with no blending: 0.24 still shows the first picture
    /// and 0.25 the second. The null key at 0.4 s takes the picture away.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "Face/open")]
    [InlineData(0.24f, "Face/open")]
    [InlineData(0.25f, "Face/chew")]
    [InlineData(0.39f, "Face/chew")]
    [InlineData(0.45f, null)]
    public void Sprite_keys_swap_pictures_in_steps(float elapsed, string? expected)
    {
        var player = new ClipPlayer(_data);
        player.Play("Eat", loop: false);
        player.Advance(elapsed);
        var sprite = player.Poses[2].Sprite;
        if (expected is null)
        {
            Assert.Null(sprite);
        }
        else
        {
            Assert.Same(RigFixture.Sprites[expected], sprite);
        }
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_frame_and_completes_exactly_once()
    {
        var player = new ClipPlayer(_data);
        int calls = 0;
        player.Play("Eat", loop: false, _ => calls++);

        // 29 steps of 1/60 s make about 0.483 s, just short of the clip's 0.5 s, so the callback
        // must not have run yet.
        for (int i = 0; i < 29; i++)
        {
            player.Advance(1f / 60f);
        }

        Assert.Equal(0, calls);
        for (int i = 0; i < 120; i++)
        {
            player.Advance(1f / 60f);
        }

        Assert.Equal(1, calls);
        Assert.True(player.IsComplete);
        // Compared without tolerance: the time must stop at the duration itself, not at the sum of
        // the steps.
        Assert.Equal(0.5f, player.Time);
        Assert.Equal(0f, player.Poses[1].Alpha);
        Assert.Equal(0.5f, player.Poses[2].Position.Y, 4);
    }

    [Fact]
    public void A_long_step_past_the_end_completes_once_and_the_callback_can_chain_the_next_clip()
    {
        var player = new ClipPlayer(_data);
        var completed = new List<string>();
        player.Play("Eat", loop: false, clip =>
        {
            completed.Add(clip.Name);
            player.Play("NormalExpression", loop: true, c => completed.Add(c.Name));
        });

        // The first call ends Eat, and its callback starts the looping clip. The 9.5 s left over
        // are not handed on: the second call brings the new clip to 10 s, which wraps to 0,
        // whereas 19.5 s would wrap to 1.5.
        player.Advance(10f);
        player.Advance(10f);

        Assert.Equal(["Eat"], completed);
        Assert.Equal("NormalExpression", player.Clip!.Name);
        Assert.False(player.IsComplete);
        Assert.Equal(0f, player.Time, 4);
    }

    [Fact]
    public void Replacing_or_stopping_a_clip_drops_its_completion()
    {
        var player = new ClipPlayer(_data);
        int calls = 0;
        player.Play("Eat", loop: false, _ => calls++);
        // Playing the same clip again without a callback also drops the earlier one, so reaching
        // the end at 1 s counts nothing.
        player.Play("Eat", loop: false);
        player.Advance(1f);
        player.Play("Eat", loop: false, _ => calls++);
        player.Stop();
        player.Advance(1f);

        Assert.Equal(0, calls);
        Assert.Null(player.Clip);
        Assert.Equal(0f, player.Poses[1].Scale.Y);
    }

    [Fact]
    public void The_same_clip_played_looping_never_completes()
    {
        var player = new ClipPlayer(_data);
        int calls = 0;
        player.Play("Eat", loop: true, _ => calls++);
        for (int i = 0; i < 300; i++)
        {
            player.Advance(1f / 60f);
        }

        Assert.Equal(0, calls);
        // 300 steps make 5 s, ten rounds of the clip. Both ends are allowed because rounding may
        // leave the time on either side of a wrap.
        Assert.InRange(player.Time, 0f, 0.5f);
    }

    [Fact]
    public void An_unknown_clip_is_refused_and_the_current_one_plays_on()
    {
        var player = new ClipPlayer(_data);
        player.Play("NormalExpression", loop: true);
        player.Advance(0.5f);

        // A refused Play returns false and leaves both the clip and its time as they were.
        Assert.False(player.Play("Sarcasm", loop: false));
        Assert.Equal("NormalExpression", player.Clip!.Name);
        Assert.Equal(0.5f, player.Time, 4);
    }

    [Fact]
    public void Time_scale_slows_or_freezes_the_clip()
    {
        var player = new ClipPlayer(_data);
        player.Play("NormalExpression", loop: true);
        player.TimeScale = 0.5f;
        player.Advance(1f);
        Assert.Equal(0.5f, player.Time, 4);
        player.TimeScale = 0f;
        player.Advance(1f);
        Assert.Equal(0.5f, player.Time, 4);
    }
}
