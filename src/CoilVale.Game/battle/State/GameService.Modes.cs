/*
 * Selecting a mode stores it, reports the choice, then reloads `mTestAIInfos`, the score brackets
 * by which `GetRandomAIID` weighs opponents. The brackets are read at that moment, so the data
 * table has to be loaded before the mode is set. Writing `mCurrentMode` directly skips both the
 * report and the reload.
 */
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

public sealed partial class GameService
{
    private const string GameEventKey = "game_event";

    private readonly Dictionary<string, string> _modeClickParameters = new() { [GameEventKey] = "1" };

    /// <summary>The selected mode. Setting it reports the choice and picks that mode's AI score brackets.</summary>
    public GameMode CurrentMode
    {
        get => mCurrentMode;
        set
        {
            mCurrentMode = value;
            if (ModeClickEvent(value) is { } name)
            {
                SDKManager.Instance.OnEventCount(name, _modeClickParameters);
            }

            // Replaces the whole array; when it comes out empty, `GetRandomAIID` falls back to the
            // `Weight0` column.
            mTestAIInfos = TestRowsOf(value);
        }
    }

    /// <summary>The analytics event sent when a mode is chosen.</summary>
    public static string? ModeClickEvent(GameMode mode) => mode switch
    {
        GameMode.Endless => "main_play_normal_click",
        GameMode.Survival => "main_play_survival_click",
        GameMode.TimeLimit => "main_play_timed_click",
        GameMode.TeamMode => "main_play_team_click",
        GameMode.SpeedMode => "main_play_speed_click",
        GameMode.ActivityMode => "main_play_huodong_click",
        _ => null,
    };

    private static ZFTestAIInfo[] TestRowsOf(GameMode mode)
    {
        var all = DataRows.All<ZFTestAIInfo>();
        var rows = new List<ZFTestAIInfo>();
        foreach (var row in all)
        {
            // Filtering keeps the table order, which `BracketOf` relies on when it compares a
            // row's score with the next one's.
            if (row.GameMode == (int)mode)
            {
                rows.Add(row);
            }
        }

        return [.. rows];
    }
}
