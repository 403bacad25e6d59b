namespace CoilVale.Game.Progression;

/// <summary>A task system started for one system type under one settings key.</summary>
public interface ZFTaskSystemInterface
{
    void InitManager(int systemType, string dataKeyName);
}
