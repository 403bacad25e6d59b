namespace CoilVale.Game.Progression;

/// <summary>Tasks already reported as finished, saved under "ChallengeTaskStatusData".</summary>
public sealed class ChallengeTaskStatusData
{
    public List<int>? TaskIdList;
}
