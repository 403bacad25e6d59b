using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The form shell of a code-patch layer: told the patch's form name, it sets itself up, takes its open screen
/// over from the logic the layout bound (which is closed), opens in its place and brings it to the top of its
/// group. A shell whose screen is not open only sets itself up. This build runs no patch code, so there is
/// never a patch instance to hand out.
/// </summary>
public class ZHFUGuiForm : UGuiForm
{
    protected string? m_HotfixUGuiFormName;

    /// <summary>The patch's form name; none until <see cref="OnHotfixInit"/>.</summary>
    public string? HotfixUGuiFormName => m_HotfixUGuiFormName;

    /// <summary>Runs once per form: a form that already has a patch name ignores every later call.</summary>
    public void OnHotfixInit(string hotfixUGuiFormName, object? userData)
    {
        if (!string.IsNullOrEmpty(m_HotfixUGuiFormName))
        {
            return;
        }

        m_HotfixUGuiFormName = hotfixUGuiFormName;
        OnInit(userData);
        // The swap opens this logic once it is bound; opening it here as well would leave two live logics.
        if (Node.GetComponent<UIForm>() is { } form && GameEntryBase.UI.SetUIFormLogic(form, this, userData))
        {
            GameEntryBase.UI.RefocusUIForm(form, userData);
        }
    }

    public object? GetHotfixInstance() => null;
}
