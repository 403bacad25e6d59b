/*
 * Tracks the three-tier starter challenge, in which completed rewarded ads unlock goods. The saved
 * record holds the ad count and the statuses, while an unsaved view adds each tier's target and
 * goods from the tables for the screens. Both load on first use, and every change of count or
 * status is made in both so that they agree. AddAdNum raises the count and promotes tiers that
 * reach their target; GetRewardData marks a tier claimed and passes its goods to the reward
 * ledger.
 */
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class TaskService
{
    public const string StarterChallengerDataKey = "StarterChallengerData";

    /// <summary>
    /// The row ids also serve as the tiers' TaskId, which is what GetRewardData expects.
    /// </summary>
    private const int FirstTierRow = 10001;
    private const int SecondTierRow = 10002;
    private const int ThirdTierRow = 10003;

    private StarterChallengerData? mStarterChallengerData;
    private StarterChallengerCurrData? mStarterChallengerCurrData;

    /// <summary>The three tiers as the screens show them, built on first use.</summary>
    public StarterChallengerCurrData StarterChallengerCurrData
    {
        get
        {
            if (mStarterChallengerCurrData is null)
            {
                InitStarterChallengerCurrData();
            }

            return mStarterChallengerCurrData!;
        }
    }

    /// <summary>
    /// Calling it again builds a new view from the record in memory without reading the store
    /// again; a screen holding the earlier view no longer sees changes.
    /// </summary>
    public void InitStarterChallengerCurrData()
    {
        var record = StarterRecord();
        var view = new StarterChallengerCurrData { PlayAdNum = record.PlayAdNum };
        view.RewardData1 = BuildTier(FirstTierRow, record.Reward1Status);
        view.RewardData2 = BuildTier(SecondTierRow, record.Reward2Status);
        view.RewardData3 = BuildTier(ThirdTierRow, record.Reward3Status);
        // Must be set before the promotion, which returns at once while there is no view.
        mStarterChallengerCurrData = view;
        // Also catches tiers reached before the view was built: a stored count of 5 with status 0
        // and a target of 5 becomes claimable here.
        PromoteReachedTiers();
        SaveStarterChallengerData();
    }

    /// <summary>Whether any tier is still unclaimed (the home screen shows the challenge while it is).</summary>
    public bool HasStarterChallenger()
    {
        var record = StarterRecord();
        // Reads the record alone, so asking does not build the view. A claimable tier (1) still
        // counts as unclaimed.
        return record.Reward1Status < 2 || record.Reward2Status < 2 || record.Reward3Status < 2;
    }

    /// <summary>One more completed rewarded ad, whatever <paramref name="num"/> says.</summary>
    public void AddAdNum(int num)
    {
        var view = StarterChallengerCurrData;
        var record = StarterRecord();
        // With a count of 2 and a target of 3, this ad makes it 3 and the promotion below turns
        // that tier's status from 0 to 1.
        record.PlayAdNum++;
        view.PlayAdNum = record.PlayAdNum;
        PromoteReachedTiers();
        SaveStarterChallengerData();
    }

    /// <summary>
    /// Claims a tier and opens the currency reward popup with its goods; the goods are held by the reward ledger
    /// until the popup credits them, or the game pauses or quits first.
    /// </summary>
    public void GetRewardData(int taskId)
    {
        var view = StarterChallengerCurrData;
        var record = StarterRecord();
        StarterChallengerAdData? tier = null;
        if (view.RewardData1.TaskId == taskId)
        {
            tier = view.RewardData1;
            // The record's status is the one that is saved; the view's copy is set further down so
            // that the screens agree without a rebuild.
            record.Reward1Status = 2;
        }
        else if (view.RewardData2.TaskId == taskId)
        {
            tier = view.RewardData2;
            record.Reward2Status = 2;
        }
        else if (view.RewardData3.TaskId == taskId)
        {
            tier = view.RewardData3;
            record.Reward3Status = 2;
        }

        if (tier is not null)
        {
            tier.Status = 2;
            var goods = new List<GoodsData>();
            foreach (var g in tier.Goods)
            {
                // The popup gets its own GoodsData objects, so changing them leaves the tier's
                // goods as they were.
                goods.Add(new GoodsData(g.gid, g.nums));
            }

            // A tier without goods is still marked claimed, but no popup opens.
            if (goods.Count > 0)
            {
                var reward = new RewardData(UIFormId.StarterChallengerForm, goods, string.Empty, false, false);
                RewardLedger.Instance.Open(UIFormId.CurrencyRewardForm, reward);
            }
        }

        SaveStarterChallengerData();
    }

    public void SaveStarterChallengerData()
    {
        if (mStarterChallengerData is not null)
        {
            ProgressionStore.Write(StarterChallengerDataKey, mStarterChallengerData);
        }
    }

    private StarterChallengerData StarterRecord()
    {
        if (mStarterChallengerData is null)
        {
            // The store is read once and later calls return the same object. A new record is not
            // written here but by the next save.
            mStarterChallengerData = ProgressionStore.TryRead(StarterChallengerDataKey, out StarterChallengerData stored)
                ? stored
                : new StarterChallengerData();
        }

        return mStarterChallengerData;
    }

    private static StarterChallengerAdData BuildTier(int rowId, int status)
    {
        // Without the row the tier gets target 0 and no goods, and a target of 0 counts as reached
        // even before the first ad.
        var row = ProgressionStore.Row<ZFTaskActivityInfo>(rowId);
        return new StarterChallengerAdData
        {
            TaskId = rowId,
            TargetNum = row?.Count ?? 0,
            Status = status,
            Goods = row is null ? [] : PropService.Instance.GetRewards(row.Reward),
        };
    }

    // A tier becomes claimable as soon as the lifetime count of rewarded ads reaches its target.
    private void PromoteReachedTiers()
    {
        var view = mStarterChallengerCurrData;
        var record = StarterRecord();
        if (view is null)
        {
            return;
        }

        record.Reward1Status = Promote(view.RewardData1, record.Reward1Status, record.PlayAdNum);
        record.Reward2Status = Promote(view.RewardData2, record.Reward2Status, record.PlayAdNum);
        record.Reward3Status = Promote(view.RewardData3, record.Reward3Status, record.PlayAdNum);
    }

    private static int Promote(StarterChallengerAdData tier, int status, int adNum)
    {
        // Only status 0 can move, and only to 1, so a claimed tier never becomes claimable again
        // however many ads follow.
        if (status == 0 && tier.TargetNum <= adNum)
        {
            status = 1;
        }

        // The view is updated here and the caller stores the returned value in the record, which
        // keeps the two equal.
        tier.Status = status;
        return status;
    }
}
