using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A hint at the bottom of the battle screen: its kind and text id. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class ShowBottomHintEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<ShowBottomHintEventArgs>();

    public ShowBottomHintEventArgs()
    {
    }

    public int EntityID { get; set; }

    public HintType hintType { get; set; }

    /// <summary>Text id of the hint.</summary>
    public int mLanguageId { get; set; }

    public override int Id => EventId;

    public static ShowBottomHintEventArgs Create(HintType hintType, int mLanguageId)
    {
        var e = ReferencePool.Acquire<ShowBottomHintEventArgs>();
        e.hintType = hintType;
        e.mLanguageId = mLanguageId;
        return e;
    }

    public void RestStatus(HintType hintType, int mLanguageId)
    {
        this.hintType = hintType;
        this.mLanguageId = mLanguageId;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
