namespace CoilVale.Game.Progression;

/// <summary>How a statistic counter combines a new value.</summary>
public enum ZFPlayerDataSaveType
{
    Add = 1,
    SaveMax = 2,
    SaveMin = 3,
    AlwaysCover = 4,
}
