/*
 * Loads a language's texts through events: LoadDictionary clears the old texts, subscribes both
 * handlers and starts the read with this component as user data. The handler that recognises that
 * user data removes both subscriptions, and success alone pushes the language notification.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Game.Framework;

public sealed partial class ZFConfigComponent
{
    /// <summary>
    /// Drops every text, then loads the dictionary of the current language; once it has loaded, channel 90000
    /// hears "Language" on the next step.
    /// </summary>
    public void LoadDictionary(string dictionaryName)
    {
        var localization = GameEntryBase.Localization;
        localization.RemoveAllRawStrings();
        var events = GameEntryBase.Event;
        // An earlier load that has not reported yet leaves its handlers subscribed; removing them
        // first keeps each registered once.
        Unsubscribe();
        events.Subscribe(LoadDictionarySuccessEventArgs.EventId, _onLoadSuccess);
        events.Subscribe(LoadDictionaryFailureEventArgs.EventId, _onLoadFailure);
        // With language "English" and name "Default" the path ends in
        // "Localization/English/Dictionaries/Default.json".
        string asset = AssetUtility.GetDictionaryAsset(dictionaryName, ZFLoadType.Json);
        ZFDebug.Log(asset, ZFDebug.FlowColor);
        localization.ReadData(asset, this);
    }

    public void Unsubscribe()
    {
        if (GameEntryBase.Event is not { } events)
        {
            return;
        }

        // The checks let this run when one or both handlers are not subscribed, as on a first
        // load.
        if (events.Check(LoadDictionarySuccessEventArgs.EventId, _onLoadSuccess))
        {
            events.Unsubscribe(LoadDictionarySuccessEventArgs.EventId, _onLoadSuccess);
        }

        if (events.Check(LoadDictionaryFailureEventArgs.EventId, _onLoadFailure))
        {
            events.Unsubscribe(LoadDictionaryFailureEventArgs.EventId, _onLoadFailure);
        }
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        // Other loads raise the same event, so only one carrying this component as user data
        // counts.
        if (e is not LoadDictionarySuccessEventArgs args || !ReferenceEquals(args.UserData, this))
        {
            return;
        }

        ZFNotification.Push(this, LanguageChannel, LanguageKey);
        Unsubscribe();
        ZFDebug.Log("Load dictionary '" + args.DictionaryAssetName + "' OK.", ZFDebug.InfoColor);
    }

    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        if (e is not LoadDictionaryFailureEventArgs args || !ReferenceEquals(args.UserData, this))
        {
            return;
        }

        // The old texts were dropped before the read and are not restored here.
        Unsubscribe();
        ZFDebug.Error("Can not load dictionary '" + args.DictionaryAssetName + "' from '" + args.DictionaryAssetName
            + "' with error message '" + args.ErrorMessage + "'.");
    }
}
