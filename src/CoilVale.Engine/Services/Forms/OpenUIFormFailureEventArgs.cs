/*
 * Reports an opening that UIFormManager.Fail gave up on, to handlers subscribed under EventId.
 * Create fills a pooled record, which EventPool delivers on a later step and then releases,
 * running Clear. Cancelling a pending opening does not go through Fail, so it queues no such
 * record.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Forms;

/// <summary>A form could not be opened: its asset did not load, no logic is bound to it, or its group is unknown.</summary>
public sealed class OpenUIFormFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<OpenUIFormFailureEventArgs>();

    public override int Id => EventId;

    /// <summary>
    /// Equals the id OpenUIForm returned, so a caller can match the failure to its request.
    /// </summary>
    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// A name rather than a UIGroup, because the group may not exist.
    /// </summary>
    public string UIGroupName { get; private set; } = string.Empty;

    public bool PauseCoveredUIForm { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string uiFormAssetName, string uiGroupName,
        bool pauseCoveredUIForm, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormFailureEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroupName = uiGroupName;
        e.PauseCoveredUIForm = pauseCoveredUIForm;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroupName = string.Empty;
        PauseCoveredUIForm = false;
        ErrorMessage = string.Empty;
        // Drops the reference so the pooled record does not keep the caller's object alive.
        UserData = null;
    }
}
