using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Entities;

/// <summary>
/// The behaviour of one kind of entity (a snake, a pickup, an effect), on the root node of its instance.
/// The entity manager calls <see cref="OnInit"/> once per instance, then for every showing
/// <see cref="OnShow"/>, <see cref="OnUpdate"/> every step (whatever the node's active flag), the attach and
/// detach calls, and <see cref="OnHide"/> then <see cref="OnRecycle"/>. An override calls the base first.
/// Exceptions thrown here are logged and the manager carries on.
/// </summary>
public abstract class EntityLogic : Component
{
    /// <summary>The manager's record of this instance; set before <see cref="OnInit"/>.</summary>
    public EntityInstance Entity { get; internal set; } = null!;

    /// <summary>The id of the current (or last) showing.</summary>
    public int Id => Entity.Id;

    /// <summary>True from just before <see cref="OnShow"/> until just after <see cref="OnHide"/>.</summary>
    public bool Available { get; internal set; }

    /// <summary>Whether the entity's node is shown; the base show and hide switch it.</summary>
    public bool Visible
    {
        get => Node.ActiveSelf;
        set => InternalSetVisible(value);
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnShow(object? userData) => Visible = true;

    protected internal virtual void OnHide(bool isShutdown, object? userData) => Visible = false;

    /// <summary>Another entity was attached to this one under <paramref name="parentNode"/>.</summary>
    protected internal virtual void OnAttached(EntityLogic childEntity, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData)
    {
    }

    /// <summary>This entity was attached to another; the base moves the node there, keeping its world pose.</summary>
    protected internal virtual void OnAttachTo(EntityLogic parentEntity, Node parentNode, object? userData) =>
        Node.SetParent(parentNode, worldPositionStays: true);

    /// <summary>This entity was detached; the base puts the node back under its group's node.</summary>
    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) =>
        Node.SetParent(Entity.EntityGroup.Node, worldPositionStays: true);

    /// <param name="elapseSeconds">Scaled seconds of this step.</param>
    /// <param name="realElapseSeconds">Real seconds of this step.</param>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void InternalSetVisible(bool visible) => Node.SetActive(visible);
}
