using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its game events; delete this file when it lands.

/// <summary>The game state that drives the flow between home and battle.</summary>
public sealed class GameStateChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = Engine.Services.Events.EventId.Of<GameStateChangeEventArgs>();

    public GameState gameState;

    public override int Id => EventId;

    public static GameStateChangeEventArgs Create(GameState gameState)
    {
        var e = ReferencePool.Acquire<GameStateChangeEventArgs>();
        e.gameState = gameState;
        return e;
    }

    public override void Clear()
    {
    }
}
