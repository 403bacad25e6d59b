using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

/// <summary>The roster manager as the shell stops and clears it.</summary>
public sealed class FakeAIManager : Component
{
    static FakeAIManager()
    {
        ProcessState.Register(nameof(FakeAIManager), static () => Instance = null);
    }

    public static FakeAIManager? Instance { get; private set; }

    /// <summary>The launch overlay's picture; the player service puts the chosen map on it at start.</summary>
    public Engine.Canvas.Image? SplashLoadingFormBg;

    public new bool Start;
    public int PlayerScore;

    /// <summary>True once network time has been set.</summary>
    public bool GetNetTime => Framework.ZFTimeUtils.IsNetTime;

    public void Clear()
    {
        Start = false;
        PlayerScore = 0;
    }

    protected override void Awake() => Instance = this;
}
