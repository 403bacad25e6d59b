using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its game events; delete this file when it lands.

/// <summary>A hint at the bottom of the battle screen: its kind and text id.</summary>
public sealed class ShowBottomHintEventArgs : GameEventArgs
{
    public static readonly int EventId = Engine.Services.Events.EventId.Of<ShowBottomHintEventArgs>();

    public int EntityID;
    public HintType hintType;
    public int mLanguageId;

    public override int Id => EventId;

    public static ShowBottomHintEventArgs Create(HintType hintType, int id)
    {
        var e = ReferencePool.Acquire<ShowBottomHintEventArgs>();
        e.hintType = hintType;
        e.mLanguageId = id;
        return e;
    }

    public override void Clear()
    {
    }
}
