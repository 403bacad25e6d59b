namespace CoilVale.Engine.Services.Entities;

/// <summary>A showing that has been asked for and not yet carried out. Reused: showing is a per-step call.</summary>
internal sealed class PendingEntity
{
    public int EntityId { get; set; }

    public Type LogicType { get; set; } = typeof(EntityLogic);

    public string AssetName { get; set; } = string.Empty;

    public EntityGroup? Group { get; set; }

    public string GroupName { get; set; } = string.Empty;

    public object? UserData { get; set; }

    public double RequestedAt { get; set; }

    /// <summary>A free instance set aside for this showing, when the pool had one.</summary>
    public EntityInstance? Instance { get; set; }

    /// <summary>Waiting for its asset; the load's completion carries it out.</summary>
    public bool AwaitingLoad { get; set; }

    /// <summary>Hidden (or dropped by a hide-all) before it was shown.</summary>
    public bool Cancelled { get; set; }

    public void Clear()
    {
        EntityId = 0;
        LogicType = typeof(EntityLogic);
        AssetName = string.Empty;
        Group = null;
        GroupName = string.Empty;
        UserData = null;
        Instance = null;
        AwaitingLoad = false;
        Cancelled = false;
    }
}
