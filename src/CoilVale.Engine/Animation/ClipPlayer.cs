namespace CoilVale.Engine.Animation;

/// <summary>
/// Plays one clip of a rig at a time and keeps the resulting pose of every part. A looping clip wraps for
/// ever; a clip played once stops on its last frame and reports completion exactly once. Knows nothing of
/// the scene, so the animator component and tests share it.
/// </summary>
public sealed class ClipPlayer
{
    private Action<AnimationClip>? _onComplete;

    public ClipPlayer(SkeletonData data)
    {
        Data = data;
        Poses = new PartPose[data.Parts.Count];
        data.WriteSetupPose(Poses);
    }

    public SkeletonData Data { get; }

    /// <summary>The current local pose of every part, by part index.</summary>
    public PartPose[] Poses { get; }

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds into the current clip (within one cycle for a looping clip).</summary>
    public float Time { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>True once a clip played once has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Speed factor applied to every advance; 0 freezes the pose.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Bumped whenever <see cref="Poses"/> changes.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>
    /// Starts <paramref name="clipName"/> from its first frame, replacing what played before (whose completion
    /// is then never reported). False, and nothing changes, when the rig has no such clip.
    /// </summary>
    public bool Play(string clipName, bool loop, Action<AnimationClip>? onComplete = null)
    {
        var clip = Data.FindClip(clipName);
        if (clip is null)
        {
            return false;
        }

        Play(clip, loop, onComplete);
        return true;
    }

    public void Play(AnimationClip clip, bool loop, Action<AnimationClip>? onComplete = null)
    {
        Clip = clip;
        Loop = loop;
        Time = 0f;
        IsComplete = false;
        _onComplete = onComplete;
        Sample();
    }

    /// <summary>Drops the clip and returns every part to its setup pose; no completion is reported.</summary>
    public void Stop()
    {
        Clip = null;
        Time = 0f;
        IsComplete = false;
        _onComplete = null;
        Data.WriteSetupPose(Poses);
        PoseVersion++;
    }

    /// <summary>Moves time on by <paramref name="seconds"/> × <see cref="TimeScale"/> and poses the parts.</summary>
    public void Advance(float seconds)
    {
        var clip = Clip;
        if (clip is null || IsComplete)
        {
            return;
        }

        float dt = seconds * TimeScale;
        if (!(dt > 0f))
        {
            return;
        }

        float duration = clip.Duration;
        float t = Time + dt;
        if (Loop)
        {
            Time = duration > 0f ? t % duration : 0f;
            Sample();
            return;
        }

        if (t < duration)
        {
            Time = t;
            Sample();
            return;
        }

        Time = duration;
        IsComplete = true;
        Sample();
        var done = _onComplete;
        _onComplete = null;
        // Last, so the callback may start the next clip.
        done?.Invoke(clip);
    }

    private void Sample()
    {
        Clip!.Sample(Data, Time, Poses);
        PoseVersion++;
    }
}
