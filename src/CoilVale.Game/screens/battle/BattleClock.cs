using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Screens.Battle;

/// <summary>The game's length, measured on the host's UTC wall clock (a time-zone or clock-change safe difference).</summary>
public static class BattleClock
{
    public static DateTime UtcNow => EngineHost.Current.Services.Clock.UtcNow;

    /// <summary>Stamps the start of the game (the loading screen does, as the snakes start moving).</summary>
    public static void MarkStart() => GameEntryBase.DataNode.SetData(LoadingForm.GameStartTimeNode, UtcNow);

    /// <summary>Seconds since the stamp, with fraction; 0 without one.</summary>
    public static double GameSeconds()
    {
        if (!GameEntryBase.DataNode.TryGetData(LoadingForm.GameStartTimeNode, out DateTime start))
        {
            return 0;
        }

        return Math.Max(0, (UtcNow - start).TotalSeconds);
    }
}
