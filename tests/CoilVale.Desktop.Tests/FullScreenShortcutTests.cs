using CoilVale.Engine.Input;

namespace CoilVale.Desktop.Tests;

public sealed class FullScreenShortcutTests
{
    // Frames are parted by '|'; in each, "+Key" presses and "-Key" lets go, in that order. Each frame reads "S"
    // when the window switched and "E" or "F" when the game sees Enter or F11 held, "-" for neither. Within a
    // frame only the presses and the keys held at its end are known, not their order.
    [Theory]
    [InlineData("+F11 | | -F11 | +F11 -F11", "S - - S")]
    [InlineData("+Alt | +Enter | -Alt | -Enter | +Enter", "- S - - E")]
    [InlineData("+Alt +Enter | | -Enter -Alt", "S - -")]
    [InlineData("+Enter | +Alt | -Enter | -Alt", "E E - -")]
    [InlineData("+Alt +Enter -Enter -Alt | +Enter", "S E")]
    [InlineData("+Alt | +Enter -Enter -Alt | +Enter", "- S E")]
    [InlineData("+Alt | -Alt | +Enter", "- - E")]
    [InlineData("+Alt +Enter | -Enter +Enter | -Enter", "S S -")]
    [InlineData("+Alt +Enter -Alt | -Enter +Enter | -Enter", "S E -")]
    [InlineData("+RightAlt +Enter | -RightAlt | -Enter +F11 | +Enter", "S - S E")]
    public void Switches_on_F11_and_Alt_Enter_and_keeps_their_keys_from_the_game(string script, string expected)
    {
        var keyboard = new Keyboard();
        var frames = script.Split('|').Select(keyboard.Frame);
        Assert.Equal(expected, string.Join(' ', frames));
    }

    private sealed class Keyboard
    {
        private readonly FullScreenShortcut _shortcut = new();
        private readonly HashSet<string> _held = [];

        public string Frame(string events)
        {
            var pressed = new HashSet<string>();
            foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string key = e[1..];
                if (e[0] == '+')
                {
                    _held.Add(key);
                    pressed.Add(key);
                }
                else
                {
                    _held.Remove(key);
                }
            }

            bool switched = _shortcut.Update(pressed.Contains("F11"), pressed.Contains("Enter"),
                pressed.Contains("Alt") || pressed.Contains("RightAlt"), _held.Contains("Enter"),
                _held.Contains("Alt") || _held.Contains("RightAlt"));
            string seen = (switched ? "S" : "")
                + (_held.Contains("Enter") && !_shortcut.Withholds(Key.Enter) ? "E" : "")
                + (_held.Contains("F11") && !_shortcut.Withholds(Key.F11) ? "F" : "");
            return seen.Length == 0 ? "-" : seen;
        }
    }
}
