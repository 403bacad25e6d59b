using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The home snake's length changed.</summary>
public sealed class HomeSnakeLengthUpdateEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<HomeSnakeLengthUpdateEventArgs>();

    public HomeSnakeLengthUpdateEventArgs(int length)
    {
        Length = length;
    }

    public int Length { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
