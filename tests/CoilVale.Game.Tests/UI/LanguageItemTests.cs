/*
 * Checks one row of the language list, built by hand from a node with the children the item looks
 * up by name. A click does not change the selection: it pushes a message with the language id,
 * which Hear records from the language channel. That message arrives on a host step, not during
 * the click. The mark changes only when RefreshSelect is called.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class LanguageItemTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly List<(string? Key, object? Data)> _heard = [];

    public LanguageItemTests()
    {
        // The item plays its click through this static entry, so it must point to the sound
        // service of this test's host.
        GameEntryBase.Sound = _f.Host.Sound;
        ZFNotification.AddNotification(LanguageChange.LanguageChannel, Hear);
    }

    public void Dispose() => _f.Dispose();

    private void Hear(object? sender, GameEventArgs e)
    {
        if (e is ZFEventArgs args)
        {
            _heard.Add((args.EventType, args.UserData));
        }
    }

    private LanguageItem Row(LanguageItemData data)
    {
        var row = new Node("Row", _f.Canvas.Node);
        row.AddComponent<Image>();
        row.AddComponent<Button>();
        new Node("ImageSelect", row).AddComponent<Image>();
        new Node("TextName", row).AddComponent<Label>();
        // Starts switched off, so the test can see that filling the item turns the row on.
        row.SetActive(false);
        var item = new LanguageItem(row);
        item.SetData(data);
        return item;
    }

    [Fact]
    public void A_row_shows_its_name_and_mark_and_asks_for_its_language_when_clicked()
    {
        var item = Row(new LanguageItemData(5, false, "", "Français"));

        Assert.True(item.transform.ActiveSelf);
        Assert.Equal("Français", item.transform.FindRequired<Label>("TextName").Text);
        Assert.False(item.transform.Find("ImageSelect")!.ActiveSelf);

        item.mButtonClick!.Click();
        Assert.Empty(_heard);
        _f.Steps();

        Assert.Equal([(LanguageChange.SelectLanguageKey, (object?)5)], _heard);
        // The click sound is observed through the warning the host logs about '201'.
        Assert.Contains(_f.Warnings, w => w.Message.Contains("'201'"));
        Assert.False(item.Data.mSelect);

        item.RefreshSelect(5);
        Assert.True(item.transform.Find("ImageSelect")!.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_current_language_only_plays_the_click()
    {
        var item = Row(new LanguageItemData(2, true, "", "English"));

        // The row's data says it is already selected, so no message may follow even after a step.
        item.OnButtonClick();
        _f.Steps();

        Assert.Empty(_heard);
        Assert.Contains(_f.Warnings, w => w.Message.Contains("'201'"));
    }
}
