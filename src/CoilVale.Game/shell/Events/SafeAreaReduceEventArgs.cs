using System.Numerics;
using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The survival arena shrinks towards a new centre.</summary>
public sealed class SafeAreaReduceEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<SafeAreaReduceEventArgs>();

    public SafeAreaReduceEventArgs(Vector3 mapCenterPos)
    {
        MapCenterPos = mapCenterPos;
    }

    public Vector3 MapCenterPos { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
