using CoilVale.Engine.Input;

namespace CoilVale.Desktop;

/// <summary>
/// The keys that switch the window to full screen and back: F11, or Enter pressed while Alt is held. They are
/// the window's, so the game never sees them: F11 not at all, and an Enter that made a switch not until it is
/// let go, even when Alt is let go first (an input field would take it as its own Enter).
/// </summary>
internal sealed class FullScreenShortcut
{
    private bool _enterTaken;
    private bool _altWasDown;

    /// <summary>
    /// Reads one frame's keys: the presses since the last frame (a tap let go within the frame among them) and
    /// what is held now. True when the window should switch.
    /// </summary>
    public bool Update(bool f11Pressed, bool enterPressed, bool altPressed, bool enterDown, bool altDown)
    {
        // A quick Alt+Enter can come and go between two frames, so Alt counts when it was held at any time
        // since the last frame: held then, pressed since, or held now.
        bool alt = altDown || altPressed || _altWasDown;
        _altWasDown = altDown;
        if (enterPressed)
        {
            _enterTaken = alt;
        }
        else if (!enterDown)
        {
            _enterTaken = false;
        }

        return f11Pressed || (enterPressed && alt);
    }

    /// <summary>Whether the game must see this key as up, whatever the keyboard says.</summary>
    public bool Withholds(Key key) => key == Key.F11 || (key == Key.Enter && _enterTaken);
}
