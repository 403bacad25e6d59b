using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A change of the game state between home and battle. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class GameStateChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<GameStateChangeEventArgs>();

    public GameStateChangeEventArgs()
    {
    }

    public GameStateChangeEventArgs(GameState gameState)
    {
        this.gameState = gameState;
    }

    public GameState gameState { get; set; }

    public override int Id => EventId;

    public static GameStateChangeEventArgs Create(GameState gameState)
    {
        var e = ReferencePool.Acquire<GameStateChangeEventArgs>();
        e.gameState = gameState;
        return e;
    }

    public void RestStatus(GameState gameState)
    {
        this.gameState = gameState;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
