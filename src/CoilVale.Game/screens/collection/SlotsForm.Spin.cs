/*
 * Takes payment for a spin by ticket, gold or video, then settles the whole result before a reel
 * moves. The three click handlers refuse while isRoll is set and end in StartTurn, which has
 * DrawRow pick a prize row by weight and ChooseSymbols turn that row's positions into iconPos. The
 * target offsets are worked out from iconPos, and isRoll then marks the reels as moving. InitData
 * must have filled the offset lists first, as StartTurn overwrites their entries and adds none.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

public sealed partial class SlotsForm
{
    /// <summary>Pattern of a prize row: three equal symbols, a pair, three different.</summary>
    public const int ThreeAlike = 1;
    public const int Pair = 2;
    public const int AllDifferent = 3;

    /// <summary>The prize level every player's first spin wins.</summary>
    public const int FirstSpinLevel = 3;

    public void OnPullRodClick()
    {
        if (isRoll)
        {
            return;
        }

        SDKManager.Instance.OnEventCount("slots_spin_free_click");
        int use = SDKManager.Instance.UseSlotsTime;
        if (PropService.Instance.GetCount(PropType.SlotsTickets) >= use)
        {
            PlayerService.Instance.AddSlotsPlayTimes(-use);
            StartTurn();
        }
    }

    public void OnBtnBuyTimesByGold()
    {
        if (isRoll)
        {
            return;
        }

        CollectionUI.PlayButton();
        int cost = SDKManager.Instance.SlotsGoldPlayCost;
        // The balance is tested before anything is deducted, so a player short of gold goes to the
        // shop with no charge and no spin counted.
        if (!PropService.Instance.IsEnough(PropType.Gold, cost))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        SDKManager.Instance.OnEventCount("slots_spin_coins_click");
        PropService.Instance.AddProp(PropType.Gold, -cost);
        StartTurn();
    }

    public void OnBtnBuyTimesByAD()
    {
        if (isRoll)
        {
            return;
        }

        CollectionUI.PlayButton();
        SDKManager.Instance.OnEventCount("slots_spin_ads_click");
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            // The answer comes some time after the click, so a spin may have begun or the form
            // been hidden meanwhile. Both are tested again before the turn is given.
            if (!CollectionUI.IsWatched(report) || isRoll || !Visible)
            {
                return;
            }

            SDKManager.Instance.OnEventCount("slots_spin_ads_succeed");
            StartTurn();
        });
    }

    /// <summary>One spin: the prize row is drawn, the symbols chosen to fit it and the reels set rolling.</summary>
    public void StartTurn()
    {
        ShowSelect(-1);
        GameEntryBase.Sound.PlaySoundById(CollectionSounds.SpinStart);
        ShowWinningEffect(false);
        ShowSlotsEffect(false);
        ShowButtonEffect(-1);
        PullRodAnim?.SetTrigger(PullTrigger);
        CollectionUI.PlayButton();
        iconPos.Clear();
        canSelectPos.Clear();
        for (int i = 0; i < isFinishRoll.Count; i++)
        {
            isFinishRoll[i] = false;
        }

        // An empty prize table gives null, and the turn ends here with isRoll still false.
        mCurrRewardInfo = DrawRow();
        if (mCurrRewardInfo is null)
        {
            return;
        }

        // ChooseSymbols draws from this list and removes entries, so it is cleared above and
        // refilled from the row on each spin.
        canSelectPos.AddRange(mCurrRewardInfo.Pos.Split('|'));
        mRewardData = string.IsNullOrWhiteSpace(mCurrRewardInfo.Reward) ? null : PropService.Instance.GetRewards(mCurrRewardInfo.Reward);
        ChooseSymbols(mCurrRewardInfo.Type);
        for (int i = 0; i < ReelCount && i < Slots_CurrentOffsetList.Count; i++)
        {
            Slots_CurrentOffsetList[i] = Vector2.Zero;
            // Reels 0, 1 and 2 travel 6, 12 and 18 units, so a later reel has farther to go, and
            // the symbol adds a fraction. Position 3 on reel 0 gives -0.05 + 6 + 3 / 6 = 6.45.
            // iconNum is a float, which keeps that division from dropping the fraction.
            Slots_TargetOffsetList[i] = new Vector2(0f, xiuzhengzhi + eachSlotsSpace * (i + 1) + iconPos[i] / iconNum);
        }

        isRoll = true;
        isGetReward = false;
        var at = GameEntryBase.MainCamera?.Node.Position ?? Vector3.Zero;
        rollSoundId = GameEntryBase.Sound.PlaySoundById(CollectionSounds.Rolling, at, true) ?? 0;
        // Must follow the change of isRoll, which it reads. CheckTime then updates the countdown
        // and buttons for the ticket just spent.
        CheangeAnimator();
        CheckTime();
    }

    /// <summary>The idle lights run only while the reels stand still.</summary>
    public void CheangeAnimator()
    {
        if (mAnimator is not null)
        {
            mAnimator.Enabled = !isRoll;
        }
    }

    private ZFSlotsRewardInfo? DrawRow()
    {
        var rows = slotsRewardInfo;
        if (rows.Length == 0)
        {
            return null;
        }

        // The first-spin mark is used up even if the table has no row of FirstSpinLevel; the draw
        // then goes on by weight below.
        if (PlayerService.Instance.UserData?.IsFirstPlaySlots == true)
        {
            var firsts = Array.FindAll(rows, r => r.RewardLevel == FirstSpinLevel);
            PlayerService.Instance.UseFirstPlayTimes();
            if (firsts.Length > 0)
            {
                return firsts[Random.Range(0, firsts.Length)];
            }
        }

        // The total is summed once and kept in allRatio for later spins, so it does not follow a
        // change made to the rows afterwards.
        if (allRatio <= 0f)
        {
            foreach (var row in rows)
            {
                allRatio += row.Probability;
            }
        }

        // With weights 50, 30 and 20, a draw of 60 passes the first sum of 50 and stops at 80, the
        // second row. A row of weight 0 leaves the sum unchanged and cannot be picked here.
        float r = Random.Range(0f, allRatio);
        float sum = 0f;
        foreach (var row in rows)
        {
            sum += row.Probability;
            if (r < sum)
            {
                return row;
            }
        }

        // The draw may land exactly on the total: the last row that can be won takes it.
        return Array.FindLast(rows, row => row.Probability > 0f) ?? rows[^1];
    }

    private void ChooseSymbols(int type)
    {
        switch (type)
        {
            // Needs three entries, which must differ for the symbols to differ. From "1|2|3", a
            // may be 2, b is then 1 and c is the 3 left over.
            case AllDifferent:
                int a = TakeDraw(remove: true);
                int b = TakeDraw(remove: true);
                int c = TakeDraw(remove: false);
                iconPos.AddRange([a, b, c]);
                break;
            // Needs two entries: "1|2" gives p1 = 1 and p2 = 2, and with odd = 1 the reels show 1,
            // 2, 1.
            case Pair:
                int p1 = TakeDraw(remove: true);
                int p2 = TakeDraw(remove: false);
                int odd = Random.Range(0, ReelCount);
                for (int i = 0; i < ReelCount; i++)
                {
                    iconPos.Add(i == odd ? p2 : p1);
                }

                break;
            // ThreeAlike and any unlisted type land here and repeat the last entry on all reels.
            default:
                int same = ParsePos(canSelectPos[^1]);
                iconPos.AddRange([same, same, same]);
                break;
        }
    }

    // The draw is over [0, count - 1): the last entry is not drawn while two or more remain.
    private int TakeDraw(bool remove)
    {
        int index = Random.Range(0, canSelectPos.Count - 1);
        int pos = ParsePos(canSelectPos[index]);
        if (remove)
        {
            canSelectPos.RemoveAt(index);
        }

        return pos;
    }

    /// <summary>
    /// Spaces around an entry are allowed, but blank or non-numeric text throws.
    /// </summary>
    private static int ParsePos(string text) => int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static IRandomSource Random => EngineHost.Current.Services.Random;
}
