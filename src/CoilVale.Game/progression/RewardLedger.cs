using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

/// <summary>
/// Rewards claimed and shown in a reward popup but not yet credited. A claim is saved at once, so its goods
/// must reach the inventory exactly once however the popup goes away: the popup credits them through
/// <see cref="Credit"/> on any close, and whatever is still held is credited on pause and on quit, before the
/// settings are flushed. A popup whose reward was credited that way finds nothing left to credit.
/// </summary>
public sealed class RewardLedger : ZFInstance<RewardLedger>
{
    private const int FirstSkinGoods = 12004;
    private const int SecondSkinGoods = 12005;
    private const int FirstGoodsSkin = 46;
    private const int SecondGoodsSkin = 47;

    private readonly List<(UIFormId Form, RewardData Reward)> mHeld = [];

    private RewardLedger()
    {
    }

    /// <summary>Rewards shown and not yet credited.</summary>
    public int HeldCount => mHeld.Count;

    public override void InitData()
    {
        GameEntryBase.mApplicationPause += OnPause;
        GameEntryBase.mApplicationQuit += CreditAll;
    }

    /// <summary>Holds the reward and opens the popup that shows it (the reward popup or the currency reward popup).</summary>
    public void Open(UIFormId form, RewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        mHeld.Add((form, reward));
        GameEntryBase.UI.OpenUIForm(form, reward);
    }

    public bool IsHeld(RewardData reward) => mHeld.FindIndex(h => ReferenceEquals(h.Reward, reward)) >= 0;

    /// <summary>Credits a held reward once; false (nothing credited) when it is not held any more.</summary>
    public bool Credit(RewardData reward)
    {
        int at = mHeld.FindIndex(h => ReferenceEquals(h.Reward, reward));
        if (at < 0)
        {
            return false;
        }

        var (form, held) = mHeld[at];
        mHeld.RemoveAt(at);
        Apply(form, held);
        return true;
    }

    /// <summary>
    /// Stops holding a reward without crediting it, for a popup that credits the goods itself (doubled, say);
    /// false when it is not held any more (credited already, or never held).
    /// </summary>
    public bool Take(RewardData reward)
    {
        int at = mHeld.FindIndex(h => ReferenceEquals(h.Reward, reward));
        if (at < 0)
        {
            return false;
        }

        mHeld.RemoveAt(at);
        return true;
    }

    /// <summary>Credits every reward still held.</summary>
    public void CreditAll()
    {
        if (mHeld.Count == 0)
        {
            return;
        }

        while (mHeld.Count > 0)
        {
            var (form, held) = mHeld[0];
            mHeld.RemoveAt(0);
            Apply(form, held);
        }

        // Coins feed the statistics, whose own pause and quit save may already have run.
        if (ZFPlayerDataManager.HasInstance)
        {
            ZFPlayerDataManager.Instance.SaveData();
        }
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            CreditAll();
        }
    }

    // The currency popup adds equal goods together and turns the two skin goods into their skins.
    private static void Apply(UIFormId form, RewardData reward)
    {
        var goods = reward.mGoodsList ?? [];
        if (form != UIFormId.CurrencyRewardForm)
        {
            PropService.Instance.AddProp(goods);
            return;
        }

        var sums = new List<GoodsData>();
        foreach (var g in goods)
        {
            var same = sums.Find(s => s.gid == g.gid);
            if (same is null)
            {
                sums.Add(new GoodsData(g.gid, g.nums));
            }
            else
            {
                same.nums += g.nums;
            }
        }

        foreach (var g in sums)
        {
            switch (g.gid)
            {
                case FirstSkinGoods:
                    SkinService.Instance.AddSkin(FirstGoodsSkin, false);
                    break;
                case SecondSkinGoods:
                    SkinService.Instance.AddSkin(SecondGoodsSkin, false);
                    break;
                default:
                    PropService.Instance.AddProp(g.gid, g.nums);
                    break;
            }
        }
    }
}
