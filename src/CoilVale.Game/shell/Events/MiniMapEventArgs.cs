using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The survival mode's safe area changed, for the minimap.</summary>
public sealed class MiniMapEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<MiniMapEventArgs>();

    public MiniMapEventArgs(MiniMapEventType miniMapEventType)
    {
        this.miniMapEventType = miniMapEventType;
    }

    public enum MiniMapEventType
    {
        /// <summary>A new safe area is set.</summary>
        ShowSafe = 0,

        /// <summary>The arena starts shrinking to it.</summary>
        ReduceSafe = 1,

        /// <summary>The safe-area display ends.</summary>
        CloseSafe = 2,
    }

    public MiniMapEventType miniMapEventType { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing.</summary>
    public override void Clear()
    {
    }
}
