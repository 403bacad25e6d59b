using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

/// <summary>The number on each red-dot badge (in memory only); a change is pushed on channel 8001 with the badge id.</summary>
public sealed class RedDotDao : ZFInstance<RedDotDao>
{
    private readonly Dictionary<int, int> mRedDotDic = [];

    private RedDotDao()
    {
    }

    /// <summary>Badges set at start: skins and ranking on, slots and wheel by their rules.</summary>
    public void Init()
    {
        RefreshReddotNum((int)RedDotType.SkinShop, 1);
        RefreshSlotsRedNum();
        RefreshTurnTableRedNum();
        RefreshReddotNum((int)RedDotType.Rank, 1);
    }

    public void RefreshReddotNum(int id, int num)
    {
        if (mRedDotDic.TryGetValue(id, out int old) && old == num)
        {
            return;
        }

        mRedDotDic[id] = num;
        ZFNotification.Push(this, Constant.Event.EventId_RefreshRedData, null, id);
    }

    /// <summary>The count; an id not yet held is added with 0, silently.</summary>
    public int GetRedDotNum(int id)
    {
        if (!mRedDotDic.TryGetValue(id, out int num))
        {
            mRedDotDic[id] = 0;
        }

        return num;
    }

    public void RefreshSkinRedNum(int num) => RefreshReddotNum((int)RedDotType.SkinShop, num);

    public void RefreshTaskRedNum(int num) => RefreshReddotNum((int)RedDotType.SevenDayTask, num);

    public void RefreshOnLineBtnNum(int num) => RefreshReddotNum((int)RedDotType.OnLineTask, num);

    /// <summary>On while a slot ticket is held or the spent one has come back.</summary>
    public void RefreshSlotsRedNum()
    {
        long regain = PlayerService.Instance.UserData?.SlotsRegainTime ?? 0;
        bool on = PropService.Instance.GetCount(PropType.SlotsTickets) > 0 || ProgressionStore.Now >= regain;
        RefreshReddotNum((int)RedDotType.Slots, on ? 1 : 0);
    }

    /// <summary>On while a wheel ticket is held or the next advert spin is allowed.</summary>
    public void RefreshTurnTableRedNum()
    {
        long next = PlayerService.Instance.UserData?.LuckWheelNextAdTime ?? 0;
        bool on = PropService.Instance.GetCount(PropType.LuckWheelTickets) > 0 || ProgressionStore.Now >= next;
        RefreshReddotNum((int)RedDotType.LuckyWheel, on ? 1 : 0);
    }
}
