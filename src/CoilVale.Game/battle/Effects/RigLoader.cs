using CoilVale.Engine.Animation;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>
/// Gives the rig animator on its node the rig named in the template, and plays a clip on it once the rig is
/// there: the clip asked for last, or the template's own clip.
/// </summary>
public sealed class RigLoader : Component
{
    private SkeletonAnimator? _animator;
    private string? _wantedClip;
    private bool _wantedLoop = true;
    private bool _requested;

    /// <summary>The rig file under "Entity/", without extension ("Effect/Effect_X5").</summary>
    public string Rig { get; set; } = string.Empty;

    /// <summary>The clip played as soon as the rig is there; empty for none.</summary>
    public string Clip { get; set; } = string.Empty;

    public bool Loop { get; set; } = true;

    public string SortingLayerName { get; set; } = SortingLayerNames.Effect;

    public int SortingOrder { get; set; }

    public bool IsReady => _animator?.Data is not null;

    public SkeletonAnimator Animator => _animator ??= Node.GetOrAddComponent<SkeletonAnimator>();

    protected override void Awake()
    {
        if (Clip.Length > 0 && _wantedClip is null)
        {
            _wantedClip = Clip;
            _wantedLoop = Loop;
        }

        EnsureRequested();
    }

    /// <summary>Plays <paramref name="clip"/> now, or as soon as the rig has loaded.</summary>
    public void Play(string clip, bool loop, Action<AnimationClip>? onComplete = null)
    {
        _wantedClip = clip;
        _wantedLoop = loop;
        if (IsReady)
        {
            Animator.Play(clip, loop, onComplete);
            return;
        }

        EnsureRequested();
    }

    private void EnsureRequested()
    {
        if (_requested || Rig.Length == 0)
        {
            return;
        }

        _requested = true;
        RigCache.Instance.Request(Rig, OnRig);
    }

    private void OnRig(SkeletonData? data)
    {
        if (data is null || Node.IsDestroyed)
        {
            return;
        }

        var animator = Animator;
        animator.SortingLayerName = SortingLayerName;
        animator.SortingOrder = SortingOrder;
        animator.Setup(data);
        if (_wantedClip is { Length: > 0 } clip)
        {
            animator.Play(clip, _wantedLoop);
        }
    }
}
