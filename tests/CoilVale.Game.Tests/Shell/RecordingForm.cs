/*
 * Keeps the user data of each opening in order, nulls included, and counts initialisations
 * separately, so a test can tell a reused form from a new one.
 */
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

/// <summary>A screen that remembers how it was opened.</summary>
public sealed class RecordingForm : UGuiForm
{
    public List<object?> Opened { get; } = [];

    public int Inits { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Inits++;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Opened.Add(userData);
    }
}
