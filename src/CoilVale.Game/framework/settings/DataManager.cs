using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>The records that save themselves when the game pauses or quits.</summary>
public sealed class DataManager
{
    private static DataManager? mInstance;

    private List<IData>? m_Datas;

    static DataManager()
    {
        ProcessState.Register(nameof(DataManager), static () => mInstance = null);
    }

    public static DataManager Instance => mInstance ??= new DataManager();

    public List<IData> datas => m_Datas ??= [];
}
