/*
 * Receives the results of the loads that the preload starts, and starts the atlas and entity
 * loads. Results meet the rest of the class in m_LoadedFlag: a handler or callback writes true
 * under the key of its request, and OnUpdate polls the map until no false is left. Tables and
 * dictionaries answer through global events, so their handlers first check with IsMine that this
 * procedure made the request. Atlases and entities answer through callbacks passed with the load,
 * and these write true on failure too, so a missing one is logged but does not hold the start.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

public sealed partial class ProcedurePreload
{
    private LoadAssetCallbacks? _atlasCallbacks;

    private void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        if (e is LoadDataTableSuccessEventArgs args && IsMine(args.UserData))
        {
            // The key is the asset path, the same string under which LoadDataTable stored false
            // before asking.
            m_LoadedFlag[args.DataTableAssetName] = true;
        }
    }

    private void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        // A failure leaves the flag at false, so AllLoaded keeps returning false and the procedure
        // does not move on.
        if (e is LoadDataTableFailureEventArgs args && IsMine(args.UserData))
        {
            Log.Error(ZFString.Format("Can not load data table '{0}' from '{1}' with error message '{2}'.",
                args.DataTableAssetName, args.DataTableAssetName, args.ErrorMessage));
        }
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        if (e is not LoadDictionarySuccessEventArgs args || !IsMine(args.UserData))
        {
            return;
        }

        m_LoadedFlag[args.DictionaryAssetName] = true;
        // Runs for the English fallback as well, because that request also carries this procedure
        // as its user data.
        SDKManager.Instance.MarkDictionaryLoaded();
        ZFDebug.Info(ZFString.Format("Load dictionary '{0}' OK.", args.DictionaryAssetName));
    }

    /// <summary>
    /// A dictionary that fails: logged; for any language but English the texts are cleared and English is
    /// loaded instead for this run, so a language without a dictionary never stops the start. The setting
    /// keeps the player's choice, which the next start tries again. A failed English dictionary keeps the
    /// game here.
    /// </summary>
    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        if (e is not LoadDictionaryFailureEventArgs args || !IsMine(args.UserData))
        {
            return;
        }

        Log.Error(ZFString.Format("Can not load dictionary '{0}' from '{1}' with error message '{2}'.",
            args.DictionaryAssetName, args.DictionaryAssetName, args.ErrorMessage));
        var sdk = SDKManager.Instance;
        // English has no further fallback. Returning here also ends the chain: a failing French
        // dictionary leads to one English request, and if that fails too, its false flag stays.
        if (sdk.mLanguageType == LanguageType.English)
        {
            return;
        }

        // The failed path would otherwise stay false for good and block AllLoaded, even after the
        // English dictionary has loaded under its own path.
        m_LoadedFlag.Remove(args.DictionaryAssetName);
        // LoadDictionary passes no language when it asks SDKManager for the path, so the language
        // must be switched before that call.
        sdk.mLanguageType = LanguageType.English;
        GameEntryBase.Localization.Language = nameof(LanguageType.English);
        // Clearing comes before InitDefaultDictionary and the new request, so it cannot wipe texts
        // that they add.
        GameEntryBase.Localization.RemoveAllRawStrings();
        GameEntry.BuiltinData?.InitDefaultDictionary();
        LoadDictionary(DictionaryName);
    }

    private void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        // There is no IsMine check here: an entity failure from any requester is logged while the
        // procedure is subscribed, and no flag changes.
        if (e is ShowEntityFailureEventArgs args)
        {
            Log.Error(ZFString.Format("Show entity failure with error message '{0}'.", args.ErrorMessage));
        }
    }

    private void LoadAtlas(string atlasName)
    {
        string flag = ZFString.Format("Atlas.{0}", atlasName);
        // Set before the request, so a callback that runs inside LoadAsset is not overwritten with
        // false.
        m_LoadedFlag[flag] = false;
        // One callbacks object serves each atlas, because the flag key travels as user data. For
        // an atlas named "Main" the key is "Atlas.Main".
        _atlasCallbacks ??= new LoadAssetCallbacks(
            (_, _, _, userData) => m_LoadedFlag[(string)userData!] = true,
            (assetName, _, errorMessage, userData) =>
            {
                m_LoadedFlag[(string)userData!] = true;
                Log.Error(ZFString.Format("Can not load atlas '{0}' from '{1}' with error message '{2}'.", assetName, assetName, errorMessage));
            });
        GameEntryBase.Resource.LoadAsset(AssetUtility.GetAtlasAsset(atlasName, "UI"), typeof(SpriteAtlas), _atlasCallbacks, flag);
    }

    private void LoadEntity(string entityName)
    {
        // The callbacks capture entityName, which is also the flag key, so each call needs its own
        // pair and passes no user data.
        GameEntryBase.Resource.LoadAsset(AssetUtility.GetEntityAsset(entityName, false), typeof(NodeTemplate),
            new LoadAssetCallbacks(
                (_, _, _, _) => m_LoadedFlag[entityName] = true,
                (assetName, _, errorMessage, _) =>
                {
                    m_LoadedFlag[entityName] = true;
                    Log.Error(ZFString.Format("Can not load entity '{0}' with error message '{1}'.", assetName, errorMessage));
                }));
    }
}
