using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>A mask closed.</summary>
public sealed class CloseMaskEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<CloseMaskEventArgs>();

    public CloseMaskEventArgs()
    {
    }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
