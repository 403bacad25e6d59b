/*
 * Supplies entity logics that note init, show, hide and attach calls as text lines, so tests can
 * compare the exact order across several entities. Optional actions run inside update and hide,
 * which lets a test call the manager back at those moments. A derived class differs only in its
 * letter, which is enough to make it a separate kind for pooling.
 */
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;

namespace CoilVale.Engine.Tests.Services.Content;

/// <summary>An entity logic that writes its calls into the journal of the running test.</summary>
internal class RecordingEntity : EntityLogic
{
    /// <summary>
    /// Each thread has its own list, so tests running in parallel do not mix entries. An
    /// initialiser would run for one thread only, hence the list is made on first use.
    /// </summary>
    [ThreadStatic]
    private static List<string>? t_journal;

    public static List<string> Journal => t_journal ??= [];

    public Action<RecordingEntity>? WhenUpdated { get; set; }

    public Action<RecordingEntity>? WhenHidden { get; set; }

    public int Inits { get; private set; }

    protected virtual string Kind => "A";

    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Inits++;
        Journal.Add($"{Kind} init");
    }

    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Journal.Add($"{Kind} show {Id} {userData}");
    }

    protected internal override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        Journal.Add($"{Kind} hide {Id}");
        // Called after the entry is written, so anything the action causes appears later in the
        // journal.
        WhenHidden?.Invoke(this);
    }

    protected internal override void OnAttachTo(EntityLogic parentEntity, Node parentNode, object? userData)
    {
        base.OnAttachTo(parentEntity, parentNode, userData);
        Journal.Add($"{Kind} {Id} attached to {parentEntity.Id}");
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        WhenUpdated?.Invoke(this);
    }
}

/// <summary>A second logic class over the same asset, as one snake asset serves several kinds of snake.</summary>
internal sealed class OtherEntity : RecordingEntity
{
    protected override string Kind => "B";
}
