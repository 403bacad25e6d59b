/*
 * Runs the real launch chain in a test game and checks what it leaves behind: loaded tables,
 * dictionary, language, sound groups and saved settings. Most tests build a ShellTestGame,
 * optionally with seeded settings or replaced content files, step it to a known point and then
 * read the host or the static services. Failure cases damage one content file and check that the
 * launch either falls back or stays in preload. Because SDKManager and GameEntryBase are reached
 * statically, a game has to be disposed or restarted before the next one is examined.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Shell;

public sealed class LaunchFlowTests
{
    [Fact]
    public void The_procedures_run_in_their_chain_one_step_each_and_load_every_table_and_the_dictionary()
    {
        using var game = new ShellTestGame();
        var seen = new List<string>();
        // The limit of 3000 steps makes a stuck launch fail on the list comparison below instead
        // of looping for ever.
        for (int i = 0; i < 3000 && game.Procedure is not ProcedureMain; i++)
        {
            game.Step();
            Thread.Sleep(1);
            string name = game.Procedure?.GetType().Name ?? "none";
            // A name is added only when it changes, so a procedure that lasts many steps appears
            // once. One entered and left within a single step would be missing, which is how the
            // list also proves that each gets a step of its own.
            if (seen.Count == 0 || seen[^1] != name)
            {
                seen.Add(name);
            }
        }

        Assert.Equal(["ProcedureLaunch", "ProcedureSplash", "ProcedureCheckVersion", "ProcedurePreload", "ProcedureMain"], seen);
        Assert.Equal(ZFDataTableNameList.DataTableNames.Count, game.Host.DataTables.Count);
        Assert.True(game.Host.DataTables.GetDataTable<ZFUIFormInfo>()!.HasDataRow((int)UIFormId.HomeForm));
        Assert.Equal("Quick Turn", game.Host.Localization.GetString("3101"));
        Assert.False(string.IsNullOrEmpty(game.Host.Localization.GetString("UpdateResource.Tips")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_launch_layouts_and_loads_by_name_share_one_decode_of_each_atlas_and_picture()
    {
        using var game = new ShellTestGame();
        game.Step();
        var images = new List<Engine.Canvas.Image>();
        // Inactive nodes are included because parts of the layout may be hidden at this point.
        game.Host.Scene.Find("LoadingLayer")!.GetComponentsInChildren(images, includeInactive: true);
        var frame = images.First(i => i.Sprite?.Name == "bar_frame").Sprite!;
        var background = images.First(i => i.Sprite?.Name == "Background/loading").Sprite!;
        Engine.Rendering.SpriteAtlas? byName = null;
        Game.UI.UIUtils.ReplaceAtlas("Common", a => byName = a);
        game.Host.Resources.LoadAsset(AssetUtility.GetUISpriteAsset("Background/loading", null, "UI"), typeof(Engine.Rendering.Sprite),
            new LoadAssetCallbacks((_, asset, _, _) => Assert.Same(background.Texture, ((Engine.Rendering.Sprite)asset).Texture)));
        // This waits for the atlas alone; the TryGetLoaded check below confirms that the picture
        // has loaded too.
        game.StepUntil(() => byName is not null);

        // Comparing the texture objects by reference shows that the layout and the load by name
        // share one decoded image.
        Assert.Same(frame.Texture, byName!.Texture);
        Assert.True(game.Host.Resources.TryGetLoaded<Engine.Rendering.Sprite>(AssetUtility.GetUISpriteAsset("Background/loading", null, "UI"), out _));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Names and numbers are both accepted as stored values: "30" gives Swedish and stays "30". A
    /// missing value, "0" and "31" fall back to English, which is written back. "Klingon" takes
    /// another path: it logs an error, selects ChineseSimplified and leaves the stored text alone.
    /// </summary>
    [Theory]
    [InlineData(null, LanguageType.English, "English")]
    [InlineData("PortuguesePortugal", LanguageType.Portuguese, "PortuguesePortugal")]
    [InlineData("Klingon", LanguageType.ChineseSimplified, "Klingon")]
    [InlineData("31", LanguageType.English, "English")]
    [InlineData("0", LanguageType.English, "English")]
    [InlineData("Swedish", LanguageType.Swedish, "Swedish")]
    [InlineData("30", LanguageType.Swedish, "30")]
    public void The_language_setting_picks_the_language_and_is_written_back_only_when_it_falls_back(
        string? stored, LanguageType expected, string storedAfter)
    {
        using var game = new ShellTestGame(seedSettings: s =>
        {
            // A null case leaves the key unset, which tests a missing setting rather than an empty
            // one.
            if (stored is not null)
            {
                s.SetString(SDKManager.LanguageSettingKey, stored);
            }
        });
        game.Step(2);
        Assert.Equal(expected, SDKManager.Instance.mLanguageType);
        Assert.Equal(storedAfter, GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
        Assert.Equal(stored == "Klingon", game.Logged(LogLevel.Error, "language error ="));
    }

    [Fact]
    public void Without_sound_settings_both_groups_play_at_seven_tenths_and_only_the_mute_flags_are_written()
    {
        using var game = new ShellTestGame();
        game.Step(2);
        var sound = game.Host.Sound;
        foreach (string group in new[] { "Music", "Sound" })
        {
            Assert.False(sound.GetSoundGroup(group)!.Mute);
            Assert.Equal(0.7f, sound.GetSoundGroup(group)!.Volume, 5);
            // The mute flag is written at start but the volume is not, so 0.7 is a default in use
            // and not a stored value.
            Assert.True(GameEntryBase.Setting.HasSetting("Setting." + group + "Muted"));
            Assert.False(GameEntryBase.Setting.HasSetting("Setting." + group + "Volume"));
        }
    }

    [Fact]
    public void A_language_whose_dictionary_cannot_be_read_is_English_for_that_run_and_tried_again_at_the_next_start()
    {
        const string french = "Assets/GameMain/ZResources/Localization/French/Dictionaries/Default.json";
        // The replacement JSON breaks off inside its first object, so the file exists but cannot
        // be parsed.
        using var content = new TestContent(new Dictionary<string, string> { [french] = "[ { \"Language\": \"French\", " });
        using var game = new ShellTestGame(seedSettings: s => s.SetString(SDKManager.LanguageSettingKey, "French"), content: content);
        game.RunToMain();
        Assert.Equal(LanguageType.English, SDKManager.Instance.mLanguageType);
        Assert.Equal("Quick Turn", game.Host.Localization.GetString("3101"));
        Assert.False(string.IsNullOrEmpty(game.Host.Localization.GetString("UpdateResource.Tips")));
        Assert.True(game.Logged(LogLevel.Error, "Localization/French/Dictionaries/Default.json"));
        // The stored choice stays French although this run uses English; that is what lets the
        // next start try French again.
        Assert.Equal("French", GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));

        // The shipped file has to be back in the content folder before the restart, because the
        // restarted game loads its dictionary from there.
        File.WriteAllText(Path.Combine(content.Root, french), TestContent.Shipped(french));
        using var restarted = game.Restart();
        restarted.RunToMain();
        Assert.Equal(LanguageType.French, SDKManager.Instance.mLanguageType);
        Assert.Equal("Virage éclair", restarted.Host.Localization.GetString("3101"));
    }

    [Fact]
    public void A_broken_English_dictionary_keeps_the_game_in_preload()
    {
        using var content = new TestContent(new Dictionary<string, string>
        {
            ["Assets/GameMain/ZResources/Localization/English/Dictionaries/Default.json"] = "[ { \"Language\": \"English\", ",
        });
        using var game = new ShellTestGame(content: content);
        game.StepUntil(() => game.Logged(LogLevel.Error, "Can not load dictionary"));
        // Waiting until the tables are in and no load is pending leaves the dictionary as the one
        // thing that can hold preload back. The 120 further steps then give the procedure time to
        // move on wrongly.
        game.StepUntil(() => game.Host.DataTables.Count == ZFDataTableNameList.DataTableNames.Count
            && game.Host.Resources.LoadingCount == 0);
        game.Step(120);
        Assert.IsType<ProcedurePreload>(game.Procedure);
    }

    [Fact]
    public void A_broken_table_logs_its_name_and_line_and_keeps_the_game_in_preload()
    {
        string skins = TestContent.Shipped("Assets/GameMain/ZResources/DataTables/Txt/SkinInfo.txt");
        // The bad row is appended to the shipped text, so the rows before it stay valid and the
        // reported line number can be worked out.
        using var content = new TestContent(new Dictionary<string, string>
        {
            ["Assets/GameMain/ZResources/DataTables/Txt/SkinInfo.txt"] = skins + "\tnot-a-number\tbroken\n",
        });
        using var game = new ShellTestGame(content: content);
        game.StepUntil(() => game.Logged(LogLevel.Error, "Can not load data table"));
        game.Step(120);
        Assert.IsType<ProcedurePreload>(game.Procedure);
        var error = Assert.Single(game.Errors, e => e.Message.Contains("Can not load data table", StringComparison.Ordinal));
        Assert.Contains("SkinInfo", error.Message, StringComparison.Ordinal);
        Assert.Contains("Line " + (skins.Split('\n').Length).ToString(System.Globalization.CultureInfo.InvariantCulture), error.Message,
            StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quit_and_pause_save_the_store_after_their_subscribers(bool quit)
    {
        using var game = new ShellTestGame();
        game.RunToMain();
        // The subscribers write during the event itself, so their value survives the restart only
        // if the store is saved after they have run.
        GameEntryBase.mApplicationQuit += () => GameEntryBase.Setting.SetString("WrittenBySubscriber", "quit");
        GameEntryBase.mApplicationPause += paused => GameEntryBase.Setting.SetString("WrittenBySubscriber", "pause");
        if (quit)
        {
            game.Host.Quit();
        }
        else
        {
            game.Host.SetPaused(true);
        }

        // With quitFirst false the restart adds no quit of its own, so the save under test must
        // come from the quit or pause above.
        using var restarted = game.Restart(quitFirst: false);
        restarted.Step();
        Assert.Equal(quit ? "quit" : "pause", GameEntryBase.Setting.GetString("WrittenBySubscriber"));
    }

    [Fact]
    public void The_first_tick_runs_at_once_so_the_first_minute_is_credited_at_59_seconds()
    {
        using var game = new ShellTestGame();
        game.RunToMain();
        var entry = game.Host.Scene.Find(LaunchScene.GameEntryName)!.GetComponent<GameEntry>()!;
        var sdk = SDKManager.Instance;
        // Steps already spent on the launch count towards the first minute, so they are taken off
        // the distance to step.
        int stepsSoFar = (int)game.Host.StepCount;
        // At 60 steps a second this stops at step 3539, after 59 ticks: one at once and 58 at
        // one-second intervals. Step 3540 brings the 60th tick, which credits the minute and
        // resets the counter. The next minute takes the full 3600 steps.
        game.Step(59 * 60 - stepsSoFar - 1);
        Assert.Equal(0, sdk.onLineTime);
        Assert.Equal(59f, entry.currentOLTime);
        game.Step(1);
        Assert.Equal(1, sdk.onLineTime);
        Assert.Equal(0f, entry.currentOLTime);
        game.Step(60 * 60);
        Assert.Equal(2, sdk.onLineTime);
    }

    [Fact]
    public void A_fresh_start_in_the_same_process_begins_clean()
    {
        // The first game is disposed at the end of this block, before the second starts, so a
        // leftover value of 3 would have to come from static state.
        using (var first = new ShellTestGame())
        {
            first.RunToMain();
            SDKManager.Instance.num = 3;
        }

        using var second = new ShellTestGame();
        second.RunToMain();
        Assert.Equal(0, SDKManager.Instance.num);
        Assert.False(UIExtension.IsThirdGateShut);
        Assert.Empty(second.Errors);
    }
}
