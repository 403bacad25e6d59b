namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity was shown: raised after its <see cref="EntityLogic.OnShow"/>.</summary>
public sealed class ShowEntitySuccessEventArgs(EntityInstance entity, float duration, object? userData)
{
    public EntityInstance Entity { get; } = entity;

    /// <summary>Real seconds from the request to the showing.</summary>
    public float Duration { get; } = duration;

    public object? UserData { get; } = userData;
}
