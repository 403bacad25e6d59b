using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its game events; delete this file when it lands.

/// <summary>The map background was changed in the settings.</summary>
public sealed class MapChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = Engine.Services.Events.EventId.Of<MapChangeEventArgs>();

    public override int Id => EventId;

    public override void Clear()
    {
    }
}
