namespace CoilVale.Game.Screens.Collection;

/// <summary>Text ids the collection and reward screens show from code.</summary>
public static class CollectionTexts
{
    public const int FreeGift = 1305;
    public const int NextFreeGift = 1306;
    public const int NotEnoughCoins = 3001;
    public const int ChestCounting = 3203;
    public const int ChestOpened = 3204;
    public const int DraftNotAllowed = 4002;
    public const int OwnDesign = 4003;
    public const int KeepForGood = 4004;
    public const int TrialEndsIn = 4005;
    public const int OwnFace = 4035;
    public const int RewardLocked = 5030;
    public const int DayNumber = 31130;

    /// <summary>The chest's time left, "{0}d {1}h": days and hours.</summary>
    public const int ChestTimeLeft = 20005;
}
