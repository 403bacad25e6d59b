using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    private const int ExcludedTaskDraw = 12;

    // Hours after today's 00:00 UTC+8: 21:00 of the 2nd, 7th, 14th and 30th day.
    private static readonly (int Hours, string Label, string Title, string Content)[] s_pushes =
    [
        (69, "距离第2天21点还差：", "✉️A new message✉️", "👑 It's time to play Coil Vale.io !"),
        (189, "距离第7天21点还差：", "@you, your little snake misses you so much 💔", "💖Come in and see it!"),
        (357, "距离第14天21点还差：", "🎁Your daily reward is about to disappear. . .", "Back to Coil Vale, claim your rewards now!"),
        (741, "距离第30天21点还差：", "✉️Someone sent you PK invitation🙈", "😏“Don’t dare to accept the challenge?”"),
    ];

    /// <summary>Draws the current task (only once the tutorial is done, else none) and saves.</summary>
    public void RandomTask()
    {
        var record = userData;
        if (record is null)
        {
            return;
        }

        record.CurrentTaskCount = 0;
        record.CurrentTaskStatus = 0;
        record.CurrentTaskID = 0;
        if (record.IsNoviceGuide)
        {
            int id = ProgressionStore.RangeInclusive(1, ProgressionStore.Rows<ZFTaskInfo>().Count);
            record.CurrentTaskID = id == ExcludedTaskDraw ? ProgressionStore.RangeInclusive(1, ExcludedTaskDraw - 1) : id;
        }

        SaveUserData();
    }

    /// <summary>Schedules the four come-back notifications of a first start.</summary>
    public void AddPushTime()
    {
        var now = ZFTimeUtils.CurrentNetTime;
        foreach (var (hours, label, title, content) in s_pushes)
        {
            long delay = GetPushDelay(now, hours);
            ZFDebug.Log(label + delay.ToString(CultureInfo.InvariantCulture), ZFDebug.FlowColor);
            GameEntryBase.Platform?.LocalNotification(title, content, delay);
        }
    }

    /// <summary>
    /// Milliseconds from <paramref name="utc8Now"/> (a UTC+8 wall-clock time) to today's 00:00 plus
    /// <paramref name="hours"/>, counted in whole seconds.
    /// </summary>
    public static long GetPushDelay(DateTime utc8Now, int hours)
    {
        var target = utc8Now.Date.AddHours(hours);
        long seconds = (long)(target - utc8Now).TotalSeconds;
        return seconds * 1000;
    }

    /// <summary>Switches the game to the language of the system, English where the game has none for it.</summary>
    public void InitLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        ZFDebug.Log("---------:" + culture.EnglishName, ZFDebug.FlowColor);
        SDKManager.Instance.SetLanguage(GetLanguageType(culture));
    }

    /// <summary>The game language of a system culture. Finnish starts in English although the game has Finnish.</summary>
    public static LanguageType GetLanguageType(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return culture.TwoLetterISOLanguageName switch
        {
            "ar" => LanguageType.Arabic,
            "zh" => IsTraditionalChinese(culture) ? LanguageType.ChineseTraditional : LanguageType.ChineseSimplified,
            "cs" => LanguageType.Czech,
            "da" => LanguageType.Danish,
            "nl" => LanguageType.Dutch,
            "fr" => LanguageType.French,
            "de" => LanguageType.German,
            "el" => LanguageType.Greek,
            "hu" => LanguageType.Hungarian,
            "id" or "in" => LanguageType.Indonesian,
            "it" => LanguageType.Italian,
            "ja" => LanguageType.Japanese,
            "ko" => LanguageType.Korean,
            "lt" => LanguageType.Lithuanian,
            "pl" => LanguageType.Polish,
            "pt" => LanguageType.Portuguese,
            "ro" => LanguageType.Romanian,
            "ru" => LanguageType.Russian,
            "sk" => LanguageType.Slovak,
            "es" => LanguageType.Spanish,
            "sv" => LanguageType.Swedish,
            "vi" => LanguageType.Vietnamese,
            _ => LanguageType.English,
        };
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        string name = culture.Name;
        return name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
    }
}
