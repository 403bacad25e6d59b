using System.Globalization;
using System.Text.Json.Serialization;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// A persisted table of texts by key, stored as one record under "ZFDictionaryData" ({"mList": [{"mKey", "mValue"}]}
/// in the order the keys were added). Saving writes the record to the settings store; the store reaches the disk
/// at its next flush.
/// </summary>
public sealed class ZFDictionaryData
{
    public const string SettingKey = "ZFDictionaryData";

    private static ZFDictionaryData? s_instance;

    [JsonInclude]
    private List<ZFDictionary> mList = [];

    [JsonIgnore]
    private readonly Dictionary<string, ZFDictionary> mDictionary = new(StringComparer.Ordinal);

    static ZFDictionaryData()
    {
        ProcessState.Register(nameof(ZFDictionaryData), static () => s_instance = null);
    }

    /// <summary>The loaded record, read from the settings store on first use (a new empty one when absent).</summary>
    [JsonIgnore]
    public static ZFDictionaryData Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = GameEntryBase.Setting?.GetObject<ZFDictionaryData>(SettingKey) ?? new ZFDictionaryData();
                s_instance.IntDictionaryData();
            }

            return s_instance;
        }
    }

    /// <summary>The entries in the order they were added.</summary>
    [JsonIgnore]
    public IReadOnlyList<ZFDictionary> Entries => mList;

    /// <summary>The text under the key; a new key is first added with <paramref name="value"/> and saved.</summary>
    public string GetValue(string key, string value)
    {
        if (!mDictionary.TryGetValue(key, out var entry))
        {
            AddData(new ZFDictionary(key, value), isSave: true);
            return value;
        }

        return entry.Value;
    }

    public void SetValue(string key, string value)
    {
        if (!mDictionary.TryGetValue(key, out var entry))
        {
            entry = new ZFDictionary(key, value);
            AddData(entry, isSave: true);
        }

        entry.Value = value;
        SaveData();
    }

    /// <summary>The 64-bit integer under the key; text that is no integer reads as <paramref name="value"/>.</summary>
    public long GetLong(string key, long value)
    {
        string text = GetValue(key, value.ToString(CultureInfo.InvariantCulture));
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed) ? parsed : value;
    }

    public void SetValue(string key, long value) => SetValue(key, value.ToString(CultureInfo.InvariantCulture));

    public ZFDictionary? GetDictionary(string key) => mDictionary.GetValueOrDefault(key);

    /// <summary>Appends an entry whose key is not present yet.</summary>
    public void AddData(ZFDictionary data, bool isSave)
    {
        ArgumentNullException.ThrowIfNull(data);
        mList.Add(data);
        mDictionary[data.Key] = data;
        if (isSave)
        {
            SaveData();
        }
    }

    public void SaveData() => GameEntryBase.Setting?.SetObject(SettingKey, this);

    /// <summary>Rebuilds the index from the list (a repeated key keeps its last entry).</summary>
    public void IntDictionaryData()
    {
        mDictionary.Clear();
        foreach (var entry in mList)
        {
            mDictionary[entry.Key] = entry;
        }
    }
}
