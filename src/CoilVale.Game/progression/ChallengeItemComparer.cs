namespace CoilVale.Game.Progression;

/// <summary>
/// Display order of the challenges: complete and not yet received first, then incomplete, then received;
/// within each group by chain type.
/// </summary>
public sealed class ChallengeItemComparer : IComparer<ChallengeItemData>
{
    private const int ReceivedWeight = 2000;
    private const int CompleteWeight = 1000;

    public int Compare(ChallengeItemData? x, ChallengeItemData? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        return Key(x).CompareTo(Key(y));
    }

    private static int Key(ChallengeItemData item) =>
        (item.TaskItemData.ReceiveStatus == 1 ? ReceivedWeight : 0) - (item.IsComplete ? CompleteWeight : 0) + item.TaskItemData.TaskType;
}
