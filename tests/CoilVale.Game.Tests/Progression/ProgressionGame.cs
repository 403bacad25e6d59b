using System.Text.Json;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Loading;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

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

    private readonly DirectoryInfo _folder;
    private readonly Dictionary<string, string> _tableTexts = [];
    private bool _quit;

    /// <param name="utcStart">The device's UTC clock at the first launch.</param>
    /// <param name="tables">Tables replaced by rows of their own (each row begins with a TAB, as in the files).</param>
    public ProgressionGame(DateTime? utcStart = null, params (string Name, string[] Rows)[] tables)
    {
        _folder = Directory.CreateTempSubdirectory("coilvale-progression-");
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

    /// <summary>Analytics events sent, as the platform got them.</summary>
    public List<(string Name, Dictionary<string, string>? Parameters)> Events { get; } = [];

    /// <summary>Every form asked to open (id, user data), whether or not its layout exists yet.</summary>
    public static List<(UIFormId Id, object? UserData)> OpenForms { get; } = [];

    /// <summary>The platform component; it keeps the platform actions asked for.</summary>
    public RecordingPlatform Platform { get; private set; } = null!;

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
        }
    }

    private void Launch(DateTime utc)
    {
        _quit = false;
        ProcessState.ResetAll();
        Clock = new ManualClock(utc);
        Host = new EngineHost(HostServices.Headless(_folder.FullName, clock: Clock));
        var root = new Node("Progression", Host.Scene);
        root.AddComponent<Entry>();
        GameEntryBase.ZFConfig = root.AddComponent<ZFConfigComponent>();
        Platform = root.AddComponent<RecordingPlatform>();
        Platform.Events = Events;
        GameEntryBase.Platform = Platform;
        GameEntryBase.RegisterHostServices(Host);
        OpenForms.Clear();
        UIExtension.OpenRequested += (id, data) => OpenForms.Add((id, data));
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
