namespace CoilVale.Game.Screens.Home;

/// <summary>Notification channels and keys of the home screen, its snake and the coins.</summary>
public static class HomeChannels
{
    /// <summary>The home screen's own channel.</summary>
    public const int HomeChannel = 6000;

    public const string HomeCoinEat = "HomeCoinEat";
    public const string HomeShowCoinEffect = "HomeShowCoinEffect";
    public const string RefreshPlayerInfo = "RefreshPlayerInfo";
    public const string ChangeMaskStatus = "ChangeMaskStatus";

    /// <summary>The home coin's place, a 3D vector in home-world units (zero: no coin).</summary>
    public const int CoinCreateChannel = 6001;

    public const string HomeCoinCreate = "HomeCoinCreate";

    /// <summary>Goods changed; the user data is the goods id.</summary>
    public const int GoodsChannel = 6003;

    /// <summary>The skin, face and colour choices of the wardrobe.</summary>
    public const int SkinChannel = 6006;

    public const string ResetHomeSnake = "ResetHomeSnake";

    /// <summary>The score-gain bonus.</summary>
    public const int ScoreGainChannel = 6007;

    public const string RefreshData = "RefreshData";

    /// <summary>Languages.</summary>
    public const int LanguageChannel = 7000;

    public const string RefreshLanguage = "RefreshLanguage";

    /// <summary>Badge counts; the user data is the badge id.</summary>
    public const int BadgeChannel = 8001;

    /// <summary>The challenges.</summary>
    public const int ChallengeChannel = 9000;
}
