namespace CoilVale.Game.Screens.Battle;

/// <summary>Text ids the battle screens show from code; the static labels name theirs in the layouts.</summary>
public static class BattleTexts
{
    public const int Coin = 2118;
    public const int Kill = 2119;
    public const int TopTen = 2120;
    public const int TaskComplete = 2124;

    /// <summary>"Kills {0}" and "Rank {0}" of the ranked row.</summary>
    public const int RankedKills = 4058;
    public const int RankedRank = 4059;

    /// <summary>Our own: "Estimated time {0}", "Top {0}" players, "First to {0}", "Your score {0}".</summary>
    public const int EstimatedTime = 20000;
    public const int MiniRankingTitle = 20001;
    public const int RaceTitle = 20002;
    public const int OwnScore = 20003;

    /// <summary>The mode clock's "{0}M {1}S": minutes and seconds left.</summary>
    public const int Countdown = 20004;

    /// <summary>"Free": the results' try-skin button and their bonus badge.</summary>
    public const int Free = 20068;

    /// <summary>The revive offer's hint: coins and videos bring back half the score, a ticket all of it.</summary>
    public const int ReviveHalfScore = 20081;
    public const int ReviveTicketScore = 31110;

    /// <summary>The score-unlock offer's line below the goal and at it.</summary>
    public const int UnlockProgress = 20111;
    public const int UnlockGoalReached = 31111;
}
