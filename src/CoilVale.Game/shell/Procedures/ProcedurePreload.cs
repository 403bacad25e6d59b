/*
 * Requests the start-up assets in one go when the procedure is entered, then polls a map of flags
 * on each update until all of them are true. OnEnter subscribes to the result events, clears the
 * map and calls PreloadResources, whose load methods pass this object as user data so that the
 * handlers can recognise their own results. The nested Handlers class keeps the event ids and
 * delegates together, so entering and leaving attach and detach the same set. There is no timeout:
 * a flag that stays false keeps the procedure active.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>
/// Loads the 32 data tables and the current language's "Default" dictionary, saves the settings and, on the
/// first step on which every request has reported success, hands over to the main procedure. A table that
/// fails keeps the game here; a non-English dictionary that fails is replaced by the English one.
/// </summary>
public sealed partial class ProcedurePreload : ProcedureBase
{
    public const string DictionaryName = "Default";

    /// <summary>
    /// Keys are asset paths for tables and the dictionary, "Atlas." plus the name for atlases, and
    /// the bare name for entities. False covers both pending and failed tables; true means that the
    /// request no longer holds the start.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    /// <summary>
    /// Made on the first entry and kept after leaving, so a later entry reuses the same delegates.
    /// </summary>
    private Handlers? _handlers;

    public override bool UseNativeDialog => true;

    /// <summary>Requests still waiting, by asset path (false: asked, not done).</summary>
    public IReadOnlyDictionary<string, bool> LoadedFlags => m_LoadedFlag;

    protected override void OnEnter(ProcedureManager owner)
    {
        base.OnEnter(owner);
        // Subscribing and clearing both come before PreloadResources: a result raised during a
        // request still finds its handler, and flags from an earlier visit cannot count for this
        // one.
        Subscribe();
        m_LoadedFlag.Clear();
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.LoadResource, null));
        PreloadResources();
    }

    protected override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(owner, elapseSeconds, realElapseSeconds);
        // Polling keeps the state change here, where the owner that ChangeState needs is at hand;
        // the event handlers do not receive it.
        if (!AllLoaded())
        {
            return;
        }

        ZFDebug.Log("资源加载完成");
        ZFDebug.Log("进入非热更流程");
        ChangeState<ProcedureMain>(owner);
    }

    protected override void OnLeave(ProcedureManager owner, bool isShutdown)
    {
        // After this, late results of unfinished table or dictionary loads no longer reach the
        // handlers.
        Unsubscribe();
        base.OnLeave(owner, isShutdown);
    }

    private void PreloadResources()
    {
        ZFDebug.Log("PreLoadResourcesStar");
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            LoadDataTable(name);
        }

        foreach (string name in ZFPreloadingData.PreloadingAtlas)
        {
            LoadAtlas(name);
        }

        foreach (string name in ZFPreloadingData.PreloadingEntitys)
        {
            LoadEntity(name);
        }

        LoadDictionary(DictionaryName);
        ZFDebug.Log("PreLoadResourcesEnd");
        GameEntryBase.Setting.Save();
    }

    private void LoadDataTable(string dataTableName)
    {
        // Without a ZFConfig the tables are read as text. The load type goes into the asset path,
        // and so into the flag key.
        var loadType = GameEntryBase.ZFConfig?.GetLoadType() ?? ZFLoadType.Text;
        string assetName = AssetUtility.GetDataTableAsset(dataTableName, loadType);
        // The false entry must exist before the request; stored afterwards, it could overwrite a
        // success already reported.
        m_LoadedFlag[assetName] = false;
        GameEntryBase.DataTable.LoadDataTable(dataTableName, assetName, this);
    }

    /// <summary>
    /// Called on entry and again by OnLoadDictionaryFailure for the English fallback, each time
    /// adding an entry for the path of the language then set.
    /// </summary>
    private void LoadDictionary(string dictionaryName)
    {
        string assetName = SDKManager.Instance.GetDictionaryAsset(dictionaryName, ZFLoadType.Json);
        m_LoadedFlag[assetName] = false;
        ZFDebug.Log(assetName);
        GameEntryBase.Localization.ReadData(assetName, this);
    }

    /// <summary>
    /// One false is enough to wait: true, true, false gives false. An empty map gives true, so the
    /// requests must be registered before the first update.
    /// </summary>
    private bool AllLoaded()
    {
        foreach (bool loaded in m_LoadedFlag.Values)
        {
            if (!loaded)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Compares identity, so a null user data or another requester's object does not match.
    /// </summary>
    private bool IsMine(object? userData) => ReferenceEquals(userData, this);

    private void Subscribe()
    {
        _handlers ??= new Handlers(this);
        _handlers.Subscribe(GameEntryBase.Event);
    }

    private void Unsubscribe() => _handlers?.Unsubscribe(GameEntryBase.Event);

    // One delegate per handler, made once, so subscribing again on re-entry finds the same ones.
    private sealed class Handlers(ProcedurePreload owner)
    {
        /// <summary>
        /// Subscribe and Unsubscribe both walk this array, so an event added here is attached and
        /// detached without further changes.
        /// </summary>
        private readonly (int Id, EventHandler<GameEventArgs> Handler)[] _all =
        [
            (Engine.Services.DataTables.LoadDataTableSuccessEventArgs.EventId, owner.OnLoadDataTableSuccess),
            (Engine.Services.DataTables.LoadDataTableFailureEventArgs.EventId, owner.OnLoadDataTableFailure),
            (Engine.Services.Localization.LoadDictionarySuccessEventArgs.EventId, owner.OnLoadDictionarySuccess),
            (Engine.Services.Localization.LoadDictionaryFailureEventArgs.EventId, owner.OnLoadDictionaryFailure),
            (Engine.Services.Entities.ShowEntityFailureEventArgs.EventId, owner.OnShowEntityFailure),
        ];

        public void Subscribe(EventPool events)
        {
            foreach (var (id, handler) in _all)
            {
                // Skips a pair that is already registered, so a repeated call does not add the
                // handler twice.
                if (!events.Check(id, handler))
                {
                    events.Subscribe(id, handler);
                }
            }
        }

        public void Unsubscribe(EventPool events)
        {
            foreach (var (id, handler) in _all)
            {
                events.Unsubscribe(id, handler);
            }
        }
    }
}
