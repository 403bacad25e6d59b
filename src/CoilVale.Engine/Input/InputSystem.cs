using System.Numerics;
using System.Text;

namespace CoilVale.Engine.Input;

/// <summary>
/// Input from the host, queued as it comes and applied at the start of the next logic step, so every step
/// sees a consistent state. Keys can be polled (held, pressed this step, released this step); pointer events
/// also go to the listeners, in order.
/// </summary>
public sealed class InputSystem
{
    private readonly object _gate = new();
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<InputEvent> _drained = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<PointerState> _pointers = [];
    private readonly StringBuilder _text = new();

    public List<IPointerListener> PointerListeners { get; } = [];

    /// <summary>Fingers currently down.</summary>
    public IReadOnlyList<PointerState> Pointers => _pointers;

    public int TouchCount => _pointers.Count;

    /// <summary>Text typed during this step.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The mouse position even when no button is held (the home snake follows it).</summary>
    public Vector2 HoverPosition { get; private set; }

    public bool HasHover { get; private set; }

    public void Enqueue(in PointerInput input) => Push(new InputEvent(InputKind.Pointer, input, Key.None, default, 0f, null));

    public void EnqueueKey(Key key, bool down) =>
        Push(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, default, key, default, 0f, null));

    public void EnqueueScroll(Vector2 position, float delta) =>
        Push(new InputEvent(InputKind.Scroll, default, Key.None, position, delta, null));

    public void EnqueueText(string text) => Push(new InputEvent(InputKind.Text, default, Key.None, default, 0f, text));

    public void EnqueueHover(Vector2 position) => Push(new InputEvent(InputKind.Hover, default, Key.None, position, 0f, null));

    /// <summary>The window lost focus: every finger and key is lifted.</summary>
    public void EnqueueFocusLost() => Push(new InputEvent(InputKind.FocusLost, default, Key.None, default, 0f, null));

    private void Push(InputEvent e)
    {
        lock (_gate)
        {
            _queue.Enqueue(e);
        }
    }

    /// <summary>
    /// While true every key reads as up (a modal panel owns the input); keys still track their real state, so
    /// they read correctly again once the block ends.
    /// </summary>
    public bool KeysBlocked { get; set; }

    public bool GetKey(Key key) => !KeysBlocked && _held.Contains(key);

    public bool GetKeyDown(Key key) => !KeysBlocked && _pressed.Contains(key);

    public bool GetKeyUp(Key key) => !KeysBlocked && _released.Contains(key);

    public bool TryGetPointer(int pointerId, out PointerState state)
    {
        foreach (var p in _pointers)
        {
            if (p.PointerId == pointerId)
            {
                state = p;
                return true;
            }
        }

        state = default;
        return false;
    }

    /// <summary>Applies what arrived since the last step and tells the listeners.</summary>
    public void BeginStep()
    {
        _pressed.Clear();
        _released.Clear();
        _text.Clear();
        _drained.Clear();
        lock (_gate)
        {
            while (_queue.Count > 0)
            {
                _drained.Add(_queue.Dequeue());
            }
        }

        for (int i = 0; i < _drained.Count; i++)
        {
            var e = _drained[i];
            // Several moves of one finger in a step reach the UI as one move, to where it ended.
            if (IsMove(e) && i + 1 < _drained.Count && IsMove(_drained[i + 1])
                && _drained[i + 1].Pointer.PointerId == e.Pointer.PointerId)
            {
                continue;
            }

            Apply(e);
        }

        TypedText = _text.Length == 0 ? string.Empty : _text.ToString();
    }

    private static bool IsMove(in InputEvent e) => e.Kind == InputKind.Pointer && e.Pointer.Phase == PointerPhase.Move;

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Pointer:
                ApplyPointer(e.Pointer);
                break;
            case InputKind.KeyDown:
                if (_held.Add(e.Key))
                {
                    _pressed.Add(e.Key);
                }

                break;
            case InputKind.KeyUp:
                if (_held.Remove(e.Key))
                {
                    _released.Add(e.Key);
                }

                break;
            case InputKind.Scroll:
                foreach (var l in PointerListeners.ToArray())
                {
                    l.OnScroll(e.Position, e.Delta);
                }

                break;
            case InputKind.Text:
                _text.Append(e.Text);
                break;
            case InputKind.Hover:
                HoverPosition = e.Position;
                HasHover = true;
                foreach (var l in PointerListeners.ToArray())
                {
                    l.OnHover(e.Position);
                }

                break;
            case InputKind.FocusLost:
                LiftAll();
                break;
        }
    }

    private void ApplyPointer(in PointerInput input)
    {
        int index = -1;
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].PointerId == input.PointerId)
            {
                index = i;
                break;
            }
        }

        switch (input.Phase)
        {
            case PointerPhase.Down:
                if (index >= 0)
                {
                    return;
                }

                _pointers.Add(new PointerState { PointerId = input.PointerId, Position = input.Position, PressPosition = input.Position, Down = true });
                break;
            case PointerPhase.Move:
                if (index < 0)
                {
                    HoverPosition = input.Position;
                    HasHover = true;
                    return;
                }

                var s = _pointers[index];
                s.Position = input.Position;
                _pointers[index] = s;
                break;
            case PointerPhase.Up:
            case PointerPhase.Cancel:
                if (index < 0)
                {
                    return;
                }

                _pointers.RemoveAt(index);
                break;
        }

        HoverPosition = input.Position;
        HasHover = true;
        foreach (var l in PointerListeners.ToArray())
        {
            l.OnPointer(input);
        }
    }

    private void LiftAll()
    {
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var p = _pointers[i];
            ApplyPointer(new PointerInput(p.PointerId, PointerPhase.Cancel, p.Position));
        }

        foreach (var k in _held)
        {
            _released.Add(k);
        }

        _held.Clear();
    }

    private enum InputKind
    {
        Pointer,
        KeyDown,
        KeyUp,
        Scroll,
        Text,
        Hover,
        FocusLost,
    }

    private readonly record struct InputEvent(InputKind Kind, PointerInput Pointer, Key Key, Vector2 Position, float Delta, string? Text);
}
