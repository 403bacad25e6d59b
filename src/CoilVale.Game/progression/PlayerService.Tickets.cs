using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    private const long TicketRegainMilliseconds = 2L * 60 * 60 * 1000;
    private const int SurvivalPlaysMax = 3;

    /// <summary>Adds slot tickets; a spend stamps the regain time two hours ahead.</summary>
    public void AddSlotsPlayTimes(int n)
    {
        PropService.Instance.AddProp(PropType.SlotsTickets, n);
        if (n < 0)
        {
            Change(r => r.SlotsRegainTime = ProgressionStore.Now + TicketRegainMilliseconds);
        }
    }

    public void UseFirstPlayTimes() => Change(r => r.IsFirstPlaySlots = false);

    /// <summary>Adds wheel tickets; a gain stamps the next free time two hours ahead.</summary>
    public void AddLuckWheelTimes(int n)
    {
        PropService.Instance.AddProp(PropType.LuckWheelTickets, n);
        if (n > 0)
        {
            Change(r => r.LuckWheelNextFreeTime = ProgressionStore.Now + TicketRegainMilliseconds);
        }
    }

    public void ShowLuckWheelTime(long ms) => Change(r => r.LuckWheelNextAdTime = ms);

    /// <summary>Whether the shop's free gift was taken on the current UTC+8 day.</summary>
    public bool IsGetFreeGift() => userData is { } r && ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(r.GetFreeGift));

    public void GetFreeGift()
    {
        if (!IsGetFreeGift())
        {
            Change(r => r.GetFreeGift = ProgressionStore.Now);
        }
    }

    /// <summary>With network time known, the first call of a UTC+8 day refills the survival plays.</summary>
    public void SurvivalPlayTimesRefresh()
    {
        var r = userData;
        if (r is null || !ZFTimeUtils.IsNetTime || r.SurvivalGamePlayTimes > SurvivalPlaysMax - 1)
        {
            return;
        }

        if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(r.SurvivalGameRefreshTimes)))
        {
            r.SurvivalGameRefreshTimes = ProgressionStore.Now;
            AddSurvivalPlayTimes(SurvivalPlaysMax);
        }
    }

    public void AddSurvivalPlayTimes(int n) =>
        Change(r => r.SurvivalGamePlayTimes = Math.Clamp(r.SurvivalGamePlayTimes + n, 0, SurvivalPlaysMax));
}
