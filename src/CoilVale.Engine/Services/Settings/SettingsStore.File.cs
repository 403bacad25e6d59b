/*
 * Moves the settings between memory and one JSON file. Load fills _values through ReadAll, which
 * turns each JSON value into a kind and a text, and hands a file it cannot read to KeepAside. Save
 * does nothing while IsDirty is false; otherwise WriteAll writes the values to a temporary file,
 * which then replaces the real one. A failed save leaves IsDirty set, so the next call tries
 * again, while CanSave set to false makes Save refuse before it touches the disk.
 */
using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Services.Settings;

public sealed partial class SettingsStore
{
    /// <summary>
    /// Comments between settings are skipped on reading and have no place in _values, so the next
    /// save that writes the file drops them.
    /// </summary>
    private static readonly JsonDocumentOptions s_readOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonWriterOptions s_writeOptions = new()
    {
        Indented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Failed saves in a row. With three failures the first is logged as an error and the other two
    /// at debug level; the next success reports 3 and sets it back to 0.
    /// </summary>
    private int _failedSaves;

    /// <summary>False when the store could not load its file and could not keep it aside: it then never writes over it.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>
    /// Writes the settings when something changed since the last save. False when writing failed: the error is
    /// logged, the values stay in memory and a later save tries again.
    /// </summary>
    public bool Save()
    {
        // This test comes before CanSave, so a store with nothing to write reports success even
        // when it may not save.
        if (!IsDirty)
        {
            return true;
        }

        if (!CanSave)
        {
            return false;
        }

        string temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // WriteAll disposes its JSON writer before it returns, which pushes the buffered
                // text into the stream; only then can the flush below carry the whole file to the
                // disk.
                WriteAll(stream);
                stream.Flush(flushToDisk: true);
            }

            // The rename waits until the using block has closed the stream, which was opened with
            // no sharing. Until this line succeeds the old settings file is untouched.
            File.Move(temporary, FilePath, overwrite: true);
            IsDirty = false;
            if (_failedSaves > 0)
            {
                Log.Info($"The settings were saved to '{FilePath}' again after {_failedSaves} failed attempt(s).");
                _failedSaves = 0;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Saves are retried often; a folder that stays unwritable is reported once, not at every try.
            string message = $"The settings could not be saved to '{FilePath}': {e.Message} The game goes on and keeps them in memory.";
            if (_failedSaves++ == 0)
            {
                Log.Error(message);
            }
            else
            {
                Log.Debug(message);
            }

            TryDelete(temporary);
            return false;
        }
    }

    private void Load()
    {
        // No file is an ordinary first start: the store stays empty and is not dirty.
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            byte[] bytes = File.ReadAllBytes(FilePath);
            ReadAll(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            // ReadAll stores entries as it goes, so a failure may leave some behind; they are
            // dropped to make the store start empty rather than half filled.
            _values.Clear();
            KeepAside(e.Message);
        }
    }

    private void ReadAll(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, s_readOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("The settings file does not hold a JSON object.");
        }

        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.True:
                case JsonValueKind.False:
                    // The same two words SetBool stores, so setting an unchanged switch after a
                    // load compares equal in Put and does not make the store dirty.
                    _values[property.Name] = new SettingValue(SettingKind.Bool, value.ValueKind == JsonValueKind.True ? "True" : "False");
                    break;
                case JsonValueKind.Number:
                    string raw = value.GetRawText();
                    // The kind comes from the spelling alone: 0.5 and 1E+20 are Float, 12 is Int.
                    // SetFloat with 1 is written as 1 and so comes back as Int; GetFloat still
                    // reads it, because the getters parse the text and ignore the kind.
                    var kind = raw.AsSpan().IndexOfAny(".eE") >= 0 ? SettingKind.Float : SettingKind.Int;
                    _values[property.Name] = new SettingValue(kind, raw);
                    break;
                case JsonValueKind.String:
                    _values[property.Name] = new SettingValue(SettingKind.String, value.GetString()!);
                    break;
                case JsonValueKind.Object:
                case JsonValueKind.Array:
                    _values[property.Name] = new SettingValue(SettingKind.Json, value.GetRawText());
                    break;
                default:
                    // Only null is left: the setting counts as absent, so its owner starts it afresh.
                    Log.Warning($"The setting '{property.Name}' holds null in '{FilePath}'; it is left out.");
                    break;
            }
        }
    }

    private void WriteAll(Stream stream)
    {
        var names = GetAllNames();
        // Ordinal order makes the file's layout depend only on the names, not on the order in
        // which settings were set.
        Array.Sort(names, StringComparer.Ordinal);
        using var writer = new Utf8JsonWriter(stream, s_writeOptions);
        writer.WriteStartObject();
        foreach (var name in names)
        {
            WriteValue(writer, name, _values[name]);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, SettingValue value)
    {
        writer.WritePropertyName(name);
        switch (value.Kind)
        {
            case SettingKind.Bool:
                writer.WriteBooleanValue(value.Text == "True");
                break;
            case SettingKind.Int:
                writer.WriteRawValue(value.Text);
                break;
            // The raw text is kept only when it parses to a finite float. A text such as 1e400
            // parses to infinity, so it goes to the default case and is written as a string.
            case SettingKind.Float when float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f):
                writer.WriteRawValue(value.Text);
                break;
            case SettingKind.Json:
                using (var document = JsonDocument.Parse(value.Text))
                {
                    document.RootElement.WriteTo(writer);
                }

                break;
            default:
                // Strings, and floats that JSON has no number for (NaN, infinities), which read back the same.
                writer.WriteStringValue(value.Text);
                break;
        }
    }

    private void KeepAside(string reason)
    {
        string stamp = _clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FilePath + ".broken-" + stamp;
        // Two files set aside within the same second would share a name, so the second gets the
        // ending -2, the next -3, and so on until a name is free.
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = FilePath + ".broken-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"The settings file could not be read ({reason}); it was kept as '{aside}' and the settings start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            Log.Error($"The settings file '{FilePath}' could not be read ({reason}) nor kept aside ({e.Message}); the settings start empty and will not be saved over it.");
        }
    }

    private static void TryDelete(string path)
    {
        // Save has already logged the real error, so a leftover temporary file is tolerated; the
        // next save opens it with FileMode.Create and overwrites it.
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
