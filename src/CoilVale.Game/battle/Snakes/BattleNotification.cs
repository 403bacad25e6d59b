namespace CoilVale.Game.Battle;

/// <summary>Channels and keys of the battle's notifications.</summary>
public static class BattleNotification
{
    /// <summary>The battle channel.</summary>
    public const int Channel = 6004;

    public const string EatInvincibleProp = "EatInvincibleProp";
    public const string ShowAchievementTip = "ShowAchievementTip";

    /// <summary>The map-buff channel.</summary>
    public const int MapBuffChannel = 7001;

    /// <summary>The minimap-mark channel.</summary>
    public const int MarkChannel = 7002;

    public const string AddMark = "AddMark";
    public const string RemoveMark = "RemoveMark";
    public const string AddKillMark = "AddKillMark";
}
