namespace CoilVale.Game.Progression;

/// <summary>The statistics record, saved under "ZFPlayerDataKey": one counter per PlayerDataInfo row, in table order.</summary>
public sealed class ZFPlayerSystemData
{
    public List<ZFPlayerData>? PlayerDatas;
}
