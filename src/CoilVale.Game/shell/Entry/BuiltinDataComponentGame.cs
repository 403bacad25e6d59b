using CoilVale.Engine.Scene;

namespace CoilVale.Game.Shell;

/// <summary>The layouts of the update flow's two dialogs: the progress bar and the confirmation.</summary>
public sealed class BuiltinDataComponentGame : Component
{
    public string m_UpdateResourceFormTemplate = UpdateResourceForm.DefaultTemplate;
    public string m_ConfirmFormTemplate = "UI/Forms/ConfirmForm";

    public string UpdateResourceFormTemplate => m_UpdateResourceFormTemplate;

    public string ConfirmFormTemplate => m_ConfirmFormTemplate;
}
