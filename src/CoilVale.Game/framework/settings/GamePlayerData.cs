using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Framework;

/// <summary>
/// Saves the game's records and flushes the settings store: when the application pauses or quits (the root
/// component calls <see cref="SavePlayerData"/> after its own pause and quit subscribers wrote their records)
/// and, so that a crash or a kill loses little, every <see cref="FlushIntervalSeconds"/> of real time when the
/// store has changed. Its flush timer survives the battle's cancel-all.
/// </summary>
public sealed class GamePlayerData : Component
{
    /// <summary>Real seconds between two checks for a changed store.</summary>
    public const float FlushIntervalSeconds = 5f;

    private GameTimer? _flushTimer;

    /// <summary>Saves every self-saving record in order, then flushes the settings store.</summary>
    public void SavePlayerData()
    {
        var records = DataManager.Instance.datas;
        for (int i = 0; i < records.Count; i++)
        {
            try
            {
                records[i].Save();
            }
            catch (Exception e)
            {
                Log.Exception(e, "saving a record");
            }
        }

        GameEntryBase.Setting?.Save();
    }

    protected override void OnEnable()
    {
        if (EngineHost.HasCurrent && _flushTimer is null)
        {
            _flushTimer = EngineHost.Current.Timers.Register(FlushIntervalSeconds, FlushIfChanged, isLooped: true,
                useRealTime: true, owner: this, survivesCancelAll: true);
        }
    }

    protected override void OnDisable()
    {
        _flushTimer?.Cancel();
        _flushTimer = null;
    }

    // Save writes only when something changed since the last write. The file's own store is flushed directly:
    // it reports a folder that stays unwritable once, where the back-end would warn at every try.
    private static void FlushIfChanged()
    {
        if (GameEntryBase.Setting?.Backend is FileSettingBackend file)
        {
            file.Store.Save();
        }
        else
        {
            GameEntryBase.Setting?.Save();
        }
    }
}
