using System.Globalization;
using System.Text.Json;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_first_start_takes_the_first_start_values_and_writes_them_under_their_names()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        game.Quit();

        var saved = game.SavedFile();
        var user = saved.GetProperty("UsetData");
        Assert.Equal(1, user.GetProperty("mPlayerLevel").GetInt32());
        Assert.Equal(7, user.GetProperty("mMapID").GetInt32());
        Assert.Equal(3, user.GetProperty("survivalGamePlayTimes").GetInt32());
        Assert.True(user.GetProperty("isFirstPlaySlots").GetBoolean());
        Assert.Equal(1, user.GetProperty("versionCode").GetInt32());
        Assert.Equal("", user.GetProperty("mIconUrl").GetString());
        Assert.True(user.GetProperty("mGameShake").GetBoolean());
        Assert.True(user.GetProperty("mGameMusic").GetBoolean());
        Assert.True(user.GetProperty("mGameSoundEffect").GetBoolean());
        Assert.Equal(0, user.GetProperty("mCurrentTaskID").GetInt32());
        Assert.Equal(JsonValueKind.Null, user.GetProperty("mName").ValueKind);
        // Each value once: the fields are stored, the properties over them are not.
        Assert.False(user.TryGetProperty("PlayerLevel", out _));
        Assert.False(user.TryGetProperty("NickName", out _));
        Assert.Equal(63, user.EnumerateObject().Count());

        var options = saved.GetProperty("SettingData");
        Assert.Equal(["EnableInterface", "EnableOverlay", "EnableJoystick"], options.EnumerateObject().Select(p => p.Name));
        Assert.All(options.EnumerateObject(), p => Assert.True(p.Value.GetBoolean()));

        var buffs = saved.GetProperty("BuffData").GetProperty("BuffVOList").EnumerateArray().ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], buffs.Select(b => b.GetProperty("ID").GetInt32()));
        Assert.All(buffs, b => Assert.Equal(0, b.GetProperty("Level").GetInt32() + b.GetProperty("CurrentExp").GetInt32()));
    }
}
