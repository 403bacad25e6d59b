/*
 * Turns kills and final places into coins by fixed rates, with `mCurrentMode` choosing the rate or
 * table for kills and single ranks.
 */
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The coin rules of the results screen.</summary>
public sealed partial class GameService
{
    public int GetKillGold(int kill) => mCurrentMode == GameMode.Survival ? kill * 5 : kill * 3;

    public int GetRankingGold(int rank)
    {
        if (mCurrentMode == GameMode.TeamMode)
        {
            return rank switch
            {
                <= 0 => 10,
                1 => 30,
                2 => 25,
                3 => 20,
                _ => 8,
            };
        }

        // Arms are tried in order, so rank 9 pays 50 and rank 10 pays 40; the 100 that
        // `ShowResultForm` gives an unranked line pays 0.
        return rank switch
        {
            1 => 60,
            < 10 => 50,
            < 20 => 40,
            < 40 => 30,
            < 60 => 20,
            < 80 => 10,
            _ => 0,
        };
    }

    public int GetTeamRankGold(int rank) => rank switch
    {
        1 => 20,
        2 => 15,
        _ => 10,
    };
}
