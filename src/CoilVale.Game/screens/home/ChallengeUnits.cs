using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// What a challenge shows of its statistic: the two time counters (seconds) read in whole minutes (id 10) and
/// whole hours (id 11) in names and progress texts; bars always use the raw values.
/// </summary>
public static class ChallengeUnits
{
    public const int MinutesStatistic = 10;
    public const int HoursStatistic = 11;

    public static int Shown(int statistic, int raw) => statistic switch
    {
        MinutesStatistic => raw / 60,
        HoursStatistic => raw / 3600,
        _ => raw,
    };

    /// <summary>The chain's row, its statistic's raw value and the bar's fill.</summary>
    public static (ZFTaskSystemInfo? Row, int Value, float Fill) Read(int taskId)
    {
        var row = DataRows.Get<ZFTaskSystemInfo>(taskId);
        if (row is null)
        {
            return (null, 0, 0f);
        }

        int value = ZFPlayerDataManager.Instance.GetDataById(row.PlayerDataId)?.Value ?? 0;
        float fill = row.TaskTarget > 0 ? (float)value / row.TaskTarget : 0f;
        return (row, value, fill);
    }

    /// <summary>The text id of the chain's name ("{0}" is the target).</summary>
    public static int NameId(ZFTaskSystemInfo row) =>
        int.TryParse(row.TaskNameKey, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : 0;
}
