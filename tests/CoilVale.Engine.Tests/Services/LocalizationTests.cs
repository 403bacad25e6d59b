/*
 * Covers the text store, the placeholder formatter and the loading of dictionaries. A load goes
 * from ReadData through the file read to the DictionaryParser, which fills the manager by
 * AddRawString; a success or failure event then arrives in a later step. The parser and the event
 * handlers are therefore set before ReadData is called.
 */
using System.Globalization;
using System.Text;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Engine.Tests.Services;

public sealed class LocalizationTests
{
    [Fact]
    public void A_duplicate_key_is_refused_and_a_missing_key_reads_empty()
    {
        using var t = new ServiceTestHost();
        var texts = t.Host.Localization;

        Assert.True(texts.AddRawString("1", "Play"));
        Assert.False(texts.AddRawString("1", "Again"));
        Assert.False(texts.AddRawString(string.Empty, "x"));

        Assert.Equal("Play", texts.GetString("1"));
        Assert.Equal(string.Empty, texts.GetString("404"));
        Assert.Equal(string.Empty, texts.GetString("404", 5));
        // The stale entry checks that copying empties the target first. Removing all strings
        // afterwards checks that the copy does not depend on the manager's own store.
        var copy = new Dictionary<string, string> { ["stale"] = "gone" };
        texts.CopyRawStringsTo(copy);
        texts.RemoveAllRawStrings();
        Assert.False(texts.HasRawString("1"));
        Assert.Equal(new Dictionary<string, string> { ["1"] = "Play" }, copy);
    }

    /// <summary>
    /// Only one argument, 1.5, is passed. So {1} has no match and stays as written, {0,6} pads to
    /// six characters, doubled braces become single ones, and malformed placeholders are kept
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("x{0}", "x1.5")]
    [InlineData("{0} of {1}", "1.5 of {1}")]
    [InlineData("{0:0.00}|{0,6}|{{0}}", "1.50|   1.5|{0}")]
    [InlineData("{oops} {0", "{oops} {0")]
    public void Formatting_is_invariant_and_leaves_unmatched_placeholders(string format, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1,5, so a formatter that followed the current culture would
        // fail here. The old culture is restored in the finally block so that it cannot leak into
        // other tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, TextFormat.Format(format, 1.5));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// In the second case "a" is added before the bad line is met, and its text remains although
    /// the load fails: a failed parse is not rolled back. With null no file is written.
    /// </summary>
    [Theory]
    [InlineData("a=Apple\nb=Berry", true, "Apple")]
    [InlineData("a=Apple\nREFUSE", false, "Apple")]
    [InlineData(null, false, "")]
    public void A_dictionary_loads_later_through_the_parser_and_reports_its_outcome(string? content, bool succeeds, string textOfA)
    {
        using var t = new ServiceTestHost();
        const string asset = "Assets/GameMain/ZResources/Localization/English/Dictionaries/Default.json";
        if (content is not null)
        {
            Directory.CreateDirectory(Path.Combine(t.Folder, Path.GetDirectoryName(asset)!));
            // The file starts with a byte order mark. If it reached the parser, the first key
            // would not be "a" and the lookup at the end would read empty.
            File.WriteAllBytes(Path.Combine(t.Folder, asset), [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(content)]);
        }

        var texts = t.Host.Localization;
        texts.DictionaryParser = new LineParser();
        string? result = null;
        object? seenUserData = null;
        t.Host.Events.Subscribe(LoadDictionarySuccessEventArgs.EventId, (_, e) =>
        {
            result = "ok:" + ((LoadDictionarySuccessEventArgs)e).DictionaryAssetName;
            seenUserData = ((LoadDictionarySuccessEventArgs)e).UserData;
        });
        t.Host.Events.Subscribe(LoadDictionaryFailureEventArgs.EventId, (_, e) =>
        {
            result = "failed:" + ((LoadDictionaryFailureEventArgs)e).DictionaryAssetName;
            seenUserData = ((LoadDictionaryFailureEventArgs)e).UserData;
        });

        texts.ReadData(asset, "preload");
        Assert.False(texts.HasRawString("a"));
        t.StepUntil(() => result is not null);

        Assert.Equal((succeeds ? "ok:" : "failed:") + asset, result);
        Assert.Equal("preload", seenUserData);
        Assert.Equal(textOfA, texts.GetString("a"));
    }

    private sealed class LineParser : IDictionaryParser
    {
        /// <summary>
        /// Stops at the first line that does not split into exactly two parts or whose key is
        /// refused. "a=b=c" fails, and so would a trailing line break, because it leaves an empty
        /// last line.
        /// </summary>
        public bool ParseData(LocalizationManager localizationManager, string dictionaryText, object? userData)
        {
            foreach (var line in dictionaryText.Split('\n'))
            {
                var parts = line.Split('=');
                if (parts.Length != 2 || !localizationManager.AddRawString(parts[0], parts[1]))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
