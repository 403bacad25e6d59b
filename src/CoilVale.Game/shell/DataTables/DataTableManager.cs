using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>
/// A second loader of data tables: it fetches the raw text of each named table from the Txt folder, whatever
/// the configured load type, and keeps a loaded flag per name, checked every 0.1 s until all are in. It never
/// parses rows; the game's tables are loaded through <see cref="DataTableExtension.LoadDataTable"/>, and
/// nothing calls this one.
/// </summary>
public sealed class DataTableManager : ZFInstance<DataTableManager>
{
    /// <summary>Seconds of game time between two checks of the loaded flags.</summary>
    public const float UpdateSeconds = 0.1f;

    public const char NameSeparator = '|';

    private const string TextAssetFormat = "Assets/GameMain/ZResources/DataTables/Txt/{0}.txt";

    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    private Dictionary<string, string?> m_DataTableDic = null!;
    private LoadAssetCallbacks? _callbacks;
    private GameTimer? m_Timer;

    private DataTableManager()
    {
    }

    /// <summary>Whether each requested name has loaded (false: asked, not in yet).</summary>
    public IReadOnlyDictionary<string, bool> LoadedFlags => m_LoadedFlag;

    /// <summary>The raw text of every table loaded so far, by name; none for an asset that was not text.</summary>
    public IReadOnlyDictionary<string, string?> DataTableTexts => m_DataTableDic;

    /// <summary>True while the check of the loaded flags is running.</summary>
    public bool IsUpdating => m_Timer is { IsDone: false };

    public override void InitData() => m_DataTableDic = new Dictionary<string, string?>(StringComparer.Ordinal);

    /// <summary>
    /// Clears the loaded flags, starts the repeating check and requests every name of
    /// <paramref name="names"/> ("SkinInfo|GoodsInfo"), each flagged as not loaded.
    /// </summary>
    public void InitDataTable(string names)
    {
        m_LoadedFlag.Clear();

        // A second call replaces the check rather than leaving the first one running for good; the check
        // outlives a battle's cancel-all, so it ends only when its tables are in.
        m_Timer?.Cancel();
        m_Timer = EngineHost.Current.Timers.Register(UpdateSeconds, Update, isLooped: true, owner: this,
            survivesCancelAll: true);
        foreach (string name in (names ?? string.Empty).Split(NameSeparator))
        {
            m_LoadedFlag[name] = false;
            GetDataTableData(name);
        }
    }

    /// <summary>Requests the text of one table; a failure is logged with the asset name and its flag stays false.</summary>
    public void GetDataTableData(string name)
    {
        _callbacks ??= new LoadAssetCallbacks(OnLoadSuccess, OnLoadFailure);
        GameEntryBase.Resource.LoadAsset(ZFString.Format(TextAssetFormat, name), typeof(string), _callbacks, name);
    }

    /// <summary>Ends the repeating check once every requested name has loaded.</summary>
    public void Update()
    {
        foreach (bool loaded in m_LoadedFlag.Values)
        {
            if (!loaded)
            {
                return;
            }
        }

        m_Timer?.Cancel();
        m_Timer = null;
    }

    private void OnLoadSuccess(string assetName, object asset, float duration, object? userData)
    {
        string name = (string)userData!;
        m_DataTableDic[name] = asset as string;
        m_LoadedFlag[name] = true;
    }

    private void OnLoadFailure(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        Log.Error(ZFString.Format("Can not load data table '{0}' with error message '{1}'.", assetName, errorMessage));
}
