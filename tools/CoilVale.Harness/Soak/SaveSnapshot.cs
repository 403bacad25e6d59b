using System.Text.Json;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Harness.Soak;

/// <summary>What a player keeps between two runs of the game: every goods count and every saved record's text.</summary>
internal sealed class SaveSnapshot
{
    private SaveSnapshot(SortedDictionary<int, int> goods, SortedDictionary<string, string> records)
    {
        Goods = goods;
        Records = records;
    }

    public SortedDictionary<int, int> Goods { get; }

    public SortedDictionary<string, string> Records { get; }

    /// <summary>The running game's goods (every row of the goods table and every id in the saved map) and records.</summary>
    public static SaveSnapshot Take()
    {
        var goods = new SortedDictionary<int, int>();
        var props = PropService.Instance;
        foreach (var row in GameEntryBase.DataTable?.GetDataTable<ZFGoodsInfo>()?.GetAllDataRows() ?? [])
        {
            goods[row.Id] = props.GetCount(row.Id);
        }

        var records = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var setting = GameEntryBase.Setting;
        if (setting is null)
        {
            return new SaveSnapshot(goods, records);
        }

        foreach (var name in setting.GetAllSettingNames())
        {
            records[name] = setting.GetString(name) ?? string.Empty;
        }

        if (records.TryGetValue(PropService.GoodsDataKey, out var map) && ReadMap(map) is { } stored)
        {
            foreach (var (key, _) in stored)
            {
                if (int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id))
                {
                    goods[id] = props.GetCount(id);
                }
            }
        }

        return new SaveSnapshot(goods, records);
    }

    /// <summary>The first goods id whose count is below zero, with its count.</summary>
    public (int Id, int Count)? FirstNegative()
    {
        foreach (var (id, count) in Goods)
        {
            if (count < 0)
            {
                return (id, count);
            }
        }

        return null;
    }

    /// <summary>Goods whose counts differ, as "id: before -> after".</summary>
    public List<string> GoodsChangedTo(SaveSnapshot after)
    {
        var changes = new List<string>();
        foreach (var id in Goods.Keys.Union(after.Goods.Keys).Order())
        {
            int a = Goods.GetValueOrDefault(id);
            int b = after.Goods.GetValueOrDefault(id);
            if (a != b)
            {
                changes.Add($"{id}: {a} -> {b}");
            }
        }

        return changes;
    }

    /// <summary>
    /// The records that are gone or differ, as "Record" or, for a record that is a JSON object, "Record.Member: a -> b"
    /// per member; changes that <paramref name="expected"/> takes (member "Record.Member", before, after) are left
    /// out, and with <paramref name="onlyGone"/> only records that are gone count.
    /// </summary>
    public List<string> RecordsChangedTo(SaveSnapshot after, Func<string, string, string, bool> expected, bool onlyGone = false)
    {
        var changes = new List<string>();
        foreach (var (name, text) in Records)
        {
            if (!after.Records.TryGetValue(name, out var now))
            {
                changes.Add(name + " (gone)");
            }
            else if (!onlyGone && text != now)
            {
                Compare(name, text, now, expected, changes);
            }
        }

        return changes;
    }

    private static void Compare(string name, string a, string b, Func<string, string, string, bool> expected, List<string> changes)
    {
        JsonDocument? da = null, db = null;
        try
        {
            da = JsonDocument.Parse(a);
            db = JsonDocument.Parse(b);
        }
        catch (JsonException)
        {
            changes.Add(name);
            da?.Dispose();
            return;
        }

        using (da)
        using (db)
        {
            var ra = da.RootElement;
            var rb = db.RootElement;
            if (ra.ValueKind != JsonValueKind.Object || rb.ValueKind != JsonValueKind.Object)
            {
                if (!JsonElement.DeepEquals(ra, rb))
                {
                    changes.Add(name);
                }

                return;
            }

            var members = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var p in ra.EnumerateObject())
            {
                members.Add(p.Name);
            }

            foreach (var p in rb.EnumerateObject())
            {
                members.Add(p.Name);
            }

            foreach (var member in members)
            {
                bool inA = ra.TryGetProperty(member, out var va);
                bool inB = rb.TryGetProperty(member, out var vb);
                string before = inA ? va.GetRawText() : "(none)";
                string now = inB ? vb.GetRawText() : "(none)";
                if (inA && inB && JsonElement.DeepEquals(va, vb) || expected(name + "." + member, before, now))
                {
                    continue;
                }

                changes.Add($"{name}.{member}: {Clip(before)} -> {Clip(now)}");
            }
        }
    }

    private static string Clip(string text) => text.Length <= 200 ? text : text[..200] + "...";

    private static Dictionary<string, int>? ReadMap(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
