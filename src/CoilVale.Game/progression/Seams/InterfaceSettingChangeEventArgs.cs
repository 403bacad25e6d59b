using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its game events; delete this file when it lands.

/// <summary>The in-battle interface option was flipped; <see cref="Close"/> when it was on before.</summary>
public sealed class InterfaceSettingChangeEventArgs(bool close) : GameEventArgs
{
    public static readonly int EventId = Engine.Services.Events.EventId.Of<InterfaceSettingChangeEventArgs>();

    public InterfaceSettingChangeEventArgs()
        : this(false)
    {
    }

    public bool Close { get; private set; } = close;

    public override int Id => EventId;

    public override void Clear()
    {
    }
}
