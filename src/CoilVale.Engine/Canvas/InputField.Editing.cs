/*
 * Turns each frame's keyboard input into text changes, caret moves or the end of the edit, while
 * the field is focused. Insert and Remove build the new string and pass it to SetText, which
 * limits it, redraws and tells the listeners; they then set CaretPosition, which also restarts the
 * blink. Indices are UTF-16 offsets, and the helpers further down step by whole text elements, so
 * an edit doesn't split a surrogate pair.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Canvas;

/// <summary>Typing, the editing keys (held ones repeat) and paste.</summary>
public sealed partial class InputField
{
    /// <summary>Seconds a held editing key waits before it repeats, then seconds between repeats.</summary>
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private int _caret;
    /// <summary>
    /// Captured by BeginEdit, put back by Escape.
    /// </summary>
    private string _textAtStart = string.Empty;
    /// <summary>
    /// The held key being repeated; Key.None when there is none.
    /// </summary>
    private Key _repeatKey;
    private float _repeatTimer;

    protected internal override void Update()
    {
        if (!IsFocused || !EngineHost.HasCurrent)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var host = EngineHost.Current;
        var input = host.Input;
        bool control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        // With Ctrl held, typed text is ignored so that a shortcut doesn't also insert its letter.
        if (input.TypedText.Length > 0 && !control)
        {
            Insert(input.TypedText);
        }

        if (control && input.GetKeyDown(Key.V))
        {
            Insert(FirstLine(host.Services.Clipboard.GetText()));
        }

        if (input.GetKeyDown(Key.Enter))
        {
            // Submit listeners run before the end-edit listeners, while the field still counts as
            // focused.
            Submit.Invoke(_text, Node);
            DeactivateInputField();
            return;
        }

        if (input.GetKeyDown(Key.Escape))
        {
            // Goes through the property, so value listeners hear of the restored text before
            // editing ends.
            Text = _textAtStart;
            DeactivateInputField();
            return;
        }

        if (input.GetKeyDown(Key.Home))
        {
            CaretPosition = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            CaretPosition = _text.Length;
        }

        RepeatingKeys(input);
        Blink();
    }

    /// <summary>
    /// A newly pressed key acts at once and takes over the repeat; if several go down in one frame,
    /// the first in s_repeating wins.
    /// </summary>
    private void RepeatingKeys(InputSystem input)
    {
        foreach (var key in s_repeating)
        {
            if (input.GetKeyDown(key))
            {
                _repeatKey = key;
                _repeatTimer = RepeatDelay;
                Apply(key);
                return;
            }
        }

        if (_repeatKey == Key.None)
        {
            return;
        }

        if (!input.GetKey(_repeatKey))
        {
            ResetRepeat();
            return;
        }

        _repeatTimer -= Time.UnscaledDeltaTime;
        // Catches up after a long frame: a timer at 0.01 and a frame of 0.1 s leave -0.09, which
        // applies the key twice and ends at 0.01.
        while (_repeatTimer <= 0f)
        {
            _repeatTimer += RepeatInterval;
            Apply(_repeatKey);
        }
    }

    private static readonly Key[] s_repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    private void ResetRepeat()
    {
        _repeatKey = Key.None;
        _repeatTimer = 0f;
    }

    private void Apply(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                // With a caret at 3 after "a" and a two-char emoji, start is 1 and both chars go.
                int start = PreviousElement(_caret);
                Remove(start, _caret - start);
                break;
            case Key.Delete when _caret < _text.Length:
                Remove(_caret, StringInfo.GetNextTextElementLength(_text, _caret));
                break;
            case Key.Left:
                CaretPosition = PreviousElement(_caret);
                break;
            case Key.Right when _caret < _text.Length:
                CaretPosition = _caret + StringInfo.GetNextTextElementLength(_text, _caret);
                break;
        }
    }

    /// <summary>Inserts at the caret as much of <paramref name="typed"/> as the limit allows.</summary>
    private void Insert(string typed)
    {
        // Cleaned before the caret advance is computed, so dropped characters don't count towards
        // it.
        typed = Clean(typed);
        if (typed.Length == 0)
        {
            return;
        }

        // Trims the new text rather than the tail of the old: with a limit of 5, pasting "xyz" at
        // 1 in "abcd" gives "axbcd".
        if (_characterLimit > 0)
        {
            int room = _characterLimit - ElementCount(_text);
            if (room <= 0)
            {
                return;
            }

            typed = FirstElements(typed, room);
        }

        var next = string.Concat(_text.AsSpan(0, _caret), typed, _text.AsSpan(_caret));
        int caret = _caret + typed.Length;
        SetText(next, notify: true);
        // Value listeners run inside SetText and may have shortened the text.
        CaretPosition = Math.Min(caret, _text.Length);
    }

    private void Remove(int start, int length)
    {
        var next = string.Concat(_text.AsSpan(0, start), _text.AsSpan(start + length));
        // Set before SetText, whose redraw and listeners already use the caret.
        _caret = start;
        SetText(next, notify: true);
        CaretPosition = start;
    }

    /// <summary>
    /// Walks from the start, since element lengths are only found going forward; index 0 gives 0.
    /// </summary>
    private int PreviousElement(int index)
    {
        int last = 0;
        for (int i = 0; i < index; i += StringInfo.GetNextTextElementLength(_text, i))
        {
            last = i;
        }

        return last;
    }

    /// <summary>
    /// Rounds down to a boundary: index 1 inside a two-char element at 0 gives 0.
    /// </summary>
    private int SnapToElement(int index)
    {
        int i = 0;
        while (i < index && i < _text.Length)
        {
            int next = i + StringInfo.GetNextTextElementLength(_text, i);
            if (next > index)
            {
                return i;
            }

            i = next;
        }

        return Math.Min(i, _text.Length);
    }

    private static string FirstElements(string value, int count)
    {
        int i = 0;
        for (int n = 0; n < count && i < value.Length; n++)
        {
            i += StringInfo.GetNextTextElementLength(value, i);
        }

        return value[..i];
    }

    private static string FirstLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        // Text that begins with a line break yields an empty string, which Insert ignores.
        int end = text.AsSpan().IndexOfAny('\r', '\n');
        return end < 0 ? text : text[..end];
    }
}
