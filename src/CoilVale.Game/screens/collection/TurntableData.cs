using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Screens.Collection;

/// <summary>One wheel sector's row and whether the wheel shows its advanced face.</summary>
public sealed class TurntableData(ZFLuckyWheelInfo info, bool advanced)
{
    public ZFLuckyWheelInfo mInfo = info;
    public bool mAdvanced = advanced;
}
