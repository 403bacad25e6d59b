using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Animation;

/// <summary>
/// Shows a rig under its node: one child node per part, each with a <see cref="SpriteRenderer"/>, posed every
/// step by the playing clip. Parts draw in the animator's sorting layer at <see cref="SortingOrder"/> plus
/// their own draw order. Time is the game's scaled step time times <see cref="TimeScale"/>.
/// </summary>
public sealed partial class SkeletonAnimator : Component
{
    private Node[] _partNodes = [];
    private SpriteRenderer[] _renderers = [];
    private int _appliedVersion = -1;
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingOrder;
    private Color _tint = Color.White;
    private float _brighten;
    private bool _hidden;

    public SkeletonData? Data { get; private set; }

    public ClipPlayer? Player { get; private set; }

    /// <summary>The playing clip's name, or null.</summary>
    public string? CurrentClipName => Player?.Clip?.Name;

    public bool IsComplete => Player?.IsComplete ?? false;

    public float TimeScale { get; set; } = 1f;

    protected internal override bool WantsUpdate => true;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            foreach (var r in _renderers)
            {
                r.SortingLayerName = value;
            }
        }
    }

    /// <summary>The order of the rig's lowest part; each part adds its own draw order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            ApplyOrders();
        }
    }

    /// <summary>Multiplies every part's colour; a part's alpha multiplies the tint's alpha.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            ForceApply();
        }
    }

    /// <summary>
    /// Builds the part nodes for <paramref name="data"/> (replacing those of a former rig) and shows its setup
    /// pose. No clip plays until <see cref="Play"/>.
    /// </summary>
    public void Setup(SkeletonData data)
    {
        if (ReferenceEquals(data, Data))
        {
            Player!.Stop();
            ForceApply();
            return;
        }

        DestroyParts();
        Data = data;
        Player = new ClipPlayer(data);
        BuildParts(data);
        ApplyOrders();
        ForceApply();
    }

    /// <summary>
    /// Plays <paramref name="clipName"/> from its start. False, and the current clip plays on, when the rig has no
    /// such clip. A clip played once calls <paramref name="onComplete"/> exactly once, on the step it ends;
    /// replacing it first drops the call.
    /// </summary>
    public bool Play(string clipName, bool loop, Action<AnimationClip>? onComplete = null)
    {
        if (Player is null || !Player.Play(clipName, loop, onComplete))
        {
            return false;
        }

        ApplyPose();
        return true;
    }

    /// <summary>Plays the rig's first clip (a tail's wag); false when it has none.</summary>
    public bool PlayFirst(bool loop)
    {
        if (Player is null || Data!.Clips.Count == 0)
        {
            return false;
        }

        Player.Play(Data.Clips[0], loop);
        ApplyPose();
        return true;
    }

    public bool HasClip(string clipName) => Data?.HasClip(clipName) ?? false;

    /// <summary>Stops the clip and returns to the setup pose, without completing.</summary>
    public void Stop()
    {
        Player?.Stop();
        ApplyPose();
    }

    /// <summary>Moves the clip on by <paramref name="seconds"/> of game time and poses the parts.</summary>
    public void Advance(float seconds)
    {
        if (Player is null)
        {
            return;
        }

        Player.Advance(seconds * TimeScale);
        ApplyPose();
    }

    /// <summary>
    /// Takes the shared tint values of a snake's pieces: "_FloatA" brightens every part and "_FloatC" 0 hides
    /// them. The block's picture is not taken: each part keeps its own.
    /// </summary>
    public void ApplyBlock(MaterialBlock block)
    {
        _brighten = block.GetFloat(MaterialBlock.FloatA);
        _hidden = block.HasFloat(MaterialBlock.FloatC) && block.GetFloat(MaterialBlock.FloatC) <= 0.5f;
        ForceApply();
    }

    /// <summary>The node that shows part <paramref name="partName"/>, or null.</summary>
    public Node? FindPartNode(string partName)
    {
        int i = Data?.FindPart(partName) ?? -1;
        return i < 0 ? null : _partNodes[i];
    }

    /// <summary>The renderer of part <paramref name="partName"/>, or null.</summary>
    public SpriteRenderer? FindPartRenderer(string partName)
    {
        int i = Data?.FindPart(partName) ?? -1;
        return i < 0 ? null : _renderers[i];
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    protected internal override void OnDestroy() => DestroyParts();
}
