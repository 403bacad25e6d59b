using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services.Entities;

public sealed partial class EntityManager
{
    /// <summary>
    /// Attaches the shown entity <paramref name="childEntityId"/> to the shown entity
    /// <paramref name="parentEntityId"/>, under the parent's child node at <paramref name="parentTransformPath"/>
    /// (the parent's own node when empty). Hiding the parent hides the child. A child attached elsewhere is
    /// detached first. False, with a warning, when either is not shown, the path is missing, or the parent
    /// hangs below the child.
    /// </summary>
    public bool AttachEntity(int childEntityId, int parentEntityId, string? parentTransformPath = null,
        object? userData = null)
    {
        var child = GetEntity(childEntityId);
        var parent = GetEntity(parentEntityId);
        if (child is null || parent is null || child == parent)
        {
            Log.Warning($"Can not attach entity '{childEntityId}' to entity '{parentEntityId}': both must be shown and differ.");
            return false;
        }

        for (var p = parent; p is not null; p = p.ParentEntity)
        {
            if (p == child)
            {
                Log.Warning($"Can not attach entity '{childEntityId}' below its own child '{parentEntityId}'.");
                return false;
            }
        }

        var parentNode = string.IsNullOrEmpty(parentTransformPath) ? parent.Node : parent.Node.Find(parentTransformPath);
        if (parentNode is null)
        {
            Log.Warning($"Entity '{parentEntityId}' has no child node '{parentTransformPath}' to attach '{childEntityId}' to.");
            return false;
        }

        if (child.ParentEntity is not null)
        {
            Detach(child, userData);
        }

        child.ParentEntity = parent;
        parent.Children.Add(child);
        Call(child, static (logic, d) => logic.OnAttachTo(d.parent.Logic, d.parentNode, d.userData), (parent, parentNode, userData));
        Call(parent, static (logic, d) => logic.OnAttached(d.child.Logic, d.parentNode, d.userData), (child, parentNode, userData));
        return true;
    }

    public bool AttachEntity(EntityLogic child, int parentEntityId, string? parentTransformPath = null,
        object? userData = null) => AttachEntity(child.Id, parentEntityId, parentTransformPath, userData);

    /// <summary>Detaches an attached entity; its node goes back under its group's node. False when not attached.</summary>
    public bool DetachEntity(int childEntityId, object? userData = null)
    {
        var child = GetEntity(childEntityId);
        if (child?.ParentEntity is null)
        {
            return false;
        }

        Detach(child, userData);
        return true;
    }

    /// <summary>Detaches every entity attached to the parent.</summary>
    public void DetachChildEntities(int parentEntityId, object? userData = null)
    {
        var parent = GetEntity(parentEntityId);
        while (parent is not null && parent.Children.Count > 0)
        {
            Detach(parent.Children[^1], userData);
        }
    }

    public EntityInstance? GetParentEntity(int childEntityId) => GetEntity(childEntityId)?.ParentEntity;

    /// <summary>Appends the entities attached to the parent, in attaching order.</summary>
    public void GetChildEntities(int parentEntityId, List<EntityInstance> results)
    {
        if (GetEntity(parentEntityId) is { } parent)
        {
            results.AddRange(parent.Children);
        }
    }

    private void Detach(EntityInstance child, object? userData)
    {
        var parent = child.ParentEntity;
        if (parent is null)
        {
            return;
        }

        Unlink(child);
        Call(child, static (logic, d) => logic.OnDetachFrom(d.parent.Logic, d.userData), (parent, userData));
        Call(parent, static (logic, d) => logic.OnDetached(d.child.Logic, d.userData), (child, userData));
    }

    private static void Unlink(EntityInstance child)
    {
        child.ParentEntity?.Children.Remove(child);
        child.ParentEntity = null;
    }
}
