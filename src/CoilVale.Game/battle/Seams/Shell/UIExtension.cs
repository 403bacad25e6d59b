// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Shell;

/// <summary>Opens, closes and finds the screens by form id.</summary>
public static class UIExtension
{
    private static readonly HashSet<UIFormId> s_open = [];
    private static readonly Dictionary<UIFormId, UGuiForm> s_forms = [];

    static UIExtension()
    {
        Engine.Hosting.ProcessState.Register(nameof(UIExtension), static () =>
        {
            s_open.Clear();
            s_forms.Clear();
            Opened = null;
        });
    }

    /// <summary>Every screen opened by id, for tests that check which screen a battle asked for.</summary>
    public static event Action<UIFormId, object?>? Opened;

    public static bool HasUIForm(UIFormId uiFormId) => s_open.Contains(uiFormId);

    public static int? OpenUIForm(UIFormId uiFormId, object? userData = null)
    {
        s_open.Add(uiFormId);
        Opened?.Invoke(uiFormId, userData);
        return (int)uiFormId;
    }

    public static void CloseUIForm(UIFormId uiFormId)
    {
        s_open.Remove(uiFormId);
        s_forms.Remove(uiFormId);
    }

    /// <summary>The open screen of that id, or none.</summary>
    public static UGuiForm? GetUIForm(UIFormId uiFormId) => s_forms.GetValueOrDefault(uiFormId);

    /// <summary>Marks a screen built elsewhere as open.</summary>
    public static void AddOpenForm(UGuiForm form)
    {
        s_open.Add(form.FormId);
        s_forms[form.FormId] = form;
    }
}
