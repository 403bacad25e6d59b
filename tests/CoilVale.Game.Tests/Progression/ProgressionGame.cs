using System.Text.Json;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Loading;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.Progression;

/// <summary>
/// A headless game over one save folder with a manual clock: the shipped tables (or replacements for some),
/// the progression services started in the main procedure's order, restarts that close the window first,
/// and the analytics and notifications seen.
/// </summary>
public sealed class ProgressionGame : IDisposable
{
    /// <summary>Monday 2 March 2026, 10:00 on the UTC+8 clock.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc);

    /// <summary>The popups the progression opens, by their layouts; the test screens stand in for them.</summary>
    public static readonly UIFormId[] Popups =
    [
        UIFormId.MsgDialogForm, UIFormId.RewardForm, UIFormId.CongratulationsForm, UIFormId.ChallengePopupForm, UIFormId.CurrencyRewardForm,
    ];

    private const string PlainLayout = "root:\n  name: Form\n  rect: { anchor: stretch }\n";

    private readonly DirectoryInfo _folder;
    private readonly TestContent _content;
    private readonly Dictionary<string, string> _tableTexts = [];
    private bool _quit;

    /// <param name="utcStart">The device's UTC clock at the first launch.</param>
    /// <param name="tables">Tables replaced by rows of their own (each row begins with a TAB, as in the files).</param>
    public ProgressionGame(DateTime? utcStart = null, params (string Name, string[] Rows)[] tables)
    {
        _folder = Directory.CreateTempSubdirectory("coilvale-progression-");
        _content = new TestContent(Popups.ToDictionary(id => "Assets/GameMain/ZResources/UI/Forms/" + id + ".yaml", _ => PlainLayout));
        foreach (var (name, rows) in tables)
        {
            ReplaceTable(name, rows);
        }

        Launch(utcStart ?? DefaultStart);
    }

    /// <summary>A UTC time given as a wall-clock time of the UTC+8 calendar.</summary>
    public static DateTime Utc8(int year, int month, int day, int hour = 0, int minute = 0, int second = 0) =>
        new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc).AddHours(-8);

    public EngineHost Host { get; private set; } = null!;

    public ManualClock Clock { get; private set; } = null!;

    /// <summary>The platform layer's side: every call the game made of it.</summary>
    internal RecordingJavaBridge Bridge { get; private set; } = null!;

    /// <summary>The analytics events sent in this launch, with their parameters (none when sent without).</summary>
    public List<(string Name, Dictionary<string, string>? Parameters)> Events =>
        [.. Bridge.Events.Select(e => (e.Name, e.Json.Length == 0 ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(e.Json)))];

    /// <summary>The platform actions asked for in this launch (name and parameter text).</summary>
    public IEnumerable<(string Name, string? Param)> Actions =>
        Bridge.Calls.Where(c => c.Method == "customMethod").Select(c => ((string)c.Args[0]!, (string?)c.Args[1]));

    /// <summary>The popups open once every open asked for has loaded.</summary>
    public IReadOnlyList<(UIFormId Id, object? UserData, ShownForm Form)> OpenForms()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            Step();
            Thread.Sleep(1);
        }
        while (Popups.Any(id => GameEntryBase.UI.IsLoadingUIForm(id)) && watch.ElapsedMilliseconds < 5000);

        return ShownForm.Open;
    }

    public List<(int Channel, string? Key, object? Payload)> Notes { get; } = [];

    public string SettingsPath => Path.Combine(_folder.FullName, "settings.json");

    public static string ShippedTable(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "GameMain", "ZResources", "DataTables", "Txt", name + ".txt"));

    /// <summary>Replaces a table's text for this and every later launch (the header lines of the shipped file are kept).</summary>
    public void ReplaceTable(string name, params string[] rows)
    {
        var header = ShippedTable(name).Split('\n').Where(l => l.StartsWith('#')).Select(l => l.TrimEnd('\r'));
        _tableTexts[name] = string.Join("\n", header.Concat(rows)) + "\n";
    }

    /// <summary>Starts the services as the main procedure does.</summary>
    public void StartServices()
    {
        var player = PlayerService.Instance;
        player.LoadBodySprite();
        PropService.Instance.Init();
        ChallengeManager.Instance.InitManager(1, "ChallengeSystem");
        TaskService.Instance.Init();
        player.InitData();
        SDKManager.Instance.InitSDK();
        SkinService.Instance.Init();
        OtherDataService.Instance.InitScoreGain();
    }

    /// <summary>Puts the English texts into the localisation store at once (the game loads them asynchronously).</summary>
    public void LoadEnglishTexts()
    {
        var texts = Host.Localization;
        texts.RemoveAllRawStrings();
        texts.Language = "English";
        Assert.True(texts.ParseData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "GameMain", "ZResources",
            "Localization", "English", "Dictionaries", "Default.json"))));
    }

    /// <summary>Closes the window (quit handlers, then the flush) and starts again at <paramref name="utc"/> on the same save.</summary>
    public void Restart(DateTime utc, bool startServices = true)
    {
        Quit();
        Launch(utc);
        if (startServices)
        {
            StartServices();
        }
    }

    /// <summary>Restarts a whole number of hours later.</summary>
    public void RestartAfter(double hours, bool startServices = true) => Restart(Clock.UtcNow.AddHours(hours), startServices);

    public void Quit()
    {
        if (!_quit)
        {
            _quit = true;
            Host.Quit();
        }
    }

    /// <summary>Lets real time pass and runs one step, so the process clock and the timers see it.</summary>
    public void Advance(double seconds)
    {
        Clock.Advance(seconds);
        Host.Step();
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
        }
    }

    /// <summary>The settings file as written by the last flush.</summary>
    public JsonElement SavedFile()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        return doc.RootElement.Clone();
    }

    /// <summary>A record as it is held in the store now (before a flush).</summary>
    public JsonElement Stored(string key)
    {
        string text = GameEntryBase.Setting.GetString(key) ?? throw new KeyNotFoundException(key);
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.Clone();
    }

    /// <summary>Writes a raw record text into the save file before a launch.</summary>
    public void WriteSaved(string key, string rawJson)
    {
        Host.Settings.SetJson(key, rawJson);
        Host.Settings.Save();
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            _folder.Delete(recursive: true);
            _content.Dispose();
        }
    }

    private void Launch(DateTime utc)
    {
        _quit = false;
        ProcessState.ResetAll();
        Clock = new ManualClock(utc);
        Host = new EngineHost(HostServices.Headless(_folder.FullName, contentRoot: _content.Root, clock: Clock));
        LaunchSetup.Apply(Host);
        foreach (var id in Popups)
        {
            Host.UI.BindLogic(AssetUtility.GetUIFormAsset(id.ToString()), () => new ShownForm(id));
        }

        var root = new Node("Progression", Host.Scene);
        root.AddComponent<Entry>();
        GameEntryBase.ZFConfig = root.AddComponent<ZFConfigComponent>();
        Bridge = new RecordingJavaBridge();
        var platform = root.AddComponent<PlatformComponent>();
        platform.JavaBridge = Bridge;
        GameEntry.Platform = platform;
        GameEntryBase.Platform = platform;
        GameEntryBase.RegisterHostServices(Host);
        LoadTables();
        foreach (int channel in (int[])[6000, 6003, 6004, 6005, 6006, 6007, 8001, 9000])
        {
            ZFNotification.AddNotification(channel, (_, e) =>
            {
                var args = (ZFEventArgs)e;
                Notes.Add((args.Id, args.EventType, args.UserData));
            });
        }
    }

    private void LoadTables()
    {
        var tables = GameEntryBase.DataTable;
        tables.AssetReader = new ImmediateReader(_tableTexts);
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            Assert.True(DataRowClassMap.TryGetForTable(name, out var rowClass), name);
            tables.CreateDataTable(rowClass.RowType).LoadDataTable(name);
        }
    }

    /// <summary>The game's root component: it hooks the pause and quit callbacks and flushes after them.</summary>
    private sealed class Entry : GameEntryBase
    {
    }

    /// <summary>Hands a table's text over at once: the shipped one or its replacement.</summary>
    private sealed class ImmediateReader(Dictionary<string, string> replacements) : IAssetReader
    {
        public void ReadBytes(string assetName, Action<string, byte[]> onLoaded, Action<string, string> onFailed)
        {
            string text = replacements.TryGetValue(assetName, out var replaced) ? replaced : ShippedTable(assetName);
            onLoaded(assetName + ".txt", System.Text.Encoding.UTF8.GetBytes(text));
        }
    }
}
