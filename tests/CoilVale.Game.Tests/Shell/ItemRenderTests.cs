/*
 * Checks how a row reports its data through the one callback, from either a Button or a Toggle on
 * its node. Both rows add to the same list, so each assertion also shows that no extra call came
 * from the other row.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class ItemRenderTests
{
    [Fact]
    public void A_row_calls_back_with_its_data_on_a_click_and_only_when_its_toggle_turns_on()
    {
        using var game = new ShellTestGame();
        var seen = new List<object?>();

        var buttonRow = new Node("Row", game.Host.Scene);
        var button = buttonRow.AddComponent<Button>();
        var clicked = new ItemRender(buttonRow) { callback = seen.Add };
        clicked.SetData("skin 7");
        button.Click();
        Assert.Equal(["skin 7"], seen);

        var toggleRow = new Node("Toggle", game.Host.Scene);
        var toggle = toggleRow.AddComponent<Toggle>();
        var toggled = new ItemRender(toggleRow) { callback = seen.Add };
        toggled.SetData(3);
        toggle.IsOn = true;
        // Switching the toggle off must add nothing, so 3 stays the last entry.
        toggle.IsOn = false;
        Assert.Equal(["skin 7", 3], seen);
        Assert.Same(toggleRow, toggled.gameObject);
    }
}
