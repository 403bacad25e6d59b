using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its popup queue; delete this file when it lands.

/// <summary>The toast shortcut the progression uses.</summary>
public sealed class UIManager : ZFInstance<UIManager>
{
    private UIManager()
    {
    }

    public void ShowTip(MsgDialogData data)
    {
        GameEntryBase.UI.CloseUIForm(UIFormId.MsgDialogForm);
        GameEntryBase.UI.OpenUIForm(UIFormId.MsgDialogForm, data);
    }
}
