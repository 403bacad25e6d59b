namespace CoilVale.Game.Shell;

/// <summary>What a bottom hint of the battle screen announces.</summary>
public enum HintType
{
    Score = 0,
    Kill = 1,
    TopTen = 2,
    GetCoin = 3,
}
