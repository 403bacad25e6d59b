using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its form layer; delete this file when it lands.

/// <summary>Opening and finding forms by id. The stand-in only keeps what was opened and not closed.</summary>
public static class UIExtension
{
    private static readonly List<(UIFormId Id, object? UserData)> s_open = [];
    private static readonly Dictionary<UIFormId, UGuiForm> s_forms = [];

    static UIExtension()
    {
        ProcessState.Register(nameof(UIExtension), static () =>
        {
            s_open.Clear();
            s_forms.Clear();
        });
    }

    /// <summary>The forms opened and not closed, in opening order.</summary>
    public static IReadOnlyList<(UIFormId Id, object? UserData)> OpenForms => s_open;

    public static int? OpenUIForm(this UIFormManager? uiComponent, UIFormId uiFormId, object? userData = null)
    {
        s_open.Add((uiFormId, userData));
        return s_open.Count;
    }

    public static bool HasUIForm(this UIFormManager? uiComponent, UIFormId uiFormId, string? uiGroupName = null)
    {
        foreach (var (id, _) in s_open)
        {
            if (id == uiFormId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The stand-in opens at once, so nothing is ever still loading.</summary>
    public static bool IsLoadingUIForm(this UIFormManager? uiComponent, UIFormId uiFormId) => false;

    public static void CloseUIForm(this UIFormManager? uiComponent, UIFormId uiFormId) =>
        s_open.RemoveAll(f => f.Id == uiFormId);

    /// <summary>The open screen of that id, or none.</summary>
    public static UGuiForm? GetUIForm(this UIFormManager? uiComponent, UIFormId uiFormId, string? uiGroupName = null) =>
        s_forms.GetValueOrDefault(uiFormId);

    /// <summary>Marks a screen built elsewhere as open.</summary>
    public static void AddOpenForm(UGuiForm form)
    {
        s_forms[form.FormId] = form;
        s_open.Add((form.FormId, null));
    }
}
