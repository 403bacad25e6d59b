namespace CoilVale.Game.Framework;

/// <summary>A device model and the quality level it gets.</summary>
public sealed class DeviceModel
{
    public string m_DeviceName = string.Empty;
    public string m_ModelName = string.Empty;
    public QualityLevelType m_QualityLevel;

    public string ModelName => m_ModelName;

    public QualityLevelType QualityLevel => m_QualityLevel;
}
