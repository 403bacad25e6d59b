/*
 * Drives a face through its scene states and decides which requests get through.
 * ChangeExpressionType filters the request, stores the state and starts a clip; PlayOnce hands the
 * end of that clip to a handler, which moves eating on to chewing and puts a kill, spree or chew
 * back to idle. Everything hangs on currExpression, and SetData has to run first, since it fetches
 * the skeleton and creates the handlers.
 */
using CoilVale.Engine.Animation;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Battle;

public sealed partial class ExpressionItem
{
    /// <summary>
    /// Asks the face for a state. Kill, spree and death are always taken; eating and chewing wait while a kill,
    /// spree or death plays; idle is taken only from idle (the others return to idle by themselves).
    /// </summary>
    public void ChangeExpressionType(ExpressionSceneType type, Action? call)
    {
        _ = call;
        var c = currExpression;
        bool busy = c is ExpressionSceneType.Kill or ExpressionSceneType.KillingSpree or ExpressionSceneType.Dead;
        bool accepted = type switch
        {
            ExpressionSceneType.Kill or ExpressionSceneType.KillingSpree or ExpressionSceneType.Dead => true,
            ExpressionSceneType.Idle => c == ExpressionSceneType.Idle,
            _ => !busy,
        };
        if (!accepted)
        {
            return;
        }

        // Stored before any clip starts, because PlayOnce may run its handler at once; set
        // afterwards, this line would overwrite the Idle that handler had just written.
        currExpression = type;
        if (mSkeleton is null)
        {
            return;
        }

        switch (type)
        {
            case ExpressionSceneType.Idle:
                mSkeleton.Play(IdleClip, loop: true);
                break;
            case ExpressionSceneType.Kill:
                PlayOnce(RandomName(mInfo?.Kill), _onKillDone);
                break;
            case ExpressionSceneType.KillingSpree:
                PlayOnce(KillingSpreeClip, _onKillDone);
                break;
            case ExpressionSceneType.Dead:
                // No handler is passed, so the end of the death clip does not bring the face back
                // to idle; Unspawn does that.
                PlayOnce(RandomName(mInfo?.Dead), null);
                break;
            case ExpressionSceneType.Eat:
                PlayOnce(EatClip, _onEatDone);
                break;
            case ExpressionSceneType.Masticate:
                PlayOnce(MasticateClip, _onMasticateDone);
                break;
        }
    }

    /// <summary>
    /// When a rig lacks both the eating and the chewing clip, the handlers run inside one call:
    /// Eat, then Masticate, then Idle.
    /// </summary>
    private void PlayOnce(string? clip, Action<AnimationClip>? onComplete)
    {
        if (clip is not null && mSkeleton!.Play(clip, loop: false, onComplete))
        {
            return;
        }

        // A rig without the clip would otherwise stay in a state that refuses every later request.
        onComplete?.Invoke(null!);
    }

    private static string? RandomName(IReadOnlyList<string>? names)
    {
        if (names is null || names.Count == 0)
        {
            return null;
        }

        return names[EngineHost.Current.Services.Random.Range(0, names.Count)];
    }

    private void OnKillDone(AnimationClip _)
    {
        if (currExpression == ExpressionSceneType.Dead)
        {
            return;
        }

        // Written directly, because ChangeExpressionType accepts Idle only from Idle and would
        // refuse it here.
        currExpression = ExpressionSceneType.Idle;
        mSkeleton?.Play(IdleClip, loop: true);
    }

    private void OnEatDone(AnimationClip _)
    {
        if (currExpression != ExpressionSceneType.Dead)
        {
            ChangeExpressionType(ExpressionSceneType.Masticate, null);
        }
    }

    private void OnMasticateDone(AnimationClip _)
    {
        if (currExpression == ExpressionSceneType.Dead)
        {
            return;
        }

        currExpression = ExpressionSceneType.Idle;
        mSkeleton?.Play(IdleClip, loop: true);
    }
}
