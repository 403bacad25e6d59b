namespace CoilVale.Engine.Services.Forms;

/// <summary>A form opened: raised after its <see cref="UIFormLogic.OnOpen"/> (it may have closed itself there).</summary>
public sealed class OpenUIFormSuccessEventArgs(UIForm uiForm, float duration, object? userData)
{
    public UIForm UIForm { get; } = uiForm;

    /// <summary>Real seconds from the request to the opening.</summary>
    public float Duration { get; } = duration;

    public object? UserData { get; } = userData;
}
