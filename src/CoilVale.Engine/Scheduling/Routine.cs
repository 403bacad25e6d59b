using System.Collections;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Scheduling;

/// <summary>
/// A running frame-stepped routine: the handle returned by <see cref="RoutineRunner.Start"/>. It can be
/// stopped through the runner or by yielding it from another routine to wait for its end.
/// </summary>
public sealed class Routine
{
    private Stack<IEnumerator>? _outer;

    internal Routine(IEnumerator body, object? owner, string? name)
    {
        Top = body;
        Owner = owner;
        Name = name;
        switch (owner)
        {
            case Component component:
                OwnerComponent = component;
                OwnerNode = component.Node;
                break;
            case Node node:
                OwnerNode = node;
                break;
        }

        OwnerDeactivations = OwnerNode?.DeactivationCount ?? 0;
    }

    /// <summary>The object the routine belongs to (a component, a node, a form, an entity) or null.</summary>
    public object? Owner { get; }

    /// <summary>The name it was started under, for stopping by name; may be null.</summary>
    public string? Name { get; }

    /// <summary>True until the body ends, throws or the routine is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Top { get; private set; }

    internal Component? OwnerComponent { get; }

    internal Node? OwnerNode { get; }

    internal int OwnerDeactivations { get; }

    internal int Slot { get; set; } = -1;

    internal RoutineWait Wait { get; set; }

    /// <summary>The step on which the routine last suspended; it never resumes on that same step.</summary>
    internal long SuspendedFrame { get; set; }

    internal double Deadline { get; set; }

    internal long PhaseTarget { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>A node owner that was deactivated or destroyed, or a destroyed component owner, ends the routine.</summary>
    internal bool OwnerGone =>
        (OwnerComponent is not null && !OwnerComponent.IsAlive)
        || (OwnerNode is not null
            && (OwnerNode.IsDestroyed || !OwnerNode.ActiveInHierarchy || OwnerNode.DeactivationCount != OwnerDeactivations));

    internal void Push(IEnumerator inner)
    {
        _outer ??= new Stack<IEnumerator>(4);
        _outer.Push(Top);
        Top = inner;
    }

    internal bool Pop()
    {
        if (_outer is null || _outer.Count == 0)
        {
            return false;
        }

        Top = _outer.Pop();
        return true;
    }

    internal void Release()
    {
        IsRunning = false;
        Condition = null;
        Awaited = null;
        _outer?.Clear();
    }
}
