using System.Globalization;
using CoilVale.Game.Progression;

namespace CoilVale.Harness.Soak;

/// <summary>
/// Follows the daily tasks and their weekly chest through a run, read from the running game's record (it only
/// reads): how many tasks were done over how many task days, how far each chest week got before it ended (and
/// how many the clock's moves by weeks cut short), how long the chest stood ready, and whether the
/// monkey had its button in reach and tapped it then.
/// </summary>
internal sealed class ChestWatch
{
    private readonly SortedDictionary<int, int> _weeksByFill = [];
    private readonly HashSet<(long Drawn, int Task)> _done = [];
    private long _week = -1;
    private long _day = -1;
    private int _fill;
    private bool _ready;
    private int _days;
    private int _weeksEndedByJump;
    private int _readyChests;
    private double _readySeconds;
    private int _inReach;
    private int _taps;
    private int _openedAtStart = -1;
    private int _opened;
    private bool _weeksJumpedInWeek;

    /// <summary>Takes the record as it is now; a new chest week closes the one before.</summary>
    public void Sample(SevenDayTaskData? data, double secondsSinceLast)
    {
        if (data?.TaskItemList is null)
        {
            return;
        }

        if (_openedAtStart < 0)
        {
            _openedAtStart = data.OpenBoxNum;
        }

        _opened = data.OpenBoxNum - _openedAtStart;
        if (data.BoxRefreshTime != _week)
        {
            if (_week >= 0 && _weeksJumpedInWeek)
            {
                _weeksEndedByJump++;
            }

            _weeksJumpedInWeek = false;

            CloseWeek();
            _week = data.BoxRefreshTime;
        }

        if (data.TaskRefreshTime != _day)
        {
            _day = data.TaskRefreshTime;
            _days++;
        }

        foreach (var task in data.TaskItemList)
        {
            if (task.TaskState >= 2)
            {
                _done.Add((data.TaskRefreshTime, task.TakeId));
            }
        }

        _fill = Math.Max(_fill, Math.Min(data.BoxComplate, data.BoxTarget));
        if (data.BoxState == 1)
        {
            _readySeconds += secondsSinceLast;
            if (!_ready)
            {
                _ready = true;
                _readyChests++;
            }
        }
    }

    /// <summary>The clock was moved on by weeks: the chest week under way ends at the game's next look.</summary>
    public void NoteWeeksJump() => _weeksJumpedInWeek = true;

    /// <summary>The monkey tapped something while the chest was ready: was the chest's button in reach, and was it the one.</summary>
    public void NoteTapWhileReady(bool inReach, bool tapped)
    {
        _inReach += inReach ? 1 : 0;
        _taps += tapped ? 1 : 0;
    }

    public string Summary()
    {
        CloseWeek();
        _week = -1;
        string weeks = _weeksByFill.Count == 0 ? "none" : string.Join(", ", _weeksByFill.Select(p => $"{p.Value} at {p.Key}/5"));
        return string.Create(CultureInfo.InvariantCulture,
            $"daily tasks: {_done.Count} done over {_days} task days; chest weeks by steps filled: {weeks} ({_weeksEndedByJump} ended by a jump of weeks); "
            + $"chest ready {_readyChests} times for {_readySeconds:0} s, its button in reach for {_inReach} taps, tapped {_taps}, opened {_opened}");
    }

    private void CloseWeek()
    {
        if (_week >= 0)
        {
            _weeksByFill[_fill] = _weeksByFill.GetValueOrDefault(_fill) + 1;
        }

        _fill = 0;
        _ready = false;
    }
}
