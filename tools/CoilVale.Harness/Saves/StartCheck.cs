using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Saves;

/// <summary>
/// Starts the game on a save folder as a player would after the last run ended however it ended, and checks that
/// it comes up: the settings file is whole (or absent), the game reaches the home screen (or, before the
/// tutorial is done, the tutorial), logs no error, keeps no file aside as broken, still has every record the
/// file held and counts the goods the file held.
/// </summary>
internal sealed class StartCheck(string data, TextWriter output)
{
    public const string Usage = "harness start-check --data DIR";

    private const int StepsPerSecond = 60;
    private const int BoundSeconds = 60;

    public int Run()
    {
        try
        {
            Check();
            return 0;
        }
        catch (HarnessException e)
        {
            output.WriteLine($"start-check failed in {data}: {e.Message}");
            return 1;
        }
    }

    private void Check()
    {
        var stored = ReadFile(Path.Combine(data, SettingsStore.FileName));
        var brokenBefore = Directory.GetFiles(data, "*.broken-*").Length;
        bool consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var session = new HarnessSession(1, data, window: false);
            Until(session, () => session.Host.Procedures.CurrentProcedure is ProcedureMain, "the main procedure");
            Until(session, () => GameEntryBase.UI.HasUIForm(UIFormId.HomeForm) || GameEntryBase.UI.HasUIForm(UIFormId.GuideForm),
                "the home screen or the tutorial");
            if (session.Errors.Count > 0)
            {
                throw new HarnessException($"{session.Errors.Count} error(s) logged, first: {session.Errors[0].Message}");
            }

            CompareWith(stored);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"started on {stored.Count} saved records: {(GameEntryBase.UI.HasUIForm(UIFormId.HomeForm) ? "home screen" : "tutorial")}"));
        }
        finally
        {
            Log.ConsoleEnabled = consoleWas;
        }

        if (Directory.GetFiles(data, "*.broken-*").Length > brokenBefore)
        {
            throw new HarnessException("the settings file was kept aside as broken");
        }
    }

    private static void Until(HarnessSession session, Func<bool> done, string what)
    {
        for (int i = 0; !done(); i++)
        {
            if (i > BoundSeconds * StepsPerSecond)
            {
                throw new HarnessException($"{what} did not come within {BoundSeconds} s");
            }

            session.Step();
        }
    }

    // The file as the last run left it: absent, or one whole JSON object (it is written beside and renamed).
    private static Dictionary<string, JsonElement> ReadFile(string path)
    {
        var records = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return records;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new HarnessException("the settings file holds no JSON object");
            }

            foreach (var p in document.RootElement.EnumerateObject())
            {
                records[p.Name] = p.Value.Clone();
            }
        }
        catch (JsonException e)
        {
            throw new HarnessException("the settings file is not whole: " + e.Message);
        }

        return records;
    }

    private static void CompareWith(Dictionary<string, JsonElement> stored)
    {
        var setting = GameEntryBase.Setting;
        foreach (var name in stored.Keys)
        {
            if (!setting.HasSetting(name))
            {
                throw new HarnessException($"the saved record '{name}' is gone after the start");
            }
        }

        if (!stored.TryGetValue(PropService.GoodsDataKey, out var goods) || goods.ValueKind != JsonValueKind.String)
        {
            return;
        }

        var map = JsonSerializer.Deserialize<Dictionary<string, int>>(goods.GetString()!) ?? [];
        foreach (var (key, count) in map)
        {
            int id = int.Parse(key, NumberStyles.Integer, CultureInfo.InvariantCulture);
            int now = PropService.Instance.GetCount(id);
            if (now != count)
            {
                throw new HarnessException($"goods {id}: {count} saved, {now} after the start");
            }
        }
    }
}
