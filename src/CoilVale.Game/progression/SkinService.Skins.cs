using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class SkinService
{
    /// <summary>Fallback skin when a trial ends on the skin in use.</summary>
    public const int DefaultSkinId = 1;

    private const int TrialHours = 12;

    private static readonly int[] s_trialCandidates = [21, 22, 23, 24, 25, 26, 27, 29, 30, 31, 32];
    private static readonly int[] s_unlockCandidates = [21, 16, 24, 20, 25, 17];

    private GameTimer? mSkinFinishTimer;
    private Action? mCheckSkinState;

    /// <summary>Grants a table skin for good; with <paramref name="change"/> it is put in use.</summary>
    public void AddSkin(int skinId, bool change)
    {
        var data = SnakeSkinData;
        AddOwnedSkin(data, skinId);
        var entry = ShowEntry(skinId, 0, 0);
        entry.UseTime = -1;
        entry.mCurrUnlockNum = -1;
        RemoveUnlockSkin(skinId);
        if (change)
        {
            ChangeHomeSnake(skinId);
            RefreshShowData();
            Notify(BuySkin);
        }

        SaveSkinData();
    }

    /// <summary>Ad progress toward a skin, and the start of a 12-hour trial for the trial offers.</summary>
    public void RefreshSkinUnLockData(int skinId, int unlockNum, bool changeSkin)
    {
        var data = SnakeSkinData;
        var unlock = data.mUnLockSkinList.Find(u => u.mId == skinId);
        if (unlock is null)
        {
            unlock = new NewSnakeSkinItemData { mId = skinId, mCurrUnlockNum = unlockNum, mTryUseTime = 0 };
            data.mUnLockSkinList.Add(unlock);
        }
        else
        {
            unlock.mCurrUnlockNum += unlockNum;
        }

        bool result = false;
        var row = GetSkinInfoById(skinId);
        if (row is not null)
        {
            if (row.TryUse && changeSkin)
            {
                unlock.mTryUseTime = ZFTimeUtils.DateTime2SJC(ZFTimeUtils.CurrentNetTime.AddHours(TrialHours));
                ChangeHomeSnake(skinId);
                result = true;
            }

            if (unlock.mCurrUnlockNum >= row.Cost)
            {
                unlock.mTryUseTime = -1;
                result = AddOwnedSkin(data, skinId);
                ChangeHomeSnake(skinId);
                RemoveUnlockSkin(skinId);
            }
        }

        var entry = ShowEntry(skinId, unlock.mCurrUnlockNum, unlock.mTryUseTime);
        entry.UseTime = unlock.mTryUseTime;
        entry.mCurrUnlockNum = unlock.mCurrUnlockNum;
        RefreshShowData();
        SaveSkinData();
        Notify(TryUseStart, result);
    }

    public void RemoveUnlockSkin(int skinId) => SnakeSkinData.mUnLockSkinList.RemoveAll(u => u.mId == skinId);

    /// <summary>Puts a skin in use; does not save.</summary>
    public void ChangeHomeSnake(int skinId)
    {
        var data = SnakeSkinData;
        if (skinId == data.mSkinId)
        {
            return;
        }

        data.mSkinId = skinId;
        Notify(ResetHomeSnake);
    }

    /// <summary>
    /// Ends the trials that are over (the skin in use falls back to skin 1) and re-arms a one-shot timer for
    /// the next trial end. Does not save: the next saving operation or start writes the change.
    /// </summary>
    public void CheckSkinState()
    {
        mSkinFinishTimer?.Cancel();
        mSkinFinishTimer = null;
        var data = SnakeSkinData;
        long smallest = long.MaxValue;
        foreach (var unlock in data.mUnLockSkinList)
        {
            long now = ZFTimeUtils.CurrentTimeMillis();
            if (now < unlock.mTryUseTime)
            {
                smallest = Math.Min(smallest, (unlock.mTryUseTime - now) / 1000);
            }
            else if (unlock.mId == data.mSkinId)
            {
                ChangeHomeSnake(DefaultSkinId);
                Notify(TryUseFinish);
            }
        }

        if (smallest != long.MaxValue && smallest >= 1 && EngineHost.HasCurrent)
        {
            mCheckSkinState ??= CheckSkinState;
            mSkinFinishTimer = EngineHost.Current.Timers.Register(smallest + 1, mCheckSkinState, survivesCancelAll: true);
        }
    }

    /// <summary>Seconds until the pending trial-end check runs; none when no check is pending.</summary>
    public float? PendingTrialCheckSeconds => mSkinFinishTimer is { IsDone: false } t ? t.Duration : null;

    /// <summary>A skin to offer for a trial after a game: the first not owned of the shuffled candidates; 0 when all are owned.</summary>
    public int GetTryUseSkin()
    {
        var shuffled = new List<int>(s_trialCandidates.Length);
        foreach (int id in s_trialCandidates)
        {
            shuffled.Insert(ProgressionStore.RangeInclusive(0, shuffled.Count), id);
        }

        foreach (int id in shuffled)
        {
            if (!HasSkinById(id))
            {
                return id;
            }
        }

        return 0;
    }

    /// <summary>A skin not owned among the score-unlock candidates, drawn uniformly; 0 when none is left.</summary>
    public int GetUnlockSkinId()
    {
        var left = new List<int>(s_unlockCandidates.Length);
        foreach (int id in s_unlockCandidates)
        {
            if (!HasSkinById(id))
            {
                left.Add(id);
            }
        }

        return left.Count == 0 ? 0 : left[ProgressionStore.Range(0, left.Count)];
    }

    public void SelectSkin(int id)
    {
        if (id != mShowSkinId)
        {
            mShowSkinId = id;
            Notify(SelectSkinKey);
        }
    }

    /// <summary>Puts the previewed skin in use.</summary>
    public void UseSkin()
    {
        var data = SnakeSkinData;
        if (mShowSkinId == data.mSkinId)
        {
            return;
        }

        data.mSkinId = mShowSkinId;
        SaveSkinData();
        Notify(UseSkinKey);
        Notify(ResetHomeSnake);
    }

    private NewShowSnakeSkinData ShowEntry(int skinId, int unlockNum, long useTime)
    {
        var dict = ShowSnakeSkinDict;
        if (!dict.TryGetValue(skinId, out var entry))
        {
            entry = new NewShowSnakeSkinData(skinId, unlockNum, useTime);
            dict.Add(skinId, entry);
        }

        return entry;
    }
}
