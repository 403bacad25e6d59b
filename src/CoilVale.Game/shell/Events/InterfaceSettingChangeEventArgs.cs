using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The player toggled the interface setting.</summary>
public sealed class InterfaceSettingChangeEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<InterfaceSettingChangeEventArgs>();

    public InterfaceSettingChangeEventArgs(bool close)
    {
        Close = close;
    }

    /// <summary>True when the setting was just switched off.</summary>
    public bool Close { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
