using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The update flow's question: a message with one or two buttons over a dimmed screen, above the launch
/// overlay. Its answer is given once, then the dialog is destroyed.
/// </summary>
public sealed class ConfirmForm : Component
{
    /// <summary>Above the launch overlay (32500), which is up while the update flow runs.</summary>
    public const int SortingOrder = 32600;

    private Action<bool>? m_OnClick;

    public Label? MessageText { get; private set; }

    public Label? ConfirmText { get; private set; }

    public Label? CancelText { get; private set; }

    /// <summary>Builds the dialog from the built-in layout under the form root.</summary>
    public static ConfirmForm Create(EngineHost host)
    {
        string layout = GameEntry.BuiltinDataGame?.ConfirmFormTemplate ?? "UI/Forms/ConfirmForm";
        var form = new ConfirmForm();
        var instance = host.Resources.Templates.Instantiate(layout, host.Scene, host.UI.InstanceRoot, form);
        instance.Root.AddComponent(form);
        form.MessageText = instance.Root.Find("Panel/Message")?.GetComponent<Label>();
        form.ConfirmText = instance.Root.Find("Panel/Buttons/Btn_Confirm/Label")?.GetComponent<Label>();
        form.CancelText = instance.Root.Find("Panel/Buttons/Btn_Cancel/Label")?.GetComponent<Label>();
        return form;
    }

    public void SetText(string message, string confirm, string cancel)
    {
        SetLabel(MessageText, message);
        SetLabel(ConfirmText, confirm);
        SetLabel(CancelText, cancel);
    }

    public void InitForm(Action<bool> onClick) => InitForm(false, onClick);

    /// <summary>Shows the cancel button only for a two-button question and keeps the answer's callback.</summary>
    public void InitForm(bool isSingle, Action<bool> onClick)
    {
        Node.LocalPosition = System.Numerics.Vector3.Zero;
        Node.Find("Panel/Buttons/Btn_Cancel")?.SetActive(!isSingle);
        m_OnClick = onClick;
    }

    /// <summary>Whether the cancel button is shown.</summary>
    public bool HasCancel => Node.Find("Panel/Buttons/Btn_Cancel")?.ActiveSelf ?? false;

    /// <summary>Answers once with the button pressed and destroys the dialog.</summary>
    public void OnClick(bool isConfirm)
    {
        var answer = m_OnClick;
        m_OnClick = null;
        Node.Destroy();
        answer?.Invoke(isConfirm);
    }

    private void OnBtnConfirmClick() => OnClick(true);

    private void OnBtnCancelClick() => OnClick(false);

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
