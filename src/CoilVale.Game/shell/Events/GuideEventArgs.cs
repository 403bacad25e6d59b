using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>A tip of the first-game tutorial is due.</summary>
public sealed class GuideEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<GuideEventArgs>();

    public GuideEventArgs(GuideType guideType)
    {
        GuideType = guideType;
    }

    public GuideType GuideType { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
