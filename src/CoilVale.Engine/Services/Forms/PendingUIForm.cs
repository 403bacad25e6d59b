namespace CoilVale.Engine.Services.Forms;

/// <summary>An opening that has been asked for and not yet carried out.</summary>
internal sealed class PendingUIForm(int serialId, string assetName, string groupName, bool pauseCovered,
    object? userData, double requestedAt)
{
    public int SerialId { get; } = serialId;

    public string AssetName { get; } = assetName;

    public string GroupName { get; } = groupName;

    public bool PauseCovered { get; } = pauseCovered;

    public object? UserData { get; } = userData;

    public double RequestedAt { get; } = requestedAt;

    /// <summary>A free instance set aside for this opening, when the pool had one.</summary>
    public UIForm? Instance { get; set; }

    /// <summary>Closed (or dropped by a close-all) before it opened.</summary>
    public bool Cancelled { get; set; }
}
