using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>Screens the battle asked for, seen from the log and the form manager.</summary>
public static class FormRequests
{
    public static int Count(IEnumerable<LogEntry> log, UIFormId id)
    {
        string fragment = "UI form '" + id + "'";
        int asked = log.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
        var forms = GameEntryBase.UI;
        return asked + (forms is not null && (forms.IsLoadingUIForm(id) || forms.HasUIForm(id)) ? 1 : 0);
    }
}
