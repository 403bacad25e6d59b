using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using Raylib_cs;

namespace CoilVale.Desktop;

/// <summary>
/// Mouse and keys as the game's fingers: the left button is the first finger (pointer 0), the wheel scrolls,
/// the right button reads as <see cref="Key.MouseRight"/>. Losing focus lifts everything. The keys of
/// <see cref="FullScreenShortcut"/> are the window's and do not reach the game.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (KeyboardKey From, Key To)[] s_keys = BuildKeyMap();

    private readonly bool[] _held = new bool[s_keys.Length];
    private readonly FullScreenShortcut _fullScreen = new();
    private readonly PointerTracker _pointer = new();
    private readonly MouseButtons _buttons = new();
    private readonly X11ButtonEvents? _buttonEvents = X11ButtonEvents.TryOpen();
    private readonly List<ButtonEdge> _edges = [];
    private bool _leftHeld;
    private bool _rightHeld;
    private Vector2 _last = new(float.NaN, float.NaN);
    private bool _focused = true;
    private bool _minimised;

    /// <summary>Hands the frame's mouse and keys to the game; true when the window should switch to full screen or back.</summary>
    public bool Poll(EngineHost host)
    {
        var input = host.Input;
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            host.SetFocus(focused);
            if (!focused)
            {
                Array.Clear(_held);
                _buttons.Lift();
            }
        }

        bool minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            host.SetPaused(minimised);
        }

        var inWindow = _pointer.Update(Raylib.GetMousePosition(), Raylib.GetWindowPosition());
        var p = ToLogical(inWindow, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (p != _last)
        {
            if (_buttons.LeftDown)
            {
                input.Enqueue(new PointerInput(0, PointerPhase.Move, p));
            }
            else
            {
                input.EnqueueHover(p);
            }
        }

        _last = p;
        ReadButtons();
        // The library reports presses only over the window; the display's own events come from anywhere.
        _buttons.Apply(_edges, _buttonEvents is null || Raylib.IsCursorOnScreen(), p, input);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.EnqueueScroll(p, wheel);
        }

        // The queue of presses also holds a tap let go within the frame, which the held keys miss when frames are long.
        bool f11Pressed = false, enterPressed = false, altPressed = false;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            f11Pressed |= k == (int)KeyboardKey.F11;
            enterPressed |= k == (int)KeyboardKey.Enter;
            altPressed |= k is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt;
        }

        bool switchScreen = _fullScreen.Update(f11Pressed, enterPressed, altPressed, Raylib.IsKeyDown(KeyboardKey.Enter),
            Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        for (int i = 0; i < s_keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(s_keys[i].From) && !_fullScreen.Withholds(s_keys[i].To);
            if (down != _held[i])
            {
                _held[i] = down;
                input.EnqueueKey(s_keys[i].To, down);
            }
        }

        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            input.EnqueueText(char.ConvertFromUtf32(c));
        }

        return switchScreen;
    }

    /// <summary>The window is about to switch to full screen or back, under a pointer that stays where it is.</summary>
    public void WindowSwitching() => _pointer.WindowSwitching(Raylib.GetMousePosition(), Raylib.GetWindowPosition());

    // The display's events hold every press and release; without them the buttons are read as held or not, once
    // a frame.
    private void ReadButtons()
    {
        _edges.Clear();
        if (_buttonEvents is not null)
        {
            _buttonEvents.Read(_edges);
            return;
        }

        bool left = Raylib.IsMouseButtonDown(MouseButton.Left), right = Raylib.IsMouseButtonDown(MouseButton.Right);
        if (left != _leftHeld)
        {
            _edges.Add(new ButtonEdge(ButtonKind.Left, left));
            _leftHeld = left;
        }

        if (right != _rightHeld)
        {
            _edges.Add(new ButtonEdge(ButtonKind.Right, right));
            _rightHeld = right;
        }
    }

    /// <summary>
    /// Window pixels (y down) to logical screen pixels (y up) through the letterbox of a window of
    /// <paramref name="w"/> x <paramref name="h"/>, read anew each frame so a resize or a switch to full screen
    /// keeps the pointer on what it is over.
    /// </summary>
    public static Vector2 ToLogical(Vector2 window, float w, float h)
    {
        float scale = MathF.Min(w / ScreenMetrics.Width, h / ScreenMetrics.Height);
        float ox = (w - ScreenMetrics.Width * scale) * 0.5f, oy = (h - ScreenMetrics.Height * scale) * 0.5f;
        return new Vector2((window.X - ox) / scale, ScreenMetrics.Height - (window.Y - oy) / scale);
    }

    public void Dispose() => _buttonEvents?.Dispose();

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++)
        {
            map.Add(((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i)));
        }

        for (int i = 0; i < 10; i++)
        {
            map.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (Key)((int)Key.Digit0 + i)));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add(((KeyboardKey)((int)KeyboardKey.F1 + i), (Key)((int)Key.F1 + i)));
        }

        map.AddRange([
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        ]);
        return [.. map];
    }
}
