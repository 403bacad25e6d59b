namespace CoilVale.Game.Shell;

// Stand-in: the game shell owns UIExtension (forms by id). Replace on merge.

/// <summary>Opens and finds screens by id.</summary>
public static class UIExtension
{
    /// <summary>Forms asked for, in order, for tests of the stand-in.</summary>
    public static readonly List<(UIFormId Id, object? UserData)> Opened = [];

    private static readonly Dictionary<UIFormId, UGuiForm> s_forms = [];

    static UIExtension()
    {
        Engine.Hosting.ProcessState.Register("UIExtension stand-in", static () =>
        {
            Opened.Clear();
            s_forms.Clear();
        });
    }

    public static int? OpenUIForm(UIFormId uiFormId, object? userData = null)
    {
        Opened.Add((uiFormId, userData));
        return null;
    }

    public static bool HasUIForm(UIFormId uiFormId)
    {
        if (s_forms.ContainsKey(uiFormId))
        {
            return true;
        }

        foreach (var (id, _) in Opened)
        {
            if (id == uiFormId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The open screen of that id, or none.</summary>
    public static UGuiForm? GetUIForm(UIFormId uiFormId) => s_forms.GetValueOrDefault(uiFormId);

    /// <summary>Marks a screen built elsewhere as open.</summary>
    public static void AddOpenForm(UGuiForm form) => s_forms[form.FormId] = form;

    public static void CloseUIForm(UIFormId uiFormId)
    {
        s_forms.Remove(uiFormId);
        Opened.RemoveAll(o => o.Id == uiFormId);
    }
}
