using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Shell;

/// <summary>The coin shop opened or closed.</summary>
public sealed class OnShopEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<OnShopEventArgs>();

    public OnShopEventArgs(ShopEvent shopEvent)
    {
        this.shopEvent = shopEvent;
    }

    public ShopEvent shopEvent { get; set; }

    public override int Id => EventId;

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
