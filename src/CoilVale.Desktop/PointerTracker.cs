using System.Numerics;

namespace CoilVale.Desktop;

/// <summary>
/// Where the pointer is in the window, in window pixels. The window library learns the pointer's place only
/// from the pointer's own events, relative to where the window was then, so when the window moves or grows
/// under a pointer that stays still (a switch to full screen and back) its figure goes stale until the pointer
/// moves. The pointer's place on the desktop does not change in the meantime, so from a switch until the library
/// reports the pointer again, that place is read against the window's position of each frame.
/// </summary>
internal sealed class PointerTracker
{
    private Vector2 _reported = new(float.NaN, float.NaN);
    private Vector2 _onDesktop;
    private bool _windowMoved;

    /// <summary>
    /// The window is about to move or change its size by itself: <paramref name="reported"/> is the library's
    /// pointer now and <paramref name="windowPosition"/> the window's drawing area's top left on the desktop.
    /// </summary>
    public void WindowSwitching(Vector2 reported, Vector2 windowPosition)
    {
        _reported = reported;
        _onDesktop = windowPosition + reported;
        _windowMoved = true;
    }

    /// <summary>The pointer in the window whose drawing area starts at <paramref name="windowPosition"/>, given what the library reports now.</summary>
    public Vector2 Update(Vector2 reported, Vector2 windowPosition)
    {
        if (reported != _reported)
        {
            _reported = reported;
            _windowMoved = false;
        }

        return _windowMoved ? _onDesktop - windowPosition : reported;
    }
}
