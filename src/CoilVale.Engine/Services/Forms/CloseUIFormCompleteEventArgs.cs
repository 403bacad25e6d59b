namespace CoilVale.Engine.Services.Forms;

/// <summary>A form has closed: raised after its <see cref="UIFormLogic.OnClose"/>.</summary>
public sealed class CloseUIFormCompleteEventArgs(int serialId, string uiFormAssetName, UIGroup uiGroup, object? userData)
{
    public int SerialId { get; } = serialId;

    public string UIFormAssetName { get; } = uiFormAssetName;

    public UIGroup UIGroup { get; } = uiGroup;

    public object? UserData { get; } = userData;
}
