using System.Numerics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A new target for the home snake. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class HomeSnakeTargetUpdateEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<HomeSnakeTargetUpdateEventArgs>();

    public HomeSnakeTargetUpdateEventArgs()
    {
    }

    public Vector3 Target { get; set; }

    public override int Id => EventId;

    public static HomeSnakeTargetUpdateEventArgs Create(Vector3 target)
    {
        var e = ReferencePool.Acquire<HomeSnakeTargetUpdateEventArgs>();
        e.Target = target;
        return e;
    }

    public void RestStatus(Vector3 target)
    {
        Target = target;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
