using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>Back out of the wardrobe.</summary>
public sealed class WardrobeBackEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<WardrobeBackEventArgs>();

    public WardrobeBackEventArgs()
    {
    }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
