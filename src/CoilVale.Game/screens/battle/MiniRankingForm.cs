/*
 * Sorts the battle roster and fills ten rows from it each time the refresh timer runs out.
 * OnUpdate counts the time and calls RefreshUIList, which ranks the whole roster, copies its head
 * into mShown, lets PlacePlayer adjust that copy for a living or dead player, and hands each
 * record to a MiniRankingItemForm. Ranks must be written before the rows are filled, because a row
 * reads the rank from its record. The roster list belongs to FakeAIManager, so the sort and the
 * ranks written here are seen by the other screens too.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The live top ten of the solo modes. Once a second it sorts the roster by score and writes every record's
/// rank (the rank the results report), then shows ten rows, the living player always among them.
/// </summary>
public sealed class MiniRankingForm : UGuiForm
{
    public const int ShownRows = 10;
    /// <summary>
    /// Below this size the refresh does nothing. For a dead player PlacePlayer reads
    /// roster[ShownRows], the eleventh record, so the limit must stay above ShownRows.
    /// </summary>
    public const int MinimumRoster = 12;

    private readonly List<MiniRankingItemForm> mItemList = [];
    private readonly List<FakeAIData> mShown = [];
    private LanguageChange mTitleLanguage = null!;
    private Node mParent = null!;
    /// <summary>
    /// Doubles as the first row and as the source of the clones for the other rows.
    /// </summary>
    private Node mTemplate = null!;
    private List<FakeAIData> mFakeAIDataList = [];
    private Vector3 m_OriginalPosition;
    private float m_RefreshUITimer;
    private int mShownCount = -1;

    public IReadOnlyList<MiniRankingItemForm> Rows => mItemList;

    public IReadOnlyList<FakeAIData> Shown => mShown;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mTitleLanguage = Node.FindRequired<LanguageChange>("RankingList/ListBG/Text_Title");
        mParent = Node.FindRequired("RankingList/ListBG/List");
        mTemplate = mParent.FindRequired("MiniRankingItem");
        mItemList.Add(new MiniRankingItemForm(mTemplate));
        m_OriginalPosition = Vector3.Zero;
        SetPhoneX(null, "Image_Mask");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_OriginalPosition == Vector3.Zero)
        {
            m_OriginalPosition = Node.Position;
        }

        Node.Position = m_OriginalPosition;
        mFakeAIDataList = FakeAIManager.Instance?.mFakeAIDataList ?? [];
        // Starting from zero means the first ranking appears one full refresh interval after
        // opening; the -1 below makes that refresh write the roster size into the title.
        m_RefreshUITimer = 0f;
        mShownCount = -1;
        PlayerService.Instance.InitRankgData();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The frame that reaches the limit only adds its time; the refresh runs on the frame after
        // it, and the timer then restarts from zero without carrying over the excess.
        if (m_RefreshUITimer < Shell.SDKManager.Instance.MiniRankRefreshTime)
        {
            m_RefreshUITimer += Time.DeltaTime;
            return;
        }

        m_RefreshUITimer = 0f;
        RefreshUIList();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);

        // The roster is rebuilt by every battle start and cleared on the way home.
        mFakeAIDataList.Clear();
        mShown.Clear();
    }

    public void RefreshUIList()
    {
        var roster = mFakeAIDataList;
        if (roster.Count < MinimumRoster)
        {
            return;
        }

        RosterRanking.RankByScore(roster);
        mShown.Clear();
        for (int i = 0; i < ShownRows; i++)
        {
            mShown.Add(roster[i]);
        }

        if (roster.Count != mShownCount)
        {
            mShownCount = roster.Count;
            mTitleLanguage.InsertLanguage(roster.Count.ToString(CultureInfo.InvariantCulture));
        }

        PlacePlayer(roster);
        for (int i = 0; i < mShown.Count; i++)
        {
            if (i >= mItemList.Count)
            {
                // The template already shows first place when it is cloned, so the clone starts
                // with that row's content. Its new MiniRankingItemForm has nothing cached, which
                // makes SetData redraw rank, name and score.
                mItemList.Add(new MiniRankingItemForm(mTemplate.Clone(mParent)));
            }

            mItemList[i].SetData(mShown[i]);
        }
    }

    private void PlacePlayer(List<FakeAIData> roster)
    {
        bool dead = GameService.Instance.IsPlayerDead;
        int index = IndexOfPlayer(mShown);
        if (index >= 0)
        {
            if (!dead)
            {
                ShowTopTen(mShown[index].Rank);
                return;
            }

            // A dead player gives up the row and the eleventh record moves in at the end. With the
            // player at rank 4, the records ranked 5 to 10 become 4 to 9 and the eleventh becomes
            // 10. The player's record keeps rank 4 until the next refresh ranks the roster again.
            mShown.RemoveAt(index);
            mShown.Add(roster[ShownRows]);
            for (int i = 0; i < mShown.Count; i++)
            {
                if (!mShown[i].IsPlayer)
                {
                    mShown[i].Rank = i + 1;
                }
            }

            return;
        }

        if (dead)
        {
            return;
        }

        int player = IndexOfPlayer(roster);
        if (player >= 0)
        {
            // A living player outside the top ten replaces the tenth record but keeps the true
            // rank, so the last row can read 27 right below rank 9.
            mShown.RemoveAt(ShownRows - 1);
            mShown.Add(roster[player]);
        }
    }

    private static void ShowTopTen(int rank)
    {
        if (rank <= ShownRows)
        {
            PlayerService.Instance.ShowPlayerTopTen();
        }
    }

    private static int IndexOfPlayer(List<FakeAIData> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsPlayer)
            {
                return i;
            }
        }

        return -1;
    }
}
