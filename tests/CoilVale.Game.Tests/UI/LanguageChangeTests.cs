/*
 * Checks how a LanguageChange component fills the label on its own node from a text id and an
 * argument. The constructor registers two raw strings, and MakeLabel builds a node with both
 * components. Text is set directly through the component or again by a message on the language
 * channel, which needs a host step to arrive. An inactive node keeps its values and fills its
 * label when it becomes active.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Localization;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class LanguageChangeTests : IDisposable
{
    private readonly UIFixture _f = new();

    public LanguageChangeTests()
    {
        _f.Host.Localization.AddRawString("2001", "Win {0} coins");
        _f.Host.Localization.AddRawString("2002", "Best score/s/of the day");
    }

    public void Dispose() => _f.Dispose();

    private (LanguageChange Change, Label Label) MakeLabel(Node? parent = null)
    {
        var node = new Node("Text", parent ?? _f.Canvas.Node);
        var label = node.AddComponent<Label>();
        // The label is already on the node when LanguageChange is added, so the component can find
        // it from the start.
        return (node.AddComponent<LanguageChange>(), label);
    }

    /// <summary>
    /// An empty argument leaves the {0} mark as it is. Id 1203 has no string, so the argument is
    /// shown instead, as it is for id 0; with no argument either, a "&lt;no key…&gt;" text appears
    /// that differs for the two cases.
    /// </summary>
    [Theory]
    [InlineData(2001, "50", "Win 50 coins")]
    [InlineData(2001, "", "Win {0} coins")]
    [InlineData(1203, "Ten", "Ten")]
    [InlineData(1203, "", "<no key1:1203>")]
    [InlineData(0, "Ten", "Ten")]
    [InlineData(0, "", "<no key2:>")]
    public void The_label_shows_the_localised_text_with_its_argument_or_a_fallback(int id, string argument, string shown)
    {
        var (change, label) = MakeLabel();
        change.InsertLanguage(id, argument);
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_line_mark_becomes_a_line_break_and_the_composed_text_keeps_it()
    {
        var (change, label) = MakeLabel();
        change.RefreshLanguageWithId(2002);

        Assert.Equal("Best score\nof the day", label.Text);
        // Only the label gets the line break; both properties keep the raw "/s/" mark.
        Assert.Equal("Best score/s/of the day", change.AllContent);
        Assert.Equal("Best score/s/of the day", change.Content);
    }

    [Fact]
    public void The_argument_stays_when_only_the_id_changes()
    {
        var (change, label) = MakeLabel();
        change.InsertLanguage(0, "7");
        change.RefreshLanguageWithId(2001);
        Assert.Equal("Win 7 coins", label.Text);
    }

    [Fact]
    public void Values_set_before_the_label_was_ever_active_show_when_it_becomes_active()
    {
        var parent = new Node("Panel", _f.Canvas.Node);
        // Switched off before the child is made, so the components have never been active when the
        // values are set.
        parent.SetActive(false);
        var (change, label) = MakeLabel(parent);
        change.InsertLanguage(2001, "3");
        Assert.Equal("", label.Text);

        parent.SetActive(true);
        Assert.Equal("Win 3 coins", label.Text);
    }

    [Fact]
    public void Only_the_refresh_message_fills_the_label_again_and_only_while_it_is_enabled()
    {
        var (change, label) = MakeLabel();
        var (hidden, hiddenLabel) = MakeLabel();
        change.RefreshLanguageWithId(2001);
        hidden.RefreshLanguageWithId(2001);
        hidden.Node.SetActive(false);
        // The string is replaced under the same id, so a label that still says "Win" has not been
        // filled again.
        _f.Host.Localization.RemoveAllRawStrings();
        _f.Host.Localization.AddRawString("2001", "Gagne {0} pièces");

        // A message on the same channel with another key must leave the text alone.
        ZFNotification.Push(this, LanguageChange.LanguageChannel, LanguageChange.SelectLanguageKey, 3);
        _f.Steps();
        Assert.Equal("Win {0} coins", label.Text);

        ZFNotification.Push(this, LanguageChange.LanguageChannel, LanguageChange.RefreshLanguageKey);
        _f.Steps();
        Assert.Equal("Gagne {0} pièces", label.Text);
        Assert.Equal("Win {0} coins", hiddenLabel.Text);

        // Becoming active reads the current strings, which makes up for the message missed while
        // hidden.
        hidden.Node.SetActive(true);
        Assert.Equal("Gagne {0} pièces", hiddenLabel.Text);
    }
}
