using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>The form columns of a screen's table row, read by the form layer when it opens a form.</summary>
public class ZFUIFormInfoBase : ZFModelBase
{
    /// <summary>Module folder of the form's asset; empty for a form directly under the UI root.</summary>
    public string ModuleName { get; protected set; } = string.Empty;

    /// <summary>Asset name of the form.</summary>
    public string AssetName { get; protected set; } = string.Empty;

    /// <summary>UI group the form opens in.</summary>
    public string UIGroupName { get; protected set; } = string.Empty;

    /// <summary>The form may be open more than once at a time.</summary>
    public bool AllowMultiInstance { get; protected set; }

    /// <summary>Opening the form pauses the forms it covers.</summary>
    public bool PauseCoveredUIForm { get; protected set; }
}
