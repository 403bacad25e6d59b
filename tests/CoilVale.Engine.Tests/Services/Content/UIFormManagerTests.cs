/*
 * Checks the life of UI forms in the form manager: opening, covering, pausing, sorting, replacing
 * logic, closing and failing. Form logics write their calls into a shared journal, and handlers
 * for the manager's events write into the same list, so its order shows how direct calls and
 * queued events interleave. Opening takes effect in a later step, while closing acts within the
 * call, so tests step the host after an open and can check a close straight away. Closed instances
 * are reused, which lets a test prepare a form by opening and closing it once.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class UIFormManagerTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly List<string> _journal = [];
    /// <summary>
    /// Filled by the factory given to BindLogic, so an entry exists only after the manager has made
    /// an instance of that form. Opening an asset once is therefore a precondition for looking up
    /// its logic here.
    /// </summary>
    private readonly Dictionary<string, RecordingForm> _logics = [];
    private readonly string _home;
    private readonly string _toast;
    private readonly string _shop;

    public UIFormManagerTests()
    {
        // The loader must be registered before any form is opened, since it is what turns the
        // template files into nodes.
        _t.Host.Resources.AddTemplateLoader(new CodeTemplates());
        _home = Bind("HomeForm");
        _toast = Bind("MsgDialogForm");
        _shop = Bind("ShopForm");
        UI.AddUIGroup("Default", 0);
        UI.AddUIGroup("Second", 2);
        var events = _t.Host.Events;
        events.Subscribe(OpenUIFormSuccessEventArgs.EventId,
            (_, e) => _journal.Add($"success {((OpenUIFormSuccessEventArgs)e).UIForm.SerialId} {((OpenUIFormSuccessEventArgs)e).UserData}"));
        events.Subscribe(OpenUIFormFailureEventArgs.EventId,
            (_, e) => _journal.Add($"failure {((OpenUIFormFailureEventArgs)e).SerialId}"));
        events.Subscribe(CloseUIFormCompleteEventArgs.EventId,
            (_, e) => _journal.Add($"closed {((CloseUIFormCompleteEventArgs)e).SerialId}"));
    }

    private UIFormManager UI => _t.Host.UI;

    public void Dispose() => _t.Dispose();

    private string Bind(string name)
    {
        string asset = CodeTemplates.Write(_t.Folder, name);
        // A further instance of the same asset would replace the entry, so the dictionary holds
        // the logic created last.
        UI.BindLogic(asset, () => _logics[name] = new RecordingForm(name, _journal));
        return asset;
    }

    /// <summary>
    /// Opens, takes the one step an opening needs and fails here if the form did not appear, so
    /// later assertions can rely on it.
    /// </summary>
    private int OpenNow(string asset, string group = "Default", object? userData = null, bool pauseCovered = false)
    {
        int id = UI.OpenUIForm(asset, group, pauseCoveredUIForm: pauseCovered, userData: userData);
        _t.Steps(1);
        Assert.True(UI.HasUIForm(id), $"{asset} did not open");
        return id;
    }

    [Fact]
    public void Opening_is_asynchronous_also_for_a_reused_instance_and_init_runs_once()
    {
        int first = OpenNow(_home, userData: "a");
        var instance = UI.GetUIForm(first)!;
        Assert.True(UI.CloseUIForm(first));

        int second = UI.OpenUIForm(_home, "Default", userData: "b");

        Assert.NotEqual(first, second);
        // An instance is ready for reuse, yet the second opening still counts as loading until the
        // step. Callers get the same timing for a new and a reused form.
        Assert.True(UI.IsLoadingUIForm(second));
        Assert.True(UI.IsLoadingUIForm(_home));
        Assert.False(UI.HasUIForm(second));
        Assert.False(UI.HasUIForm(_home));
        Assert.DoesNotContain("HomeForm open b", _journal);

        _t.Steps(1);

        Assert.True(UI.HasUIForm(second));
        Assert.False(UI.IsLoadingUIForm(second));
        Assert.Same(instance, UI.GetUIForm(second));
        Assert.Equal(1, _logics["HomeForm"].Inits);
        Assert.Equal("HomeForm open b", _journal[^1]);
        // The success event of the second form is queued by its opening and arrives one step
        // later, so one more step is needed before comparing the journal.
        _t.Steps(1);
        // Calls on the logic appear as they happen and events appear at the next step. That is why
        // "success" for the first form comes after its close, and why init stands there once for
        // two openings.
        Assert.Equal(
            ["HomeForm init", "HomeForm open a", "HomeForm close", $"success {first} a", $"closed {first}",
             "HomeForm open b", $"success {second} b"],
            _journal);
        Assert.EndsWith(UIFormManager.InstanceSuffix, instance.Node.Name);
    }

    [Fact]
    public void A_form_closing_itself_in_its_open_step_is_closed_and_can_open_again()
    {
        // This first opening makes the logic, so that the hook can be set before the form opens a
        // second time.
        int id = UI.OpenUIForm(_toast, "Default");
        _t.Steps(1);
        _logics["MsgDialogForm"].WhenOpened = f => UI.CloseUIForm(f.UIForm);
        Assert.True(UI.CloseUIForm(id));

        int again = UI.OpenUIForm(_toast, "Default");
        _t.Steps(2);

        Assert.False(UI.HasUIForm(again));
        Assert.Contains($"closed {again}", _journal);
        // The close runs inside the open call, so its event is queued before the success event,
        // and success is the last line although the form is already gone.
        Assert.Equal($"success {again} ", _journal[^1]);
        Assert.False(_logics["MsgDialogForm"].Visible);
        Assert.False(UI.CloseUIForm(again));

        // Without the hook the form stays open, which OpenNow checks. The self-closing round left
        // the asset usable.
        _logics["MsgDialogForm"].WhenOpened = null;
        OpenNow(_toast);
    }

    [Fact]
    public void Close_then_open_in_one_step_reuses_the_instance()
    {
        int id = OpenNow(_toast);
        var instance = UI.GetUIForm(id);

        // No step lies between close and open, so the instance must be available for reuse as soon
        // as the close returns.
        UI.CloseUIForm(id);
        int next = UI.OpenUIForm(_toast, "Default");
        _t.Steps(1);

        Assert.Same(instance, UI.GetUIForm(next));
        Assert.Equal(1, _logics["MsgDialogForm"].Inits);
    }

    [Fact]
    public void Closing_twice_or_while_loading_is_harmless_and_a_loading_close_never_opens()
    {
        int id = OpenNow(_home);
        Assert.True(UI.CloseUIForm(id));
        Assert.False(UI.CloseUIForm(id));
        // GetUIForm gives null for a closed serial id, so the form object is taken from the logic,
        // which still refers to it. Closing by object must be refused just as closing by id is.
        Assert.False(UI.CloseUIForm(UI.GetUIForm(id) ?? _logics["HomeForm"].UIForm));

        int loading = UI.OpenUIForm(_shop, "Default");
        Assert.True(UI.CloseUIForm(loading));
        Assert.False(UI.IsLoadingUIForm(loading));
        // More steps than an opening takes, so a cancelled load would have had time to show up.
        _t.Steps(3);

        Assert.False(UI.HasUIForm(loading));
        Assert.DoesNotContain(_journal, line => line.StartsWith("ShopForm open", StringComparison.Ordinal));
    }

    [Fact]
    public void Close_all_survives_forms_that_close_or_open_others_and_drops_pending_opens()
    {
        int home = OpenNow(_home);
        int shop = OpenNow(_shop, "Second");
        int toast = OpenNow(_toast);
        // One form closes another while the manager is going through the forms, and the next hook
        // starts an opening at the same moment. Neither may break the loop or leave a form behind.
        _logics["MsgDialogForm"].WhenClosed = _ => UI.CloseUIForm(home);
        _logics["ShopForm"].WhenClosed = _ => UI.OpenUIForm(_toast, "Default");
        int pending = UI.OpenUIForm(_home, "Second");

        UI.CloseAllLoadedUIForms();
        _t.Steps(2);

        var open = new List<UIForm>();
        UI.GetAllLoadedUIForms(open);
        Assert.Empty(open);
        // Covers both the opening requested before the call and the one started from the shop's
        // close hook.
        Assert.Equal(0, UI.LoadingCount);
        Assert.False(UI.HasUIForm(pending));
        // Home can be closed by the toast's hook as well as by the loop, but it must hear its
        // close exactly once.
        Assert.Single(_journal, line => line == "HomeForm close");
        Assert.Single(_journal, line => line == "ShopForm close");
        Assert.Single(_journal, line => line == "MsgDialogForm close");
        Assert.Empty(_t.Errors);
        _ = (shop, toast);
    }

    [Fact]
    public void Covered_forms_update_on_and_forms_below_a_pausing_form_pause()
    {
        int home = OpenNow(_home);
        var homeLogic = _logics["HomeForm"];
        // The form switches its own node off. It must still be updated, because updates depend on
        // the pause state and not on whether the node is active.
        homeLogic.WhenUpdated = f => f.Node.SetActive(false);
        OpenNow(_toast);
        int updatesWhenCovered = homeLogic.Updates;
        _t.Steps(2);
        Assert.Equal(updatesWhenCovered + 2, homeLogic.Updates);

        // This form asks for the ones below it to pause, unlike the toast, which merely covers.
        // Updates of the home form stop and it is hidden.
        int shop = OpenNow(_shop, pauseCovered: true);
        int updatesWhenPaused = homeLogic.Updates;
        _t.Steps(3);
        Assert.Equal(updatesWhenPaused, homeLogic.Updates);
        Assert.False(homeLogic.Visible);

        UI.CloseUIForm(shop);
        Assert.True(_logics["MsgDialogForm"].Visible);
        // Home hears no second cover when the shop opens, as the toast already covers it. After
        // the shop closes it resumes without a reveal, because the toast is still above it.
        Assert.Equal(
            ["HomeForm cover", "MsgDialogForm cover", "MsgDialogForm pause", "HomeForm pause", "MsgDialogForm resume",
             "MsgDialogForm reveal", "HomeForm resume"],
            _journal.FindAll(l => l.EndsWith("cover") || l.EndsWith("reveal") || l.EndsWith("pause") || l.EndsWith("resume")));
        _ = home;
    }

    [Fact]
    public void Swapping_the_logic_closes_the_old_one_and_opens_the_new_one_once_bound_and_placed()
    {
        var events = _t.Host.Events;
        int heard = 0;
        EventHandler<GameEventArgs> onPing = (_, _) => heard++;
        // Opening and closing once creates the logic, so its hooks can be set before the opening
        // that matters.
        UI.CloseUIForm(OpenNow(_home));
        var old = _logics["HomeForm"];
        // The old logic listens from open to close. If the swap did not close it, the ping below
        // would be counted.
        old.WhenOpened = _ => events.Subscribe(PingArgs.EventId, onPing);
        old.WhenClosed = _ => events.Unsubscribe(PingArgs.EventId, onPing);
        int home = OpenNow(_home, userData: "a");
        OpenNow(_shop, pauseCovered: true);
        var form = UI.GetUIForm(home)!;
        var patch = new RecordingForm("patch", _journal);
        bool boundWhenOpened = false;
        // Looks at the state from inside the open call: the form must already point to the new
        // logic, and that logic must already count as available.
        patch.WhenOpened = p => boundWhenOpened = ReferenceEquals(p.UIForm.Logic, p) && p.Available;
        form.Node.AddComponent(patch);
        _journal.Clear();

        Assert.True(UI.SetUIFormLogic(form, patch, "x"));
        // FireNow delivers within the call, so the count can be checked without a step that would
        // also update the forms.
        events.FireNow(this, PingArgs.Create());

        Assert.Equal(0, heard);
        Assert.False(old.Available);
        Assert.True(boundWhenOpened);
        // Still below a pausing form: the new logic hears it and hides again after its own open showed it.
        Assert.Equal(["HomeForm close", "patch open x", "patch cover", "patch pause"], _journal);
        Assert.False(patch.Visible);
        // The new logic is told its place once: group depth 0 and position 1, below the shop.
        Assert.Equal([(0, 1)], patch.Depths);
        // A logic put in by a swap gets no init call, so it cannot rely on work done there.
        Assert.Equal(0, patch.Inits);

        // Setting the logic that is already in place succeeds but does nothing; the journal keeps
        // its four lines.
        Assert.True(UI.SetUIFormLogic(form, patch, "again"));
        Assert.Equal(4, _journal.Count);
    }

    [Fact]
    public void A_form_canvas_sorts_by_group_depth_and_depth_in_group_and_its_nested_canvases_follow()
    {
        // The canvases are added to a closed instance, and the reopening further down has to pick
        // them up.
        int first = OpenNow(_home, "Second");
        var home = _logics["HomeForm"];
        UI.CloseUIForm(first);
        var canvas = home.Node.GetOrAddComponent<UICanvas>();
        canvas.SortingOrder = 5;
        var nested = home.Node.FindRequired("Body").AddComponent<UICanvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 7;
        // The nested canvas sits under an inactive node, so the search for nested canvases must
        // include inactive ones.
        home.Node.FindRequired("Body").SetActive(false);
        home.OriginalDepth = 5;

        OpenNow(_shop, "Second");
        OpenNow(_toast, "Second");
        int again = UI.OpenUIForm(_home, "Second");
        _t.Steps(1);
        Assert.Equal((2, 3), home.Depths[^1]);
        // The order is group depth * 10000 + position * 100 + own order. Home is third in group 2,
        // so 20000 + 300 + 5 = 20305, and the nested canvas with 7 keeps its distance of 2.
        Assert.Equal(20305, canvas.SortingOrder);
        Assert.Equal(20307, nested.SortingOrder);

        // Moves the shop from the bottom to the top, so home drops from position 3 to 2 and its
        // order falls by 100.
        UI.RefocusUIForm(UI.GetUIForm(_shop)!);
        Assert.Equal((2, 2), home.Depths[^1]);
        Assert.Equal(20205, canvas.SortingOrder);

        // Changing the depth reorders open forms at once: 30000 + 200 + 5. The group's own canvas
        // gets the bare 30000.
        UI.GetUIGroup("Second")!.Depth = 3;
        Assert.Equal(30205, canvas.SortingOrder);
        Assert.Equal(30207, nested.SortingOrder);
        Assert.Equal(30000, UI.GetUIGroup("Second")!.Canvas.SortingOrder);
        _ = again;
    }

    [Fact]
    public void Openings_that_cannot_be_carried_out_fail_later_with_the_serial_id()
    {
        int noGroup = UI.OpenUIForm(_home, "Nowhere");
        int noFile = UI.OpenUIForm(CodeTemplates.Folder + "Missing.tpl", "Default");
        // This template exists and can be loaded but has no logic bound, so it fails for a
        // different reason than the missing file and the unknown group.
        string unbound = CodeTemplates.Write(_t.Folder, "Unbound");
        int noLogic = UI.OpenUIForm(unbound, "Default");
        Assert.DoesNotContain(_journal, l => l.StartsWith("failure", StringComparison.Ordinal));

        _t.Steps(2);

        Assert.Contains($"failure {noGroup}", _journal);
        Assert.Contains($"failure {noFile}", _journal);
        Assert.Contains($"failure {noLogic}", _journal);
        Assert.Equal(0, UI.LoadingCount);
    }

    [Fact]
    public void Closing_a_form_stops_the_work_it_owns_and_shutdown_closes_with_the_flag()
    {
        var stopper = new RecordingStopper();
        _t.Host.OwnedWork.Add(stopper);
        int id = OpenNow(_home);
        // The node is fetched before the close, because the serial id no longer leads to a form
        // afterwards.
        var node = UI.GetUIForm(id)!.Node;

        UI.CloseUIForm(id);
        // The stopper is called during the close, once, with the root node of the form.
        Assert.Equal([node], stopper.Stopped);

        OpenNow(_toast);
        UI.Shutdown();
        Assert.Contains("MsgDialogForm close shutdown", _journal);
    }

    [Fact]
    public void A_throwing_form_is_logged_and_the_manager_goes_on()
    {
        int id = OpenNow(_home);
        _logics["HomeForm"].WhenUpdated = _ => throw new InvalidOperationException("update broke");
        _logics["HomeForm"].WhenClosed = _ => throw new InvalidOperationException("close broke");

        _t.Steps(1);
        // The close reports success although its hook throws. The form is removed and its closed
        // event still goes out, so a faulty form cannot stay stuck on the screen.
        Assert.True(UI.CloseUIForm(id));
        _t.Steps(1);

        Assert.False(UI.HasUIForm(id));
        Assert.Contains(_t.Errors, e => e.Message.Contains("update broke", StringComparison.Ordinal));
        Assert.Contains(_t.Errors, e => e.Message.Contains("close broke", StringComparison.Ordinal));
        Assert.Contains($"closed {id}", _journal);
    }

    [Fact]
    public void A_routine_that_closes_its_own_form_finishes_that_step_and_then_stops_with_the_timers_and_tweens()
    {
        int id = OpenNow(_home);
        var logic = _logics["HomeForm"];
        int after = 0;
        int later = 0;
        System.Collections.IEnumerator AutoHide()
        {
            yield return null;
            // Closing stops this routine from being resumed, but code up to the next yield still
            // runs. So "after" becomes 1 and "later" stays 0.
            UI.CloseUIForm(logic.UIForm);
            after++;
            yield return null;
            later++;
        }

        _t.Host.Routines.Start(AutoHide(), logic);
        // The flag guards a timer against a general cancel, not against the end of its owner.
        // Three steps are far less than 5 s, so the timer cannot have run out by itself.
        var timer = _t.Host.Timers.Register(5f, null, owner: logic, survivesCancelAll: true);
        // The tween names no owner; it ends because it works on the node of the closed form.
        var tween = _t.Host.Tweens.Scale(logic.Node, 2f, 1f);
        _t.Steps(3);

        Assert.False(UI.HasUIForm(id));
        Assert.Equal(1, after);
        Assert.Equal(0, later);
        Assert.True(timer.IsCancelled);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Keeps the roots it is given, in order, so a test can compare them with the closed form's
    /// node.
    /// </summary>
    private sealed class RecordingStopper : IOwnedWorkStopper
    {
        public List<Node> Stopped { get; } = [];

        public int StopWorkOf(Node root)
        {
            Stopped.Add(root);
            return 1;
        }
    }

    private sealed class PingArgs : GameEventArgs
    {
        /// <summary>
        /// The longer name is needed because this field is also called EventId and would hide the
        /// type.
        /// </summary>
        public static readonly int EventId = Engine.Services.Events.EventId.Of<PingArgs>();

        public override int Id => EventId;

        public static PingArgs Create() => ReferencePool.Acquire<PingArgs>();

        /// <summary>
        /// Acquire takes these objects from a pool. There is no data in them, so nothing has to be
        /// reset before reuse.
        /// </summary>
        public override void Clear()
        {
        }
    }
}
