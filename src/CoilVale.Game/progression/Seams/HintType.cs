namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its hint kinds; delete this file when it lands.

/// <summary>Kinds of bottom hint of the battle screen.</summary>
public enum HintType
{
    Score = 0,
    Kill = 1,
    TopTen = 2,
    GetCoin = 3,
}
