namespace CoilVale.Game.Platform;

public enum EnumNetWorkState
{
    None = -1,
    No = 0,
    Wifi = 1,
    Mobile = 2,

    /// <summary>The device reports a network but connectivity checks fail.</summary>
    AloneAPPNotNet = 3,
}
