/*
 * Sends the first-kill and top-ten messages once each per battle and remembers which rank
 * animations have run. ShowFirstKill and ShowPlayerTopTen test and set their own flag, so repeated
 * calls do nothing until InitRankgData clears it. The rank flags work differently: GetAnimState
 * only reads them, so the caller must mark a place with ChangeState after playing its animation.
 * The flags live in memory and are not part of the saved records.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const string ShowAchievementTip = "ShowAchievementTip";

    private const int FirstKillTextId = 2121;
    private const int TopTenHintTextId = 2120;
    private const int TopTenTipTextId = 2123;

    private bool mFirstKillShown;
    private bool mTopTenShown;
    private bool mRankOneShown;
    private bool mRankThreeShown;
    private bool mRankFiveShown;
    private bool mRankTenShown;

    /// <summary>Resets the one-shot battle hints; the live ranking calls it when it opens.</summary>
    public void InitRankgData()
    {
        mFirstKillShown = false;
        mTopTenShown = false;
        mRankOneShown = false;
        mRankThreeShown = false;
        mRankFiveShown = false;
        mRankTenShown = false;
    }

    public void ShowFirstKill()
    {
        if (mFirstKillShown)
        {
            return;
        }

        // Set before the push, so a second call made while the notification is being handled
        // returns early.
        mFirstKillShown = true;
        ZFNotification.Push(this, Constant.Event.EventId_Battle, ShowAchievementTip, FirstKillTextId);
    }

    public void ShowPlayerTopTen()
    {
        if (mTopTenShown)
        {
            return;
        }

        mTopTenShown = true;
        // Without an event component the bottom hint is skipped, but the tip is still pushed and
        // the flag stays spent.
        GameEntryBase.Event?.Fire(this, ShowBottomHintEventArgs.Create(HintType.TopTen, TopTenHintTextId));
        ZFNotification.Push(this, Constant.Event.EventId_Battle, ShowAchievementTip, TopTenTipTextId);
    }

    /// <summary>Whether the animation of place 1, 3, 5 or 10 already ran this battle; true for any other place.</summary>
    public bool GetAnimState(int grade) => grade switch
    {
        1 => mRankOneShown,
        3 => mRankThreeShown,
        5 => mRankFiveShown,
        10 => mRankTenShown,
        _ => true,
    };

    /// <summary>
    /// Places without a flag are ignored: ChangeState(2, false) changes nothing, and
    /// GetAnimState(2) still answers true.
    /// </summary>
    public void ChangeState(int grade, bool state)
    {
        switch (grade)
        {
            case 1:
                mRankOneShown = state;
                break;
            case 3:
                mRankThreeShown = state;
                break;
            case 5:
                mRankFiveShown = state;
                break;
            case 10:
                mRankTenShown = state;
                break;
            default:
                break;
        }
    }
}
