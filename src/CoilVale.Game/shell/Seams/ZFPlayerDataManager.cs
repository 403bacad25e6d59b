using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The statistics counters as the shell feeds them.</summary>
public sealed class ZFPlayerDataManager : ZFInstance<ZFPlayerDataManager>
{
    private readonly Dictionary<int, long> _totals = [];

    private ZFPlayerDataManager()
    {
    }

    public void AddValue(int dataType, int value) => _totals[dataType] = Total(dataType) + value;

    public long Total(int dataType) => _totals.GetValueOrDefault(dataType);
}
