/*
 * Numbers the quality levels explicitly, so a DeviceModel whose level was not set reads as Fastest
 * (0).
 */
namespace CoilVale.Game.Framework;

public enum QualityLevelType
{
    Fastest = 0,
    Fast = 1,
    Simple = 2,
    Good = 3,
    Beautiful = 4,
    Fantastic = 5,
}
