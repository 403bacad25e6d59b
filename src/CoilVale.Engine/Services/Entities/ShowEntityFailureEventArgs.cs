namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity could not be shown: its asset did not load, its logic could not be made, or its group is unknown.</summary>
public sealed class ShowEntityFailureEventArgs(int entityId, string entityAssetName, string entityGroupName,
    string errorMessage, object? userData)
{
    public int EntityId { get; } = entityId;

    public string EntityAssetName { get; } = entityAssetName;

    public string EntityGroupName { get; } = entityGroupName;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
