/*
 * Shows a RewardData as a set of cards and grants its goods when the player taps. OnOpen notes
 * whether the reward ledger holds the reward, then RefreshData sums the goods into mDict and
 * mOrder, and both the cards and Grant work from those two. A tap runs Grant and then closes,
 * while OnClose grants by itself only at shutdown. mGranted keeps one opening from paying out
 * twice. Cards stay in mRewardList and are reused by later refreshes.
 */
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The task reward popup: equal goods are added together and laid out in one grid (two for more than five
/// kinds); a tap anywhere grants them, the two skin goods as their skins. Quitting with it up grants them
/// too, once: through the reward ledger when it holds the reward, else here.
/// </summary>
public sealed class CurrencyRewardForm : UGuiForm
{
    public const int MaxOneGrid = 5;
    public const int FirstSkinGoods = 12004;
    public const int SecondSkinGoods = 12005;
    public const int FirstGoodsSkin = 46;
    public const int SecondGoodsSkin = 47;

    private const int FormId = (int)UIFormId.CurrencyRewardForm;

    private readonly List<CurrencyRewardItem> mRewardList = [];
    private readonly Dictionary<int, int> mDict = [];
    /// <summary>
    /// Dictionary enumeration order is not guaranteed, so this list fixes the order of the cards
    /// and of granting.
    /// </summary>
    private readonly List<int> mOrder = [];
    private Node mGrid1 = null!;
    private Node mGrid2 = null!;
    private Node mTemplate = null!;
    private RewardData? mData;
    private bool mHeldByLedger;
    private bool mGranted;

    public IReadOnlyList<CurrencyRewardItem> Rows => mRewardList;

    /// <summary>The goods ids shown, in order of first appearance, with their summed counts.</summary>
    public IEnumerable<(int Id, int Count)> Shown
    {
        get
        {
            foreach (int id in mOrder)
            {
                yield return (id, mDict[id]);
            }
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mGrid1 = Node.FindRequired("Contain/GridBg/Grid/Grid1");
        mGrid2 = Node.FindRequired("Contain/GridBg/Grid/Grid2");
        mTemplate = Node.FindRequired("Contain/GridBg/Item");
        mTemplate.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner(FormId);
        mData = userData as RewardData;
        mHeldByLedger = mData is not null && RewardLedger.Instance.IsHeld(mData);
        mGranted = false;
        RefreshData();
        GameEntry.Sound.PlaySoundById(HomeSounds.PopupOpen);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // At shutdown a reward held by the ledger is left to it, and one already granted by a tap
        // is stopped by mGranted. An ordinary close grants nothing here, since OnBtnCloseClick
        // does so before closing.
        if (isShutdown && !mHeldByLedger)
        {
            Grant();
        }

        base.OnClose(isShutdown, userData);
        SDKManager.Instance.CloseBanner(FormId);
        foreach (var row in mRewardList)
        {
            row.Hide();
        }
    }

    /// <summary>Sums the goods by id and fills the grids.</summary>
    public void RefreshData()
    {
        mDict.Clear();
        mOrder.Clear();
        // Goods (1, 10), (7, 2), (1, 5) give the order 1, 7 with counts 15 and 2; a null reward
        // gives no cards.
        foreach (var goods in mData?.mGoodsList ?? [])
        {
            if (mDict.TryGetValue(goods.gid, out int sum))
            {
                mDict[goods.gid] = sum + goods.nums;
            }
            else
            {
                mDict[goods.gid] = goods.nums;
                mOrder.Add(goods.gid);
            }
        }

        bool two = mOrder.Count > MaxOneGrid;
        mGrid2.SetActive(two);
        for (int k = 0; k < mOrder.Count; k++)
        {
            // A card is cloned only when the kept ones run out; SetData then moves it into its
            // grid and switches it on.
            if (k >= mRewardList.Count)
            {
                mRewardList.Add(new CurrencyRewardItem(mTemplate.Clone(mTemplate.Parent)));
            }

            // With six kinds, cards 0, 2 and 4 go to the first grid and 1, 3 and 5 to the second;
            // with five, all go to the first.
            var grid = two && k % 2 == 1 ? mGrid2 : mGrid1;
            int id = mOrder[k];
            mRewardList[k].SetData(new CurrencyRewardStruct(grid, new GoodsData(id, mDict[id])));
        }

        for (int k = mOrder.Count; k < mRewardList.Count; k++)
        {
            mRewardList[k].Hide();
        }
    }

    /// <summary>The full-screen button: grants everything and closes.</summary>
    public void OnBtnCloseClick()
    {
        GameEntry.Sound.PlaySoundById(HomeSounds.Button);
        Grant();
        Close(true);
    }

    private void Grant()
    {
        if (mGranted || mData is null)
        {
            return;
        }

        // Set before the ledger is asked, so a refused Take is not tried again during this
        // opening.
        mGranted = true;
        if (mHeldByLedger && !RewardLedger.Instance.Take(mData))
        {
            return;
        }

        foreach (int id in mOrder)
        {
            switch (id)
            {
                // The summed count is not used for the skin goods: two of 12004 still make one
                // AddSkin call for skin 46.
                case FirstSkinGoods:
                    SkinService.Instance.AddSkin(FirstGoodsSkin, false);
                    break;
                case SecondSkinGoods:
                    SkinService.Instance.AddSkin(SecondGoodsSkin, false);
                    break;
                default:
                    PropService.Instance.AddProp(id, mDict[id]);
                    break;
            }
        }
    }
}
