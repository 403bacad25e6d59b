using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

/// <summary>
/// What every owner of a saved record shares: reading a record (absent, or text that reads as no record, both
/// count as a first start; the latter is logged), writing it, the clock, the random source and the table rows.
/// </summary>
internal static class ProgressionStore
{
    /// <summary>The stored record under <paramref name="key"/>; false when there is none or it cannot be read.</summary>
    public static bool TryRead<T>(string key, out T record) where T : class
    {
        record = null!;
        var setting = GameEntryBase.Setting;
        if (setting is null || !setting.HasSetting(key))
        {
            return false;
        }

        var read = setting.GetObject<T>(key);
        if (read is null)
        {
            Log.Warning($"The saved record '{key}' could not be read; it starts again from its first-start values.");
            return false;
        }

        record = read;
        return true;
    }

    public static void Write<T>(string key, T record) where T : class => GameEntryBase.Setting?.SetObject(key, record);

    /// <summary>Now, in ms since 1970 UTC, on the process clock.</summary>
    public static long Now => ZFTimeUtils.CurrentTimeMillis();

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/> − 1; <paramref name="min"/> when max is not above it.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min : EngineHost.HasCurrent ? EngineHost.Current.Services.Random.Range(min, max) : Random.Shared.Next(min, max);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static int RangeInclusive(int min, int max) => max < min ? min : Range(min, max + 1);

    /// <summary>The rows of a data table in table order; none when the table is not loaded.</summary>
    public static IReadOnlyList<T> Rows<T>() where T : class, IDataRow, new() =>
        GameEntryBase.DataTable?.GetDataTable<T>()?.GetAllDataRows() ?? Array.Empty<T>();

    public static T? Row<T>(int id) where T : class, IDataRow, new() => GameEntryBase.DataTable?.GetDataTable<T>()?.GetDataRow(id);

    public static void SendEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        SDKManager.Instance.OnEventCount(eventName, parameters);
}
