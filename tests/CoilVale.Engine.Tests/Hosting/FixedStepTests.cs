/*
 * Moves a test clock by hand to check how elapsed time becomes fixed steps and how pause and quit
 * are announced.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Hosting;

public sealed class FixedStepTests
{
    [Fact]
    public void Steps_follow_real_time_at_60_hz_and_a_long_frame_is_capped()
    {
        using var t = new TestHost();
        // Half a second is worth 30 steps at 60 Hz, enough to run into the cap.
        t.Clock.Advance(0.5);
        Assert.Equal(EngineHost.MaxStepsPerFrame, t.Host.Advance());
        // The rest of the stall is dropped, not caught up later.
        Assert.Equal(0, t.Host.Advance());
        t.Clock.Advance(1.0 / 60.0 * 2.5);
        // Two and a half steps' worth of time runs two whole steps.
        Assert.Equal(2, t.Host.Advance());
        Assert.Equal(Time.StepSeconds, Time.DeltaTime);
    }

    [Fact]
    public void Pause_stops_steps_and_quit_runs_handlers_once()
    {
        using var t = new TestHost();
        var events = new List<string>();
        t.Host.ApplicationPause += p => events.Add(p ? "pause" : "resume");
        t.Host.ApplicationQuit += () => events.Add("quit");
        t.Host.SetPaused(true);
        // The repeated call must raise no second pause event.
        t.Host.SetPaused(true);
        t.Clock.Advance(1);
        Assert.Equal(0, t.Host.Advance());
        t.Host.SetPaused(false);
        t.Host.Quit();
        t.Host.Quit();
        Assert.Equal(["pause", "resume", "quit"], events);
    }
}
