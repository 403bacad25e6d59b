using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its roster manager; delete this file when it lands.

/// <summary>The roster manager's launch-overlay picture, which shows the chosen map at start.</summary>
public sealed class FakeAIManager
{
    static FakeAIManager()
    {
        ProcessState.Register(nameof(FakeAIManager), static () => Instance = null);
    }

    public static FakeAIManager? Instance { get; set; }

    public Image? SplashLoadingFormBg;
}
