/*
 * Tells which kind of progress a TaskEventArgs count measures; the default 0 matches no kind.
 */
namespace CoilVale.Game.Shell;

/// <summary>Kinds of task progress.</summary>
public enum TaskType
{
    Kill = 1001,
    Score = 1002,
    Gold = 1003,
    Food = 1004,
    Rank = 1005,
    Alive = 1006,
    PlayGameTimes = 1007,
}
