/*
 * Carries the details of one closing from UIFormManager.Close to handlers subscribed under
 * EventId. Create fills a pooled record, EventPool queues and delivers it, and the release
 * afterwards runs Clear.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Forms;

/// <summary>A form has closed: delivered on the step after its <see cref="UIFormLogic.OnClose"/>.</summary>
public sealed class CloseUIFormCompleteEventArgs : GameEventArgs
{
    /// <summary>
    /// Needs the Events prefix, since the bare name EventId means this field here.
    /// </summary>
    public static readonly int EventId = Events.EventId.Of<CloseUIFormCompleteEventArgs>();

    public override int Id => EventId;

    /// <summary>
    /// Read before OnClose runs; by delivery the form instance may already serve another opening.
    /// </summary>
    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup UIGroup { get; private set; } = null!;

    /// <summary>
    /// The object passed to the close call, not the one given at opening.
    /// </summary>
    public object? UserData { get; private set; }

    public static CloseUIFormCompleteEventArgs Create(int serialId, string uiFormAssetName, UIGroup uiGroup,
        object? userData)
    {
        var e = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroup = uiGroup;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroup = null!;
        UserData = null;
    }
}
