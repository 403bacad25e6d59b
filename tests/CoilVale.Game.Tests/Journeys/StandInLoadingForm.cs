using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>A loading screen that only opens, for journeys that end where a battle would begin.</summary>
public sealed class StandInLoadingForm : UGuiForm
{
    public const string Layout = "root:\n  name: LoadingForm\n  rect: { anchor: stretch }\n";

    public const string LayoutPath = "Assets/GameMain/ZResources/UI/Forms/LoadingForm.yaml";

    public int Opened { get; private set; }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Opened++;
    }
}
