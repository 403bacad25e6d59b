namespace CoilVale.Game.UI;

/// <summary>A device's memory class; the value indexes the design sizes.</summary>
public enum RAMRunLevel
{
    Default = 0,
    RAM5M = 1,
    RAM1G = 2,
    RAM2G = 3,
    RAM3G = 4,
}
