using CoilVale.Engine.Animation;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// One pooled face or tail: a rig animation on the item's root. A face runs a small state machine: idle, eating
/// then chewing, a kill, a killing spree and death. Idle never interrupts another animation; kill, spree and
/// death interrupt anything.
/// </summary>
public sealed partial class ExpressionItem : Component
{
    public const string IdleClip = "NormalExpression";
    public const string EatClip = "Eat";
    public const string MasticateClip = "Masticate";
    public const string KillingSpreeClip = "KillingSpree";

    /// <summary>The face draws just above the head bead.</summary>
    public const int FaceSortingOrder = 1;

    /// <summary>A tail draws under every segment of its body (segments start at 32767 and count down).</summary>
    public const int TailSortingOrder = 0;

    private Action<AnimationClip>? _onKillDone;
    private Action<AnimationClip>? _onEatDone;
    private Action<AnimationClip>? _onMasticateDone;

    public string path = string.Empty;
    public ExpressionData Data;
    public SkeletonAnimator? mSkeleton;
    public ZFNewExpressionInfo? mInfo;
    public ExpressionSceneType currExpression;
    public bool init;
    public SpriteRenderer? spriteRenderer;

    public string GetPath() => path;

    /// <summary>Shows the item for <paramref name="data"/>: a face plays its first animation looping, a tail its first clip.</summary>
    public void SetData(ExpressionData data)
    {
        Data = data;
        spriteRenderer = Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (!init)
        {
            init = true;
            mSkeleton = Node.GetComponent<SkeletonAnimator>();
            _onKillDone = OnKillDone;
            _onEatDone = OnEatDone;
            _onMasticateDone = OnMasticateDone;
            if (mSkeleton is not null && !data.UiPrefab)
            {
                // A face draws with the heads, just above the head's bead; a tail with the bodies, under them.
                mSkeleton.SortingLayerName = data.Type1 == SpineType.Face ? SortingLayerNames.SnakeHead : SortingLayerNames.SnakeBody;
                mSkeleton.SortingOrder = data.Type1 == SpineType.Face ? FaceSortingOrder : TailSortingOrder;
            }
        }

        if (data.Type1 == SpineType.Face)
        {
            mInfo = ExpressionDao.Instance.GetExpressionInfo(data.Id);
            ChangeExpressionType(data.Type2);
        }
        else
        {
            mInfo = null;
            mSkeleton?.PlayFirst(loop: true);
        }
    }

    /// <summary>Plays the animation named after <paramref name="type"/>, looping, when the rig has it.</summary>
    public void ChangeExpressionType(ExpressionType type)
    {
        var name = ClipName(type);
        if (mSkeleton is not null && mSkeleton.HasClip(name))
        {
            mSkeleton.Play(name, loop: true);
        }
    }

    public void UIChangeExpressionType(ExpressionType type) => ChangeExpressionType(type);

    /// <summary>The shared tint of the snake (brightening and the death blink); each part keeps its picture.</summary>
    public void ChangeMaterial(MaterialBlock block) => mSkeleton?.ApplyBlock(block);

    /// <summary>Back to idle and into its pool.</summary>
    public void Unspawn()
    {
        currExpression = ExpressionSceneType.Idle;
        ExpressionDao.Instance.Unspawn(this);
    }

    public static string ClipName(ExpressionType type) => type switch
    {
        ExpressionType.NormalExpression => "NormalExpression",
        ExpressionType.Eat => "Eat",
        ExpressionType.Angry => "Angry",
        ExpressionType.Hit1 => "Hit1",
        ExpressionType.Hit2 => "Hit2",
        ExpressionType.KillingSpree => "KillingSpree",
        ExpressionType.Masticate => "Masticate",
        ExpressionType.Sarcasm => "Sarcasm",
        _ => "Vectory",
    };
}
