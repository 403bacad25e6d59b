namespace CoilVale.Engine.Services.Forms;

/// <summary>A form could not be opened: its asset did not load, no logic is bound to it, or its group is unknown.</summary>
public sealed class OpenUIFormFailureEventArgs(int serialId, string uiFormAssetName, string uiGroupName,
    bool pauseCoveredUIForm, string errorMessage, object? userData)
{
    public int SerialId { get; } = serialId;

    public string UIFormAssetName { get; } = uiFormAssetName;

    public string UIGroupName { get; } = uiGroupName;

    public bool PauseCoveredUIForm { get; } = pauseCoveredUIForm;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
