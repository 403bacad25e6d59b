namespace CoilVale.Game.Shell;

/// <summary>A tip of the first-game tutorial.</summary>
public enum GuideType
{
    None = 0,
    Tip1 = 1,
    Tip2 = 2,
    Tip3 = 3,
    Tip4 = 4,
    Tip5 = 5,
}
