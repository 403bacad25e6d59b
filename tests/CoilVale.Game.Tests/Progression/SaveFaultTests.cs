using System.Text.Json;
using System.Text.Json.Nodes;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Loading;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Journeys;
using CoilVale.Game.Tests.Support;

namespace CoilVale.Game.Tests.Progression;

/// <summary>
/// Saves under faults. A returning player's save with one record spoilt at a time (cut short, of another type,
/// null): the game starts every time, logs which record it could not read, and keeps every other record as a
/// start on the unspoilt save keeps it. A folder that cannot be written: the game plays on in memory and says so
/// once. The game killed for real at random moments: every start after a kill comes up on what was saved.
/// </summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly string _saved;
    private readonly DateTime _savedAt;

    public SaveFaultTests()
    {
        using var game = new HomeGame();
        // Something of everything: coins spent and earned, a skin, tasks under way, a skill level.
        PropService.Instance.AddProp(11001, 777);
        SkinService.Instance.AddSkin(2, true);
        TaskService.Instance.RefreshTaskProgress(1001, 1);
        PlayerService.Instance.AddBuffId(3);
        PlayerService.Instance.ChangeName("Spoilt");
        game.Seconds(1);
        game.Host.Quit();
        _savedAt = game.Clock.UtcNow;
        _saved = File.ReadAllText(Path.Combine(game.DataDir, SettingsStore.FileName));
    }

    public static TheoryData<string> Faults => ["cut short", "wrong type", "null"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_record_spoilt_in_turn_still_starts_logs_it_and_keeps_every_other_record(string fault)
    {
        var control = StartOn(_saved, out var controlLines);
        Assert.DoesNotContain(controlLines, e => e.Level >= LogLevel.Warning);
        var problems = new List<string>();
        foreach (var (name, value) in JsonNode.Parse(_saved)!.AsObject())
        {
            var file = JsonNode.Parse(_saved)!.AsObject();
            var spoilt = Spoil(fault, value!);
            file[name] = spoilt;
            var records = StartOn(file.ToJsonString(), out var lines);
            foreach (var exception in lines.Where(e => e.Level == LogLevel.Exception))
            {
                problems.Add($"{name}: {exception.Message}");
            }

            // A record the game only writes comes back whole; one it had to start afresh is named in the log.
            string shown = spoilt is null ? "null" : spoilt.GetValueKind() == JsonValueKind.String ? spoilt.GetValue<string>() : spoilt.ToJsonString();
            bool restored = records.TryGetValue(name, out var again) && JsonEquals(control[name], again);
            if (!restored && !lines.Any(e => e.Level >= LogLevel.Warning
                && (e.Message.Contains($"'{name}'", StringComparison.Ordinal) || e.Message.Contains($"'{shown}'", StringComparison.OrdinalIgnoreCase))))
            {
                problems.Add($"{name}: no warning names it");
            }

            foreach (var (other, text) in control)
            {
                if (other != name && (!records.TryGetValue(other, out var now) || !JsonEquals(text, now)))
                {
                    problems.Add($"{name}: the record {other} changed");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The record's value spoilt: text cut in half, a value of another JSON type, or null.
    private static JsonNode? Spoil(string fault, JsonNode value) => fault switch
    {
        "cut short" => JsonValue.Create(CutShort(value)),
        "wrong type" => value.GetValueKind() is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.String
            ? JsonValue.Create(true)
            : JsonValue.Create("seven"),
        _ => null,
    };

    private static string CutShort(JsonNode value)
    {
        string text = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        return text[..(text.Length / 2)];
    }

    [Fact]
    public void A_save_folder_that_cannot_be_written_still_starts_plays_on_in_memory_and_says_so_once()
    {
        var root = Directory.CreateTempSubdirectory("coilvale-unwritable-");
        try
        {
            // A file where the save folder should be: nothing can be made or written there, even by root.
            string blocker = Path.Combine(root.FullName, "blocker");
            File.WriteAllText(blocker, "not a folder");
            Start(Path.Combine(blocker, "save"), out var lines, afterwards: 30, whileUp: () => PropService.Instance.AddProp(11001, 5));

            Assert.DoesNotContain(lines, e => e.Level == LogLevel.Exception);
            var errors = lines.Where(e => e.Level == LogLevel.Error).ToList();
            Assert.True(errors.Count == 1, string.Join(" | ", errors.Select(e => e.Message)));
            Assert.Contains("could not be saved", errors[0].Message, StringComparison.Ordinal);
            Assert.Contains(blocker, errors[0].Message, StringComparison.Ordinal);
            Assert.Equal(305, PropService.Instance.GetCount(11001));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Kills in the quick run; COILVALE_KILLS sets another number (the long run takes 200).</summary>
    private const int QuickKills = 24;

    [Fact]
    public async Task Killed_for_real_at_random_moments_every_next_start_comes_up_on_what_was_saved()
    {
        string? asked = Environment.GetEnvironmentVariable("COILVALE_KILLS");
        int kills = int.TryParse(asked, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : QuickKills;
        var (exitCode, output, errors) = await HarnessProcess.RunAsync(TimeSpan.FromMinutes(10),
            "kills", "--count", kills.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3");
        string said = output + errors;
        Assert.True(exitCode == 0, said);
        Assert.Contains($"{kills} children killed, {kills} starts checked", said, StringComparison.Ordinal);
    }

    /// <summary>Starts a game on a save holding <paramref name="file"/>; the records once it is up, and what it logged.</summary>
    private Dictionary<string, string> StartOn(string file, out List<LogEntry> lines)
    {
        var dir = Directory.CreateTempSubdirectory("coilvale-spoilt-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, SettingsStore.FileName), file);
            return Start(dir.FullName, out lines);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts a game on the folder and runs it until the home screen or the tutorial is up, then for
    /// <paramref name="afterwards"/> more seconds; the records as the services loaded them, and what it logged.
    /// </summary>
    private Dictionary<string, string> Start(string dir, out List<LogEntry> lines, double afterwards = 0, Action? whileUp = null)
    {
        var seen = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            lock (seen)
            {
                seen.Add(e);
            }
        }

        Log.Logged += Collect;
        try
        {
            var clock = new ManualClock(_savedAt);
            var game = GameApplication.Start(HostServices.Headless(dir, clock: clock));
            var reader = game.Host.Service<ContentAssetReader>();
            Dictionary<string, string>? records = null;
            bool up = false;
            void Step()
            {
                Assert.True(reader.WaitForReads(TimeSpan.FromSeconds(10)));
                clock.Advance(1.0 / 60);
                game.Host.Step();
            }

            for (int i = 0; i < 3000 && !up; i++)
            {
                Step();
                // The records as the services loaded them, in the same step of every start.
                if (records is null && game.Host.Procedures.CurrentProcedure is ProcedureMain)
                {
                    records = Records();
                }

                up = records is not null && (GameEntryBase.UI.HasUIForm(UIFormId.HomeForm) || GameEntryBase.UI.HasUIForm(UIFormId.GuideForm));
            }

            Assert.True(up, "the game did not come up; " + string.Join(" | ", seen.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
            whileUp?.Invoke();
            for (int i = 0; i < afterwards * 60; i++)
            {
                Step();
            }

            game.Host.Quit();
            lines = seen;
            return records!;
        }
        finally
        {
            Log.Logged -= Collect;
        }
    }

    private static Dictionary<string, string> Records()
    {
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in GameEntryBase.Setting.GetAllSettingNames())
        {
            records[name] = GameEntryBase.Setting.GetString(name) ?? string.Empty;
        }

        return records;
    }

    private static bool JsonEquals(string a, string b)
    {
        if (a == b)
        {
            return true;
        }

        try
        {
            using var da = JsonDocument.Parse(a);
            using var db = JsonDocument.Parse(b);
            return JsonElement.DeepEquals(da.RootElement, db.RootElement);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public void Dispose()
    {
    }
}
