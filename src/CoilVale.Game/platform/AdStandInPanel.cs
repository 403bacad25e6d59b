using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Platform;

/// <summary>The stand-in's modal panel on the top of every canvas.</summary>
internal sealed class AdStandInPanel
{
    private readonly EngineHost _host;

    public AdStandInPanel(EngineHost host)
    {
        _host = host;
    }

    public bool IsShown { get; private set; }

    public void Show(float seconds)
    {
        IsShown = true;
        SetRemaining(seconds, seconds);
    }

    public void SetRemaining(float remaining, float total)
    {
    }

    public void Hide() => IsShown = false;
}
