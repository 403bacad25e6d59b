namespace CoilVale.Game.Progression;

/// <summary>A task system's saved list of tasks.</summary>
public sealed class ZFTaskSystemData
{
    public List<ZFTaskItemData>? taskItemDatas;
}
