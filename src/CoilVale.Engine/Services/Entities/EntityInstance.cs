using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Entities;

/// <summary>
/// The entity manager's record on the root node of an entity instance. An instance serves one asset and one
/// logic class; after a hide it waits in its group's pool for the next showing of that pair.
/// </summary>
public sealed class EntityInstance : Component
{
    internal readonly List<EntityInstance> Children = [];
    internal int EntitySlot = -1;
    internal bool Hiding;
    internal double FreedAt;

    /// <summary>The id the caller gave the current (or last) showing.</summary>
    public int Id { get; internal set; }

    public string EntityAssetName { get; internal set; } = string.Empty;

    public EntityGroup EntityGroup { get; internal set; } = null!;

    public EntityLogic Logic { get; internal set; } = null!;

    /// <summary>True while shown: from just before <see cref="EntityLogic.OnShow"/> until it is hidden.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>The entity this one is attached to, or null.</summary>
    public EntityInstance? ParentEntity { get; internal set; }

    /// <summary>The entities attached to this one, in attaching order.</summary>
    public IReadOnlyList<EntityInstance> ChildEntities => Children;
}
