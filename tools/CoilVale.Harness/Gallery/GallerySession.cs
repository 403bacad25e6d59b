/*
 * Drives a running game through one HarnessSession: it opens forms, clicks widgets and lets game
 * time pass. Start comes before the other steps, since it waits for the main procedure and has the
 * launch overlay closed. Waiting comes down to session.Step, which moves the manual clock by a
 * sixtieth of a second, so durations here are game time. A form that is not open or a state that
 * does not come ends in a HarnessException.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>
/// A harness session brought to the main procedure as a returning player (tutorial done, launch overlay
/// gone), with the steps a gallery state needs: open a form, wait, click, move the clock.
/// </summary>
internal sealed class GallerySession(HarnessSession session)
{
    private const int StepsPerSecond = 60;

    public HarnessSession Session => session;

    public void Start()
    {
        StepUntil(() => session.Host.Procedures.CurrentProcedure is ProcedureMain, 20);
        // Set only once the main procedure runs; six steps then pass before the overlay is told to
        // close.
        PlayerService.Instance.UserData!.IsNoviceGuide = true;
        Wait(0.1);
        session.Host.Events.Fire(null, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        Wait(1);
    }

    public void Open(UIFormId id, object? userData = null)
    {
        GameEntryBase.UI.OpenUIForm(id, userData);
        StepUntil(() => GameEntryBase.UI.HasUIForm(id), 10);
    }

    public UGuiForm Form(UIFormId id) => GameEntryBase.UI.GetUIForm(id) ?? throw new HarnessException($"form {id} is not open");

    public void Wait(double seconds)
    {
        int steps = (int)Math.Round(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            session.Step();
        }
    }

    public void Click(UIFormId id, string path) => Click(Form(id).Node.FindRequired(path));

    public void Click(Node node)
    {
        var at = EventSystem.ScreenCenterOf(node.GetComponent<RectTransform>() ?? throw new HarnessException($"'{node.Name}' is no UI node"));
        // Press and release go in on separate steps, so the game has a step with the finger down
        // before it lifts.
        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        session.Step();
        session.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        session.Step();
    }

    /// <summary>
    /// Moves the clock without a logic step; the game meets the whole jump on its next Step.
    /// </summary>
    public void AdvanceClock(TimeSpan by) => session.Clock.Advance(by.TotalSeconds);

    private void StepUntil(Func<bool> condition, double seconds)
    {
        // The condition is tested before each step, so one that already holds costs no game time;
        // 10 seconds allow 600 tests.
        int steps = (int)(seconds * StepsPerSecond);
        for (int i = 0; i < steps; i++)
        {
            if (condition())
            {
                return;
            }

            session.Step();
            Thread.Sleep(1);
        }

        throw new HarnessException("the game did not reach the expected state in time");
    }
}
