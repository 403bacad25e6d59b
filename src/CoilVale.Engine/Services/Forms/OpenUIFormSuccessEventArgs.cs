using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Forms;

/// <summary>A form opened: delivered on the step after its <see cref="UIFormLogic.OnOpen"/> (it may have closed itself there).</summary>
public sealed class OpenUIFormSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<OpenUIFormSuccessEventArgs>();

    public override int Id => EventId;

    public UIForm UIForm { get; private set; } = null!;

    /// <summary>Real seconds from the request to the opening.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm uiForm, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormSuccessEventArgs>();
        e.UIForm = uiForm;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        UIForm = null!;
        Duration = 0;
        UserData = null;
    }
}
