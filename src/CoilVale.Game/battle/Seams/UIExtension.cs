namespace CoilVale.Game.Shell;

// Stand-in: the game shell owns UIExtension (forms by id). Replace on merge.

/// <summary>Opens and finds screens by id.</summary>
public static class UIExtension
{
    /// <summary>Forms asked for, in order, for tests of the stand-in.</summary>
    public static readonly List<(UIFormId Id, object? UserData)> Opened = [];

    static UIExtension()
    {
        Engine.Hosting.ProcessState.Register("UIExtension stand-in", static () => Opened.Clear());
    }

    public static int? OpenUIForm(UIFormId uiFormId, object? userData = null)
    {
        Opened.Add((uiFormId, userData));
        return null;
    }

    public static bool HasUIForm(UIFormId uiFormId)
    {
        foreach (var (id, _) in Opened)
        {
            if (id == uiFormId)
            {
                return true;
            }
        }

        return false;
    }
}
