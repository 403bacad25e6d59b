using System.Numerics;
using CoilVale.Engine.Input;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;

namespace CoilVale.Harness.Soak;

/// <summary>The monkey: what it does next, chosen by the seeded random source.</summary>
internal sealed partial class SoakRunner
{
    /// <summary>Game steps between two actions: a quick but human pace.</summary>
    private const int MinPauseSteps = 12;
    private const int MaxPauseSteps = 80;

    /// <summary>Actions in ten thousand that quit and restart the game; none in the first quarter of the run, so one
    /// long game shows whether its figures at rest keep rising. A quit in battle loses the battle's task progress, as
    /// it does for a player: at twice this rate most battles after the first quarter ended in a quit within two
    /// minutes.</summary>
    private const int RestartsPer10k = 30;

    /// <summary>
    /// Actions in ten thousand that move the wall clock by hours, and by weeks. The daily tasks want a few battles
    /// within one day and the chest five tasks within one week, as a player who plays a few times a day gets them:
    /// most moves are a break of an hour or a few, some a night or a day away, and about one a run is weeks away. At 30
    /// and 8 in a thousand a chest week lasted under eight game minutes, and no run of an hour filled a chest.
    /// </summary>
    private const int HoursPer10k = 80;
    private const int WeeksPer10k = 2;

    /// <summary>Per cent of the moves by hours that are a short break (1 to 4 h); the others are 1 to 30 h.</summary>
    private const int ShortBreakPerCent = 90;

    /// <summary>Per cent of the moments alone on the home screen when the game is left alone for a while, as when the
    /// phone is put down; once a visit, as a second wait in the same visit would take no new sample.</summary>
    private const int IdlePerCent = 25;

    /// <summary>Per cent of the taps that go to a button whose badge has lit since it was last seen dark, as long as
    /// one is in reach and has not been tapped since: what a player notices (a reward to claim, a chest to open).</summary>
    private const int FreshBadgePerCent = 50;

    /// <summary>Per cent of the battles that the seeded bot plays; the monkey steers the others at random, and those
    /// seldom last long enough to get a daily task done.</summary>
    private const int SkilledPerCent = 75;

    private static readonly Key[] s_steerKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    private readonly List<Key> _held = [];

    private void Act()
    {
        int roll = _random.Next(10000);
        if (roll < RestartsPer10k && _steps >= _firstRestartStep)
        {
            ReleaseKeys();
            Restart();
        }
        else if (roll < RestartsPer10k + HoursPer10k)
        {
            int hours = _random.Next(100) < ShortBreakPerCent ? 1 + _random.Next(4) : 1 + _random.Next(30);
            JumpClock(TimeSpan.FromHours(hours));
        }
        else if (roll < RestartsPer10k + HoursPer10k + WeeksPer10k)
        {
            _chest.NoteWeeksJump();
            _weekJumps++;
            JumpClock(TimeSpan.FromDays(7 * (1 + _random.Next(3))));
        }
        else if (BattleInPlay())
        {
            // In play the monkey mostly steers and boosts, and lets the battle end by itself; when the bot plays,
            // nothing is pressed, so the battle can last to its clock.
            if (_skilled)
            {
                ReleaseKeys();
            }
            else if (_random.Next(10) < 9)
            {
                Steer();
            }
            else
            {
                ClickSomething(twice: false);
            }
        }
        else if (!_sampledIdle && AtHomeAlone() && _random.Next(100) < IdlePerCent)
        {
            ReleaseKeys();
            _idleSteps += (IdleSeconds + 5) * StepsPerSecond;
            Run((IdleSeconds + 5) * StepsPerSecond);
        }
        else
        {
            ReleaseKeys();
            int pick = _random.Next(100);
            if (pick < 78)
            {
                ClickSomething(twice: false);
            }
            else if (pick < 88)
            {
                ClickSomething(twice: true);
            }
            else if (pick < 95)
            {
                DragSomething();
            }
        }

        Run(_random.Next(MinPauseSteps, MaxPauseSteps));
    }

    private void JumpClock(TimeSpan by)
    {
        _clock.WallOffset += by;
        _clockJumps++;
        _jumpedThisGame = true;
    }

    private void ClickSomething(bool twice)
    {
        _targets.Collect(Host);
        if (_targets.Clicks.Count == 0)
        {
            return;
        }

        int pick = _targets.Fresh.Count > 0 && _random.Next(100) < FreshBadgePerCent
            ? _targets.Fresh[_random.Next(_targets.Fresh.Count)]
            : _random.Next(_targets.Clicks.Count);
        if (TaskService.HasInstance && TaskService.Instance.SevenDayTaskData is { BoxState: SevenDayTaskForm.ChestReady })
        {
            _forms.Clear();
            Host.Service<UIFormManager>().GetAllLoadedUIForms(_forms);
            var button = _forms.Select(f => f.Logic).OfType<SevenDayTaskForm>().FirstOrDefault()?.mButton_GetBox.Node;
            int chest = button is null ? -1 : _targets.Clicks.FindIndex(t => t.Node == button);
            _chest.NoteTapWhileReady(chest >= 0, chest >= 0 && chest == pick);
        }

        var (node, point) = _targets.Clicks[pick];
        _targets.Noticed(node);
        Click(point);
        if (twice)
        {
            Run(_random.Next(2, 8));
            Click(point);
        }
    }

    private void Click(Vector2 point)
    {
        _clicks++;
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, point));
        Run(_random.Next(1, 4));
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, point));
        Step();
    }

    private void DragSomething()
    {
        _targets.Collect(Host);
        if (_targets.Drags.Count == 0)
        {
            return;
        }

        var (_, start) = _targets.Drags[_random.Next(_targets.Drags.Count)];
        var by = new Vector2(_random.Next(-400, 401), _random.Next(-400, 401));
        int steps = _random.Next(6, 24);
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, start));
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.Enqueue(new PointerInput(0, PointerPhase.Move, start + by * (i / (float)steps)));
            Step();
        }

        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, start + by));
        Step();
    }

    // A new heading from one or two arrow keys (or none), and the boost on or off.
    private void Steer()
    {
        ReleaseKeys();
        int first = _random.Next(s_steerKeys.Length + 1);
        if (first < s_steerKeys.Length)
        {
            Hold(s_steerKeys[first]);
            if (_random.Next(2) == 0)
            {
                Hold(s_steerKeys[_random.Next(s_steerKeys.Length)]);
            }
        }

        if (_random.Next(4) == 0)
        {
            Hold(_random.Next(2) == 0 ? Key.Space : Key.MouseRight);
        }
    }

    private void Hold(Key key)
    {
        if (!_held.Contains(key))
        {
            Host.Input.EnqueueKey(key, true);
            _held.Add(key);
        }
    }

    private void ReleaseKeys()
    {
        foreach (var key in _held)
        {
            Host.Input.EnqueueKey(key, false);
        }

        _held.Clear();
    }
}
