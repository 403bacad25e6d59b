/*
 * Types into a text field through the host's input queue and checks its text, caret, focus and
 * events. The constructor builds a canvas with one field, a text label and a placeholder, and the
 * field's three events write to one shared log, so their order can be checked. Tap, Type and Press
 * queue input and step the host so that it takes effect. The field is 400 x 80 around the screen
 * centre, so a tap at (960, 540) focuses it.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly InputField _field;
    private readonly Label _placeholder;
    private readonly List<string> _log = [];

    public InputFieldTests()
    {
        var system = _t.Host.Scene.Feature<TextSystem>();
        system.Fonts = Engine.Tests.Text.Fonts.Library;
        system.RasterScale = 1f;
        var canvas = new Node("Canvas", _t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var node = new Node("Name", canvas);
        node.AddComponent<Image>().Rect.SizeDelta = new Vector2(400, 80);
        node.AddComponent<RectMask2D>();
        var text = new Node("Text", node).AddComponent<Label>();
        text.Rect.Stretch(16, 0, 16, 0);
        text.Alignment = TextAlignment.MiddleLeft;
        _placeholder = new Node("Placeholder", node).AddComponent<Label>();
        _placeholder.Text = "Your name";
        // Added after both labels are in place. Nothing here hands them to the field, though the
        // caret test expects it to switch the placeholder off.
        _field = node.AddComponent<InputField>();
        _field.ValueChanged.AddListener(v => _log.Add("value " + v));
        _field.EndEdit.AddListener(v => _log.Add("end " + v));
        _field.Submit.AddListener(v => _log.Add("submit " + v));
        // Lets the host take in the new nodes before a test sends input.
        _t.Steps(1);
    }

    public void Dispose() => _t.Dispose();

    private void Tap(Vector2 at)
    {
        _t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        _t.Steps(1);
        _t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        _t.Steps(1);
    }

    /// <summary>
    /// The whole string arrives in one step, so it shows up in the log as a single value change.
    /// </summary>
    private void Type(string text)
    {
        _t.Host.Input.EnqueueText(text);
        _t.Steps(1);
    }

    /// <summary>
    /// All the keys go down in one step and come up in the next, so passing several makes a chord;
    /// separate strokes need separate calls.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var k in keys)
        {
            _t.Host.Input.EnqueueKey(k, true);
        }

        _t.Steps(1);
        foreach (var k in keys)
        {
            _t.Host.Input.EnqueueKey(k, false);
        }

        _t.Steps(1);
    }

    [Fact]
    public void A_tap_starts_editing_and_the_keys_edit_at_the_caret_within_the_limit()
    {
        Tap(new Vector2(960, 540));
        Assert.True(_field.IsFocused);
        Type("Bob");
        // Two steps left put the caret at 1, so x gives "Bxob" with the caret at 2. Backspace
        // removes the x, Delete at the start removes the B, and End returns the caret behind "ob".
        Press(Key.Left);
        Press(Key.Left);
        Type("x");
        Assert.Equal("Bxob", _field.Text);
        Assert.Equal(2, _field.CaretPosition);
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.End);
        Assert.Equal("ob", _field.Text);

        _field.CharacterLimit = 5;
        // Only three of the six letters fit under the limit of 5; the rest are dropped, not the
        // whole entry.
        Type("abcdef");
        Assert.Equal("obabc", _field.Text);
        Press(Key.Enter);
        Assert.False(_field.IsFocused);
        // Caret moves log nothing, and submit comes before end.
        Assert.Equal(
            ["value Bob", "value Bxob", "value Bob", "value ob", "value obabc", "submit obabc", "end obabc"],
            _log);
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void Paste_takes_the_first_line_and_the_limit_counts_what_the_player_sees()
    {
        _field.CharacterLimit = 4;
        _field.ActivateInputField();
        _t.Steps(1);
        Assert.True(_field.IsFocused);
        // The e and its combining accent are two chars but count as one letter. The pasted line
        // thus uses 3 of the 4 places, which leaves room for one of the two marks typed later.
        _t.Services.Clipboard.SetText("Zoe\u0301\nsecond line");
        // Control is queued outside Press so that it is still held while V goes down and up.
        _t.Host.Input.EnqueueKey(Key.LeftControl, true);
        Press(Key.V);
        _t.Host.Input.EnqueueKey(Key.LeftControl, false);
        Assert.Equal("Zoe\u0301", _field.Text);
        Type("!?");
        Assert.Equal("Zoe\u0301!", _field.Text);

        // The accented letter goes as one.
        Press(Key.Backspace);
        Press(Key.Backspace);
        Assert.Equal("Zo", _field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_and_a_press_elsewhere_or_hiding_the_field_ends_editing()
    {
        _field.Text = "Ann";
        // Clears whatever setting the text from code may have logged, so that only the edit is
        // compared.
        _log.Clear();
        Tap(new Vector2(960, 540));
        Type("ie");
        // Cancelling restores the text from before the edit, reports it as a change and ends
        // without a submit.
        Press(Key.Escape);
        Assert.Equal("Ann", _field.Text);
        Assert.False(_field.IsFocused);
        Assert.Equal(["value Annie", "value Ann", "end Ann"], _log);

        Tap(new Vector2(960, 540));
        Type("e");
        // This point is outside the field, and losing focus this way keeps the typed text.
        Tap(new Vector2(100, 100));
        Assert.False(_field.IsFocused);
        Assert.Equal("end Anne", _log[^1]);

        _field.ActivateInputField();
        _t.Steps(1);
        Type("!");
        // Editing has to end within this call, as no step runs before the checks.
        _field.Node.SetActive(false);
        Assert.False(_field.IsFocused);
        Assert.Equal("end Anne!", _log[^1]);
        Assert.Equal("Anne!", _field.Text);
        Assert.Null(_t.Host.EventSystem.SelectedNode);
    }

    [Fact]
    public void The_caret_blinks_follows_the_text_and_a_held_backspace_repeats()
    {
        Assert.True(_placeholder.Enabled);
        Tap(new Vector2(960, 540));
        Assert.True(_field.CaretVisible);
        float empty = _field.CaretX;
        Type("Hello there");
        Assert.False(_placeholder.Enabled);
        Assert.True(_field.CaretX > empty + 100, $"{empty} -> {_field.CaretX}");
        float full = _field.CaretX;
        // Guards against measuring the text without its trailing space, which would leave the
        // caret in place.
        Type(" ");
        Assert.True(_field.CaretX > full, "a trailing space moves the caret");

        _t.Steps(40);
        Assert.False(_field.CaretVisible);
        _t.Steps(30);
        Assert.True(_field.CaretVisible);

        // Sent directly because Press would release the key. The first step deletes just the
        // trailing space; holding on for 60 more must remove at least 8 of the 11 characters left.
        _t.Host.Input.EnqueueKey(Key.Backspace, true);
        _t.Steps(1);
        Assert.Equal("Hello there", _field.Text);
        _t.Steps(60);
        Assert.True(_field.Text.Length <= 3, _field.Text);
        _t.Host.Input.EnqueueKey(Key.Backspace, false);
        _t.Steps(1);
        int left = _field.Text.Length;
        // Once the key is up, the repeat has to stop and the length stays put.
        _t.Steps(30);
        Assert.Equal(left, _field.Text.Length);
    }
}
