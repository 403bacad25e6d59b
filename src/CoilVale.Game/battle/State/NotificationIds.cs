namespace CoilVale.Game.Battle;

/// <summary>The notification channels and keys of the battle.</summary>
public static class NotificationIds
{
    /// <summary>Battle channel: "EatInvincibleProp" (payload: pickup id), "ShowAchievementTip" (payload: text id).</summary>
    public const int Battle = 6004;

    /// <summary>Map buffs: "AddBuff", "RemoveBuff", "RefreshBuff", "ClearBuff".</summary>
    public const int MapBuffs = 7001;

    /// <summary>Minimap marks: "AddMark", "RemoveMark", "AddKillMark" (payload: entity id), "MiniMapRefreshData".</summary>
    public const int MiniMapMarks = 7002;

    public const string EatInvincibleProp = "EatInvincibleProp";
    public const string ShowAchievementTip = "ShowAchievementTip";
    public const string AddBuff = "AddBuff";
    public const string RemoveBuff = "RemoveBuff";
    public const string RefreshBuff = "RefreshBuff";
    public const string ClearBuff = "ClearBuff";
    public const string AddMark = "AddMark";
    public const string RemoveMark = "RemoveMark";
    public const string AddKillMark = "AddKillMark";
    public const string MiniMapRefreshData = "MiniMapRefreshData";
}
