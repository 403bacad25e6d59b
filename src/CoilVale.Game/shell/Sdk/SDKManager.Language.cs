using System.Globalization;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

public sealed partial class SDKManager
{
    public const string LanguageSettingKey = "Setting.Language";

    /// <summary>Notification channel and key that tell every label to read its text again.</summary>
    public const int RefreshLanguageChannel = 7000;
    public const string RefreshLanguageKey = "RefreshLanguage";

    private EventHandler<GameEventArgs>? _onDictionarySuccess;
    private EventHandler<GameEventArgs>? _onDictionaryFailure;

    // The dictionary the last switch asked for: a handler subscribed again while a record is being delivered
    // gets that record too, so only this asset's outcome counts.
    private string? _requestedDictionary;

    // The texts of the language that loaded last, kept from the start of a switch until its dictionary reports:
    // a switch that fails puts them back from memory, so nothing further has to be read that could fail too.
    private readonly Dictionary<string, string> _loadedTexts = new(StringComparer.Ordinal);

    /// <summary>The language whose dictionary loaded last; none until the first one has.</summary>
    public LanguageType LoadedLanguage { get; private set; }

    /// <summary>
    /// Switches the game language: stores it, drops the loaded texts and loads its dictionary. Values outside
    /// 1 to 30 mean English; the current language changes nothing. When the dictionary fails, however often
    /// that happens, the language, its setting and its texts go back to the last language that loaded.
    /// </summary>
    public void SetLanguage(LanguageType language)
    {
        originalLanguage = LoadedLanguage != 0 ? LoadedLanguage : LanguageType.English;
        if (!IsKnown(language))
        {
            language = LanguageType.English;
        }

        if (language == mLanguageType)
        {
            return;
        }

        OnEventCount("setting_language_click", One("language_int", ((int)language).ToString(CultureInfo.InvariantCulture)));
        if (allow)
        {
            allow = false;
            SubscribeDictionaryEvents();
        }

        StoreLanguage(language);
        var localization = GameEntryBase.Localization;
        if (_requestedDictionary is null)
        {
            // No switch is waiting, so the store holds the texts of the language that loaded last.
            localization.CopyRawStringsTo(_loadedTexts);
        }

        localization.RemoveAllRawStrings();
        _requestedDictionary = GetDictionaryAsset(string.Empty, ZFLoadType.Json);
        GameEntryBase.Localization.ReadData(_requestedDictionary, this);
    }

    /// <summary>The current language's dictionary: "xml" for the text load type, "json" for JSON, else "bytes".</summary>
    public string GetDictionaryAsset(string assetName, ZFLoadType loadType)
    {
        string extension = loadType switch
        {
            ZFLoadType.Text => "xml",
            ZFLoadType.Json => "json",
            _ => "bytes",
        };
        return ZFString.Format("Assets/GameMain/ZResources/Localization/{0}/Dictionaries/Default.{1}", mLanguageType.ToString(), extension);
    }

    /// <summary>Remembers that the current language's dictionary is loaded (the preload tells this too).</summary>
    public void MarkDictionaryLoaded() => LoadedLanguage = mLanguageType;

    public static bool IsKnown(LanguageType language) => language is >= LanguageType.ChineseSimplified and <= LanguageType.Swedish;

    private void StoreLanguage(LanguageType language)
    {
        var setting = GameEntryBase.Setting;
        setting.SetString(LanguageSettingKey, language.ToString());
        mLanguageType = language;
        GameEntryBase.Localization.Language = language.ToString();
        setting.Save();
    }

    private void SubscribeDictionaryEvents()
    {
        _onDictionarySuccess ??= OnLoadDictionarySuccess;
        _onDictionaryFailure ??= OnLoadDictionaryFailure;
        var events = GameEntryBase.Event;
        events.Subscribe(LoadDictionarySuccessEventArgs.EventId, _onDictionarySuccess);
        events.Subscribe(LoadDictionaryFailureEventArgs.EventId, _onDictionaryFailure);
    }

    private void UnsubscribeDictionaryEvents()
    {
        var events = GameEntryBase.Event;
        if (_onDictionarySuccess is not null)
        {
            events.Unsubscribe(LoadDictionarySuccessEventArgs.EventId, _onDictionarySuccess);
        }

        if (_onDictionaryFailure is not null)
        {
            events.Unsubscribe(LoadDictionaryFailureEventArgs.EventId, _onDictionaryFailure);
        }

        allow = true;
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        if (e is not LoadDictionarySuccessEventArgs args || !ReferenceEquals(args.UserData, this)
            || args.DictionaryAssetName != _requestedDictionary)
        {
            return;
        }

        ZFDebug.Info(ZFString.Format("Load dictionary '{0}' OK.", args.DictionaryAssetName));
        _requestedDictionary = null;
        _loadedTexts.Clear();
        MarkDictionaryLoaded();

        ZFNotification.Push(this, RefreshLanguageChannel, RefreshLanguageKey);
        UnsubscribeDictionaryEvents();
    }

    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        if (e is not LoadDictionaryFailureEventArgs args || !ReferenceEquals(args.UserData, this)
            || args.DictionaryAssetName != _requestedDictionary)
        {
            return;
        }

        _requestedDictionary = null;
        num++;
        ZFDebug.Error(ZFString.Format("Can not load dictionary '{0}' from '{1}' with error message '{2}'.",
            args.DictionaryAssetName, args.DictionaryAssetName, args.ErrorMessage));
        UnsubscribeDictionaryEvents();
        RestoreLoadedLanguage();
    }

    /// <summary>The last language that loaded comes back: its texts from memory, its name in the setting.</summary>
    private void RestoreLoadedLanguage()
    {
        var localization = GameEntryBase.Localization;
        localization.RemoveAllRawStrings();
        foreach (var (key, text) in _loadedTexts)
        {
            localization.AddRawString(key, text);
        }

        _loadedTexts.Clear();
        StoreLanguage(originalLanguage);
        ZFNotification.Push(this, RefreshLanguageChannel, RefreshLanguageKey);
    }
}
