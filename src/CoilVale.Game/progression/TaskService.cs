using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

/// <summary>
/// Owner of four saved records: the daily tasks with the seven-day chest ("SevendayTaskData"), the online-time
/// reward ("OnLineTaskData"), the starter challenge ("StarterChallengerData") and the score-unlock skin
/// ("UnlockSkinData").
/// </summary>
public sealed partial class TaskService : Singleton<TaskService>
{
    private EventHandler<GameEventArgs>? mOnGameStateChange;
    private Action<bool>? mOnPause;
    private Action? mOnQuit;

    private TaskService()
    {
    }

    public void Init()
    {
        InitSevenDayTaskData();
        InitOnLineTaskData();
        Subscribe();
    }

    // Task progress is kept in memory between saves: it is written when a battle ends by any way, and before
    // the store is flushed on pause and quit. A battle's start drops what single-game tasks gathered before.
    private void Subscribe()
    {
        if (mOnQuit is not null)
        {
            return;
        }

        mOnGameStateChange = OnGameStateChange;
        mOnPause = paused =>
        {
            if (paused)
            {
                SaveSevenDayTaskData();
            }
        };
        mOnQuit = SaveSevenDayTaskData;
        GameEntryBase.Event?.Subscribe(GameStateChangeEventArgs.EventId, mOnGameStateChange);
        GameEntryBase.mApplicationPause += mOnPause;
        GameEntryBase.mApplicationQuit += mOnQuit;
    }

    private void OnGameStateChange(object? sender, GameEventArgs e)
    {
        if (e is not GameStateChangeEventArgs change)
        {
            return;
        }

        switch (change.gameState)
        {
            case GameState.StartGame:
                ClearSingleRoundData();
                break;
            case GameState.BackToMain:
                SaveSevenDayTaskData();
                break;
            default:
                break;
        }
    }
}
