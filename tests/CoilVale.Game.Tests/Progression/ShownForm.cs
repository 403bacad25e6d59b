using CoilVale.Engine.Hosting;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

/// <summary>A stand-in screen for the popups the progression opens: it keeps which are open, with what.</summary>
public sealed class ShownForm(UIFormId id) : UGuiForm
{
    private static readonly List<(UIFormId Id, object? UserData, ShownForm Form)> s_open = [];

    static ShownForm()
    {
        ProcessState.Register(nameof(ShownForm), static () => s_open.Clear());
    }

    /// <summary>The popups open now, in opening order.</summary>
    public static IReadOnlyList<(UIFormId Id, object? UserData, ShownForm Form)> Open => s_open;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        s_open.Add((id, userData, this));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        s_open.RemoveAll(f => ReferenceEquals(f.Form, this));
        base.OnClose(isShutdown, userData);
    }
}
