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

    // The roster's draw: the table's distinct names, of which the first _rosterDrawn are handed out already.
    private readonly List<string> _rosterNames = [];
    private int _rosterDrawn;

    public string GetPlayerNameWithRandom()
    {
        FillNames();
        if (RandomNameList.Count == 0)
        {
            return string.Empty;
        }

        return RandomNameList[EngineHost.Current.Services.Random.Range(0, RandomNameList.Count)].Name;
    }

    /// <summary>
    /// Starts drawing the names of a new roster: <see cref="NextRosterName"/> then hands out the table's names
    /// without repeats and never <paramref name="playerName"/>, so no two lines of one battle share a name.
    /// </summary>
    public void BeginRoster(string? playerName)
    {
        FillNames();
        _rosterNames.Clear();
        foreach (var row in RandomNameList)
        {
            if (row.Name != playerName && !_rosterNames.Contains(row.Name))
            {
                _rosterNames.Add(row.Name);
            }
        }

        _rosterDrawn = 0;
    }

    /// <summary>
    /// A name of the table not yet given in this roster, each left with equal chance; one random draw per
    /// name, as a free draw takes. Only a roster longer than the table starts over on the whole of it.
    /// </summary>
    public string NextRosterName()
    {
        if (_rosterNames.Count == 0)
        {
            return string.Empty;
        }

        if (_rosterDrawn == _rosterNames.Count)
        {
            _rosterDrawn = 0;
        }

        // A partial shuffle: the pick is swapped into the handed-out front of the list.
        int pick = EngineHost.Current.Services.Random.Range(_rosterDrawn, _rosterNames.Count);
        (_rosterNames[pick], _rosterNames[_rosterDrawn]) = (_rosterNames[_rosterDrawn], _rosterNames[pick]);
        return _rosterNames[_rosterDrawn++];
    }

    private void FillNames()
    {
        if (RandomNameList.Count == 0)
        {
            RandomNameList.AddRange(DataRows.All<ZFNameInfo>());
        }
    }
}
