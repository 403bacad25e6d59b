/*
 * Tests the procedure machine and the store of named data nodes. Launch and Splash inherit from
 * Traced, which writes each lifecycle call to one shared list, so the order of calls can be
 * compared as text. Procedures are initialized first, then one is started, and only steps make it
 * update.
 */
using CoilVale.Engine.Services.DataNodes;
using CoilVale.Engine.Services.Procedures;

namespace CoilVale.Engine.Tests.Services;

public sealed class ProcedureAndDataNodeTests
{
    [Fact]
    public void A_procedure_updates_from_the_step_after_its_entry_and_a_change_enters_the_next_at_once()
    {
        using var t = new ServiceTestHost();
        var trace = new List<string>();
        var machine = t.Host.Procedures;
        machine.Initialize(new Launch(trace, t), new Splash(trace, t));
        // Initialize calls OnInit in the order given and enters nothing.
        Assert.Equal(["init Launch", "init Splash"], trace);
        trace.Clear();

        machine.StartProcedure<Launch>();
        Assert.Equal(["enter Launch 0"], trace);
        t.Step(3);

        // Launch is entered at step count 0, before any step. Its update in step 1 asks for the
        // change, so Splash is entered in step 1 too, but gets its first update only in step 2.
        Assert.Equal(
            ["enter Launch 0", "update Launch 1", "leave Launch False", "enter Splash 1", "update Splash 2", "update Splash 3"],
            trace);
        Assert.IsType<Splash>(machine.CurrentProcedure);

        trace.Clear();
        machine.Shutdown();
        // Only the current procedure is left, with isShutdown true, but both are destroyed,
        // including Launch, which was left earlier.
        Assert.Equal(["leave Splash True", "destroy Launch", "destroy Splash"], trace);
        t.Step();
        Assert.Empty(trace.FindAll(s => s.StartsWith("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Data_nodes_hold_values_by_dotted_path()
    {
        using var t = new ServiceTestHost();
        var nodes = t.Host.DataNodes;

        nodes.SetData("play.needOffLine", true);
        nodes.SetData("GameStartTime", new DateTime(2026, 3, 2, 1, 0, 0, DateTimeKind.Utc));

        // Dots and slashes both separate path parts: the value was stored by dot and is read by
        // slash, while FullName uses dots.
        Assert.True(nodes.GetData<bool>("play/needOffLine"));
        Assert.Equal("play.needOffLine", nodes.GetNode("play.needOffLine")!.FullName);
        Assert.Equal(2026, nodes.GetData<DateTime>("GameStartTime").Year);
        // The node holds a bool, so asking for an int gives the default 0 and does not throw.
        Assert.Equal(0, nodes.GetData<int>("play.needOffLine"));
        Assert.False(nodes.TryGetData<bool>("play.missing", out _));
        Assert.True(nodes.RemoveNode("play"));
        // Removing "play" takes its child nodes with it.
        Assert.Null(nodes.GetNode("play.needOffLine"));
    }

    private abstract class Traced(List<string> trace, ServiceTestHost t) : ProcedureBase
    {
        protected List<string> Trace => trace;

        protected string Name => GetType().Name;

        protected internal override void OnInit(ProcedureManager owner) => trace.Add("init " + Name);

        protected internal override void OnEnter(ProcedureManager owner) => trace.Add($"enter {Name} {t.Host.StepCount}");

        protected internal override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
        {
            // Written before the hook runs, so the update entry comes ahead of the leave and enter
            // entries that a change in AfterUpdate causes.
            trace.Add($"update {Name} {t.Host.StepCount}");
            AfterUpdate(owner);
        }

        protected internal override void OnLeave(ProcedureManager owner, bool isShutdown) => trace.Add($"leave {Name} {isShutdown}");

        protected internal override void OnDestroy(ProcedureManager owner) => trace.Add("destroy " + Name);

        protected virtual void AfterUpdate(ProcedureManager owner)
        {
        }
    }

    private sealed class Launch(List<string> trace, ServiceTestHost t) : Traced(trace, t)
    {
        /// <summary>
        /// Asks for the change in the very first update, so Launch is updated only once.
        /// </summary>
        protected override void AfterUpdate(ProcedureManager owner) => ChangeState<Splash>(owner);
    }

    private sealed class Splash(List<string> trace, ServiceTestHost t) : Traced(trace, t);
}
