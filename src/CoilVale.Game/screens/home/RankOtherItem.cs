/*
 * Fills and switches the two ranking tabs. SetData fetches both lists from RankService, looks up
 * the player's place, then opens the same-tier tab through RefreshData, the method the tab buttons
 * also use. RefreshData fills just the tab it shows, from the lists SetData stored. Row objects
 * are cloned from hidden templates when first needed, then reused by position. RankForm.OnOpen
 * runs RankService.Init before it calls SetData, so the lists are read after that step.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The two lists of the ranking: the player among the rivals of the tier (with the player's own row pinned
/// below), and the top ten. A new filling always starts on the same-tier tab; switching tabs does not reload.
/// </summary>
public sealed class RankOtherItem : ItemRender
{
    public const int SameRows = 20;
    public const int TotalRows = 10;

    private readonly Node mSameSelect;
    private readonly Node mTotalSelect;
    private readonly Node mSameNode;
    private readonly Node mSameParent;
    private readonly Node mSameTemplate;
    private readonly Node mTotalNode;
    private readonly Node mTotalParent;
    private readonly Node mTotalTemplate;
    private readonly List<RankSameItem> mRankSameList = [];
    private readonly List<RankTotalItem> mRankTotalList = [];
    /// <summary>
    /// One instance is handed to every top-ten row, so all their snakes are initialised with the
    /// same wave object.
    /// </summary>
    private readonly Curvy_Sin mCurvy_Sin = new(0.8f, -0.5f, 0.5f);
    private List<RankItemData> mSameData = [];
    private List<RankItemData> mTotalData = [];
    private int mIndex;
    /// <summary>
    /// Until SetData finds an entry marked as the player, the starting 20 selects the 19-row limit
    /// in RefreshSameData.
    /// </summary>
    private int mPlayerRank = SameRows;

    public RankOtherItem(Node transform)
        : base(transform)
    {
        mSameSelect = transform.FindRequired("Button_Same/Image_Select");
        mTotalSelect = transform.FindRequired("Button_Total/Image_Select");
        transform.FindRequired<Button>("Button_Same").AddListener(OnBtnSameClick);
        transform.FindRequired<Button>("Button_Total").AddListener(OnBtnTotalClick);
        mSameNode = transform.FindRequired("SameRank");
        mSameParent = mSameNode.FindRequired("Viewport/Content");
        mSameTemplate = mSameParent.FindRequired("Item");
        // The template stays inactive and serves only as the source for clones; each row's SetData
        // switches its own clone on.
        mSameTemplate.SetActive(false);
        mPlayerItem = mSameNode.FindRequired<RankItem>("PlayerItem");
        mTotalNode = transform.FindRequired("TotalRank");
        mTotalParent = mTotalNode.FindRequired("Viewport/Content");
        mTotalTemplate = mTotalParent.FindRequired("TotalItem");
        mTotalTemplate.SetActive(false);
    }

    public RankItem mPlayerItem { get; }

    public int PlayerRank => mPlayerRank;

    public int Index => mIndex;

    public IReadOnlyList<RankSameItem> SameRows_ => mRankSameList;

    public IReadOnlyList<RankTotalItem> TotalRows_ => mRankTotalList;

    /// <summary>Reloads both lists from the ranking service and shows the same-tier tab.</summary>
    public override void SetData(object? data)
    {
        // 0 matches neither tab, so RefreshData(1) below gets past its same-index check and
        // refills the rows even when the same-tier tab was already showing.
        mIndex = 0;
        var ranking = RankService.Instance;
        mSameData = ranking.GetSameRankData();
        mTotalData = ranking.GetTotalRankData();
        // The place is the position in the list, counted from 1. This has to run before
        // RefreshData, because the row limit there depends on mPlayerRank.
        for (int i = 0; i < mSameData.Count; i++)
        {
            if (mSameData[i].IsPlayer)
            {
                mPlayerRank = i + 1;
                mPlayerItem.SetData(mSameData[i], mPlayerRank);
                break;
            }
        }

        RefreshData(1);
    }

    public void RefreshData(int index)
    {
        if (index == mIndex)
        {
            return;
        }

        mIndex = index;
        // Index 1 is the same-tier tab; any other value shows the top ten.
        bool same = index == 1;
        mSameSelect.SetActive(same);
        mSameNode.SetActive(same);
        mTotalSelect.SetActive(!same);
        mTotalNode.SetActive(!same);
        if (same)
        {
            RefreshSameData();
        }
        else
        {
            RefreshTotalData();
        }
    }

    /// <summary>20 rows, or 19 when the player is in place 20 or lower (the pinned row then reads "20").</summary>
    public void RefreshSameData()
    {
        // With 25 entries and the player 23rd, the limit is 19: the list shows places 1 to 19 and
        // the pinned row stands for the twentieth. With the player 7th of 12, the limit is 20 and
        // all 12 entries are shown.
        int limit = mPlayerRank < SameRows ? SameRows : SameRows - 1;
        int n = Math.Min(mSameData.Count, limit);
        for (int i = 0; i < n; i++)
        {
            if (i >= mRankSameList.Count)
            {
                mRankSameList.Add(new RankSameItem(mSameTemplate.Clone(mSameParent)));
            }

            mRankSameList[i].SetData(mSameData[i], i + 1);
        }

        // Rows left over from a longer filling are hidden and kept, so a later, longer list can
        // use them again.
        for (int i = n; i < mRankSameList.Count; i++)
        {
            mRankSameList[i].transform!.SetActive(false);
        }
    }

    public void RefreshTotalData()
    {
        int n = Math.Min(mTotalData.Count, TotalRows);
        for (int i = 0; i < n; i++)
        {
            if (i >= mRankTotalList.Count)
            {
                // The list grows only when position i has no row yet, so row i always stands for
                // place i + 1.
                mRankTotalList.Add(new RankTotalItem(mTotalTemplate.Clone(mTotalParent), mCurvy_Sin));
            }

            mRankTotalList[i].SetData(mTotalData[i], i + 1);
        }

        for (int i = n; i < mRankTotalList.Count; i++)
        {
            mRankTotalList[i].transform!.SetActive(false);
        }
    }

    public void OnBtnSameClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        RefreshData(1);
    }

    public void OnBtnTotalClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        RefreshData(2);
    }
}
