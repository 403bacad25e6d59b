using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Forms;

/// <summary>
/// The form manager's record on the root node of a form instance. The instance outlives its openings: the
/// same object (and the same logic, with its fields) serves every later opening of that asset.
/// </summary>
public sealed class UIForm : Component
{
    /// <summary>The serial id of the current (or last) opening; ids start at 1 and never repeat.</summary>
    public int SerialId { get; internal set; }

    public string UIFormAssetName { get; internal set; } = string.Empty;

    public UIGroup UIGroup { get; internal set; } = null!;

    /// <summary>1 at the bottom of the group, the group's form count at its top.</summary>
    public int DepthInUIGroup { get; internal set; }

    public bool PauseCoveredUIForm { get; internal set; }

    public UIFormLogic Logic { get; internal set; } = null!;

    /// <summary>True while open: from just before <see cref="UIFormLogic.OnOpen"/> until it is closed.</summary>
    public bool IsOpen { get; internal set; }

    internal bool Covered;
    internal bool Paused;
    internal int AppliedGroupDepth = int.MinValue;
}
