using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The player picked another map background.</summary>
public sealed class MapChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<MapChangeEventArgs>();

    public MapChangeEventArgs()
    {
    }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
