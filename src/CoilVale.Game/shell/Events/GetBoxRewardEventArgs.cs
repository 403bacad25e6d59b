using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A chest reward was taken. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class GetBoxRewardEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<GetBoxRewardEventArgs>();

    public GetBoxRewardEventArgs()
    {
    }

    public override int Id => EventId;

    public static GetBoxRewardEventArgs Create()
    {
        var e = ReferencePool.Acquire<GetBoxRewardEventArgs>();
        return e;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
