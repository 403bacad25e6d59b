using CoilVale.Engine.Hosting;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>The random-name source of the opponents.</summary>
public sealed class UIHelper
{
    private static UIHelper? s_instance;

    static UIHelper()
    {
        ProcessState.Register(nameof(UIHelper), static () => s_instance = null);
    }

    public static UIHelper Instance => s_instance ??= new UIHelper();

    /// <summary>Every NameInfo row, filled on the first request.</summary>
    public readonly List<ZFNameInfo> RandomNameList = [];

    public string GetPlayerNameWithRandom()
    {
        if (RandomNameList.Count == 0)
        {
            RandomNameList.AddRange(DataRows.All<ZFNameInfo>());
        }

        if (RandomNameList.Count == 0)
        {
            return string.Empty;
        }

        return RandomNameList[EngineHost.Current.Services.Random.Range(0, RandomNameList.Count)].Name;
    }
}
