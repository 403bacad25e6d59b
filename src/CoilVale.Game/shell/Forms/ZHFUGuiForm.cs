using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// The form shell of a code-patch layer: told the patch's form name, it sets itself up and opens as a form,
/// takes its screen over from the logic the layout bound and brings it to the top of its group. This build
/// runs no patch code, so there is never a patch instance to hand out.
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
        OnOpen(userData);
        if (Node.GetComponent<UIForm>() is { } form && GameEntryBase.UI.SetUIFormLogic(form, this))
        {
            GameEntryBase.UI.RefocusUIForm(form, userData);
        }
    }

    public object? GetHotfixInstance() => null;
}
