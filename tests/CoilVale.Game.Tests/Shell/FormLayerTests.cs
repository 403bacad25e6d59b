/*
 * Drives the form layer in a running game: sorting depths, asynchronous opening, the one-form gate
 * of the Third group, delayed closing, the popup queue and patch forms. Each test requests
 * something through the UI manager and then steps the game, because an accepted request is only
 * loading until a step has passed. RecordingForm notes what it was opened with, and the game
 * collects log lines so that refusals can be told from errors.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class FormLayerTests : IDisposable
{
    private readonly TestContent _content = FormContent.Create();
    private readonly ShellTestGame _game;

    /// <summary>
    /// Binding comes before the run to main, because home and loading screens are among the bound
    /// forms and have to find the recording logic when they are opened.
    /// </summary>
    public FormLayerTests()
    {
        _game = new ShellTestGame(content: _content);
        _game.Step();
        FormContent.Bind(_game.Host);
        _game.RunToMain();
        _game.Step(2);
    }

    private UIFormManager UI => _game.Host.UI;

    /// <summary>
    /// The game goes first because it was built on the content.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Depth works out as 10000 times the group depth, plus 100 times the place in the group, plus
    /// the layout's own order: the third popup form gets 20000 + 300 + 5. Refocusing makes it the
    /// top one of four, hence 20405, and the inner canvas follows two above it each time.
    /// </summary>
    [Fact]
    public void A_form_sorts_at_its_own_order_plus_group_and_depth_and_its_inner_canvases_keep_their_offsets()
    {
        var forms = new List<int?>();
        for (int i = 0; i < 4; i++)
        {
            forms.Add(UI.OpenUIForm((UIFormId)FormContent.DepthFormId));
        }

        _game.Step();
        var third = (RecordingForm)UI.GetUIForm(forms[2]!.Value)!.Logic;
        var inner = third.Node.Find("Inner")!.GetComponent<UICanvas>()!;
        Assert.Equal(5, third.OriginalDepth);
        Assert.Equal(20305, third.Depth);
        Assert.Equal(20307, inner.SortingOrder);

        UI.RefocusUIForm(third.UIForm);
        Assert.Equal(20405, third.Depth);
        Assert.Equal(20407, inner.SortingOrder);
    }

    [Fact]
    public void Opens_are_asynchronous_and_a_single_instance_form_opened_twice_in_one_step_opens_once()
    {
        // The first request is still loading when the second arrives, so the second is refused
        // with null and its data "b" is lost.
        var first = UI.OpenUIForm((UIFormId)FormContent.SingleFormId, "a");
        var second = UI.OpenUIForm((UIFormId)FormContent.SingleFormId, "b");
        Assert.NotNull(first);
        Assert.Null(second);
        Assert.False(UI.HasUIForm((UIFormId)FormContent.SingleFormId));
        Assert.True(UI.IsLoadingUIForm((UIFormId)FormContent.SingleFormId));
        _game.Step();
        var form = (RecordingForm)UI.GetUIForm((UIFormId)FormContent.SingleFormId)!;
        Assert.Equal(["a"], form.Opened);
    }

    [Fact]
    public void The_Third_gate_takes_one_form_and_opens_again_however_that_form_leaves()
    {
        var a = (UIFormId)FormContent.ThirdAId;
        var b = (UIFormId)FormContent.ThirdBId;
        Assert.NotNull(UI.OpenUIForm(a));
        Assert.Null(UI.OpenUIForm(b));
        _game.Step();
        // The form is loaded by now, so this checks that an open form holds the gate, as the
        // loading one did above.
        Assert.Null(UI.OpenUIForm(b));

        // The next open is accepted without a step in between, so closing has to free the gate
        // immediately.
        UI.CloseUIForm(a);
        Assert.NotNull(UI.OpenUIForm(b));
        _game.Step();

        // Close-all, as every return home does, also frees the gate.
        UI.CloseAllLoadedUIForms();
        _game.Step();
        Assert.NotNull(UI.OpenUIForm(a));

        // So does an opening dropped while it was loading.
        UI.CloseAllLoadedUIForms();
        Assert.NotNull(UI.OpenUIForm(b));
        _game.Step();
        UI.CloseUIForm(b);
    }

    /// <summary>
    /// The broken layout gets past the opening check and takes the gate while it loads. The failure
    /// must release it, or no other Third form could open afterwards.
    /// </summary>
    [Fact]
    public void A_Third_form_that_fails_to_open_frees_the_gate()
    {
        Assert.NotNull(UI.OpenUIForm((UIFormId)FormContent.ThirdBrokenId));
        Assert.Null(UI.OpenUIForm((UIFormId)FormContent.ThirdAId));
        _game.Step(3);
        Assert.True(_game.Logged(LogLevel.Warning, "TestThirdBroken"));
        Assert.NotNull(UI.OpenUIForm((UIFormId)FormContent.ThirdAId));
    }

    /// <summary>
    /// A missing row and a missing layout are both refused before loading starts, so null comes
    /// back at once. Closing a form that was never opened is a warning too, which keeps the error
    /// list empty.
    /// </summary>
    [Fact]
    public void A_form_without_a_row_or_a_layout_is_not_opened_and_only_warns()
    {
        Assert.Null(UI.OpenUIForm(UIFormId.RankingForm));
        var noLayout = (UIFormId)FormContent.NoLayoutFormId;
        Assert.Null(UI.OpenUIForm(noLayout));
        _game.Step(2);
        Assert.True(_game.Logged(LogLevel.Warning, "has no layout 'Assets/GameMain/ZResources/UI/Forms/TestNoLayout.yaml'"));
        Assert.False(UI.HasUIForm(noLayout));
        UI.CloseUIForm(noLayout);
        Assert.True(_game.Logged(LogLevel.Warning, "Can not close UI form '119'"));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Close_without_ignoring_the_fade_waits_a_second_and_a_second_call_starts_it_over()
    {
        UI.OpenUIForm((UIFormId)FormContent.SingleFormId);
        _game.Step();
        var form = UI.GetUIForm((UIFormId)FormContent.SingleFormId)!;
        form.Close(false);
        Assert.True(form.IsLeave);
        // After 30 + 50 steps the first call's second would be over, but only 50 steps have passed
        // since the second call, so the form is still there. Another 15 take it past the end.
        _game.Step(30);
        form.Close(false);
        _game.Step(50);
        Assert.True(UI.HasUIForm((UIFormId)FormContent.SingleFormId));
        _game.Step(15);
        Assert.False(UI.HasUIForm((UIFormId)FormContent.SingleFormId));

        UI.OpenUIForm((UIFormId)FormContent.SingleFormId);
        _game.Step();
        var again = (RecordingForm)UI.GetUIForm((UIFormId)FormContent.SingleFormId)!;
        // Reopening hands back the same logic object without a second init, so state left over
        // from the last closing, such as IsLeave, must be reset on opening.
        Assert.Same(form, again);
        Assert.Equal(1, again.Inits);
        Assert.False(again.IsLeave);
        again.Close(true);
        Assert.False(UI.HasUIForm((UIFormId)FormContent.SingleFormId));
    }

    [Fact]
    public void The_background_mask_turns_clear_on_open_and_black_on_close()
    {
        UI.OpenUIForm((UIFormId)FormContent.DepthFormId);
        _game.Step(40);
        var form = UI.GetUIForms((UIFormId)FormContent.DepthFormId)![0];
        var mask = form.Node.Find(UGuiForm.BgMaskName)!.GetComponent<Image>()!;
        Assert.Equal(0f, mask.Color.A, 3);
        form.Close(true);
        // The node can still be read after the close, and the mask goes on fading to black on it.
        _game.Step(40);
        Assert.Equal(1f, mask.Color.A, 3);
    }

    [Fact]
    public void The_popup_queue_keeps_one_entry_per_form_and_opens_one_per_call()
    {
        var queue = UIManager.Instance;
        // Showing with nothing queued must be harmless.
        queue.ShowForm();
        queue.TryAddFormId((UIFormId)FormContent.SingleFormId, "first", false);
        queue.TryAddFormId((UIFormId)FormContent.ThirdAId, null, false);
        // Adding a queued id again replaces its data but keeps its place, so the single form still
        // opens first and receives "second".
        queue.TryAddFormId((UIFormId)FormContent.SingleFormId, "second", false);
        Assert.Equal(2, queue.ShowFormDict.Count);
        queue.ShowForm();
        _game.Step();
        var form = (RecordingForm)UI.GetUIForm((UIFormId)FormContent.SingleFormId)!;
        Assert.Equal(["second"], form.Opened);
        Assert.False(UI.HasUIForm((UIFormId)FormContent.ThirdAId));
        queue.ShowForm();
        _game.Step();
        Assert.True(UI.HasUIForm((UIFormId)FormContent.ThirdAId));
        Assert.Empty(queue.ShowFormDict);
    }

    /// <summary>
    /// The lowest of three forms is used, so that the move to the top shows: its place goes from 1
    /// to 3 and its depth from 20105 to 20305.
    /// </summary>
    [Fact]
    public void A_patch_form_takes_its_screen_over_once_and_brings_it_to_the_top()
    {
        var below = UI.OpenUIForm((UIFormId)FormContent.DepthFormId)!.Value;
        var above = UI.OpenUIForm((UIFormId)FormContent.DepthFormId)!.Value;
        UI.OpenUIForm((UIFormId)FormContent.DepthFormId);
        _game.Step();
        var form = UI.GetUIForm(below)!;
        var bound = (RecordingForm)form.Logic;
        var inner = form.Node.Find("Inner")!.GetComponent<UICanvas>()!;
        Assert.Equal(20105, bound.Depth);
        // A logic that already belongs to another form is refused.
        Assert.False(UI.SetUIFormLogic(form, UI.GetUIForm(above)!.Logic));
        var patch = form.Node.AddComponent<RecordingPatchForm>();

        // The patch has to be the form's logic before its OnOpen runs, which is what the true in
        // the recorded pair proves. The logic it replaces stops being available.
        patch.OnHotfixInit("PatchForm", "data");
        Assert.Equal([("data", true)], patch.Opened);
        Assert.Same(patch, form.Logic);
        Assert.Same(form, patch.UIForm);
        Assert.True(patch.Available);
        Assert.False(bound.Available);
        Assert.Equal(3, form.DepthInUIGroup);
        // The layout's order 5, in the popup group (depth 2), at depth 3 in it; the inner canvas keeps its +2.
        Assert.Equal(5, patch.OriginalDepth);
        Assert.Equal(20305, patch.Depth);
        Assert.Equal(20307, inner.SortingOrder);
        Assert.Null(patch.GetHotfixInstance());

        // A second init is ignored, so the first name stays.
        patch.OnHotfixInit("OtherForm", null);
        Assert.Equal("PatchForm", patch.HotfixUGuiFormName);
        // Closing now has to reach the patch, since it is the form's logic.
        UI.CloseUIForm(form);
        Assert.False(patch.Available);
    }

    /// <summary>A patch shell that notes each opening and whether it was the form's logic by then.</summary>
    private sealed class RecordingPatchForm : ZHFUGuiForm
    {
        public List<(object? UserData, bool Bound)> Opened { get; } = [];

        protected override void OnOpen(object? userData)
        {
            base.OnOpen(userData);
            Opened.Add((userData, ReferenceEquals(UIForm?.Logic, this)));
        }
    }
}
