namespace CoilVale.Game.Screens.Collection;

/// <summary>Notification channels and keys the collection and reward screens push or follow.</summary>
public static class CollectionChannels
{
    /// <summary>Home: "RefreshPlayerInfo", "HomeShowCoinEffect".</summary>
    public const int Home = 6000;

    /// <summary>A goods count changed; payload: the goods id.</summary>
    public const int Goods = 6003;

    /// <summary>Daily tasks: "SevenDayTask", "SevenDayBox".</summary>
    public const int SevenDayTask = 6005;

    /// <summary>Wardrobe and skins: "ChangeSkin", "SelectSkin", "ChangeShowFace", "ChangeSelectFace" and the service's keys.</summary>
    public const int Skin = 6006;

    public const string RefreshPlayerInfo = "RefreshPlayerInfo";
    public const string HomeShowCoinEffect = "HomeShowCoinEffect";
    public const string ChangeSkin = "ChangeSkin";
    public const string SelectSkin = "SelectSkin";
    public const string ChangeShowFace = "ChangeShowFace";
    public const string ChangeSelectFace = "ChangeSelectFace";
}
