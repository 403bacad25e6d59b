namespace CoilVale.Game.Progression;

/// <summary>Badge ids of the menus.</summary>
public enum RedDotType
{
    SkinShop = 1001,
    Slots = 1002,
    LuckyWheel = 1004,
    SevenDayTask = 1005,
    OnLineTask = 1006,
    Rank = 1007,
    Challenge = 1008,
}
