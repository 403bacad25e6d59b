/*
 * Supplies a form logic that writes its life cycle into a journal passed in by the test, so
 * several forms can share one list and the order between them can be seen. Updates and depth
 * changes are counted or collected apart, which keeps frequent calls out of the journal. Optional
 * actions run inside open, close and update, after the call has been recorded, so a test can act
 * on the forms from there.
 */
using CoilVale.Engine.Services.Forms;

namespace CoilVale.Engine.Tests.Services.Content;

/// <summary>A form logic that writes every call into a shared journal and runs optional actions inside them.</summary>
internal sealed class RecordingForm(string tag, List<string> journal) : UIFormLogic
{
    public Action<RecordingForm>? WhenOpened { get; set; }

    public Action<RecordingForm>? WhenClosed { get; set; }

    public Action<RecordingForm>? WhenUpdated { get; set; }

    public int Inits { get; private set; }

    public int Updates { get; private set; }

    /// <summary>
    /// Keeps each reported pair in order, so a test can see intermediate depths and not just the
    /// final one.
    /// </summary>
    public List<(int Group, int InGroup)> Depths { get; } = [];

    /// <summary>
    /// Base value handed to SortByDepth at each depth change. It stays 0 unless a test sets it, and
    /// a new value has no effect until the next change.
    /// </summary>
    public int OriginalDepth { get; set; }

    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Inits++;
        journal.Add($"{tag} init");
    }

    protected internal override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        journal.Add($"{tag} open {userData}");
        WhenOpened?.Invoke(this);
    }

    protected internal override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The two wordings let a test tell an ordinary close from one caused by shutdown.
        journal.Add(isShutdown ? $"{tag} close shutdown" : $"{tag} close");
        WhenClosed?.Invoke(this);
    }

    protected internal override void OnCover()
    {
        base.OnCover();
        journal.Add($"{tag} cover");
    }

    protected internal override void OnReveal()
    {
        base.OnReveal();
        journal.Add($"{tag} reveal");
    }

    protected internal override void OnPause()
    {
        base.OnPause();
        journal.Add($"{tag} pause");
    }

    protected internal override void OnResume()
    {
        base.OnResume();
        journal.Add($"{tag} resume");
    }

    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        Updates++;
        WhenUpdated?.Invoke(this);
    }

    protected internal override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        Depths.Add((uiGroupDepth, depthInUIGroup));
        SortByDepth(OriginalDepth, uiGroupDepth, depthInUIGroup);
    }
}
