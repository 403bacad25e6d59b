namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity has been hidden: raised after its <see cref="EntityLogic.OnHide"/>.</summary>
public sealed class HideEntityCompleteEventArgs(int entityId, string entityAssetName, EntityGroup entityGroup,
    object? userData)
{
    public int EntityId { get; } = entityId;

    public string EntityAssetName { get; } = entityAssetName;

    public EntityGroup EntityGroup { get; } = entityGroup;

    public object? UserData { get; } = userData;
}
