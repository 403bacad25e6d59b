using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A ranking row's score changed. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class RankItemScoreChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<RankItemScoreChangeEventArgs>();

    public RankItemScoreChangeEventArgs()
    {
    }

    public int EntityID { get; set; }

    public override int Id => EventId;

    public static RankItemScoreChangeEventArgs Create(int entityID)
    {
        var e = ReferencePool.Acquire<RankItemScoreChangeEventArgs>();
        e.EntityID = entityID;
        return e;
    }

    public void RestStatus(int entityID)
    {
        EntityID = entityID;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
