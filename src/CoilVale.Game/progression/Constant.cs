/*
 * Gives progression code shared integer keys, so that a sender and a receiver agree on a statistic
 * or channel by number alone; changing a statistic's number would break its match with the table
 * rows.
 */
namespace CoilVale.Game.Progression;

/// <summary>The statistic kinds and the notification channels of the progression.</summary>
public static class Constant
{
    /// <summary>Statistic kinds: the <c>DataType</c> of a PlayerDataInfo row, fed through <c>AddValue</c>.</summary>
    public static class Player
    {
        public const int PlayerDataKey_Kill = 1;
        public const int PlayerDataKey_GainGold = 2;
        public const int PlayerDataKey_UseGold = 3;
        public const int PlayerDataKey_WatchAD = 4;
        public const int PlayerDataKey_HighScore = 5;
        public const int PlayerDataKey_TotalScore = 6;
        /// <summary>
        /// Raised by 1 in AddBuffId only when a skill really gains a level, so a call at level 10
        /// adds nothing; levels 2 and 3 make GetSkillLevels return 5.
        /// </summary>
        public const int PlayerDataKey_SkillLevel = 7;
        public const int PlayerDataKey_FaceNum = 8;
        public const int PlayerDataKey_SkinCollect = 9;
        public const int PlayerDataKey_SurvivalTime = 10;
        public const int PlayerDataKey_GamePlayTime = 11;
        public const int PlayerDataKey_EatFood = 12;
        public const int PlayerDataKey_SignIn = 13;
        public const int PlayerDataKey_CompleteChallenge = 14;
    }

    /// <summary>Notification channels (<c>ZFNotification</c>) the progression pushes on.</summary>
    public static class Event
    {
        public const int EventId_Home = 6000;
        public const int EventId_Goods = 6003;
        public const int EventId_Battle = 6004;
        public const int EventId_SevenDayTask = 6005;
        public const int EventId_Skin = 6006;
        /// <summary>
        /// OtherDataService pushes RefreshData here when AddBuffGrade renews the bonus and when
        /// CheckState ends an expired one; ClearData resets it without a push.
        /// </summary>
        public const int EventId_ScoreGainForm = 6007;
        public const int EventId_RefreshRedData = 8001;
        public const int EventId_Challenge = 9000;
    }
}
