namespace CoilVale.Game.Shell;

/// <summary>The coin shop opened or closed.</summary>
public enum ShopEvent
{
    Open = 0,
    Close = 1,
}
