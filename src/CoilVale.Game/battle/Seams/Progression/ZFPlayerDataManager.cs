// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

/// <summary>The lifetime statistics counters.</summary>
public sealed class ZFPlayerDataManager : ZFInstance<ZFPlayerDataManager>
{
    private readonly Dictionary<int, long> _values = [];

    public void AddValue(int kind, long value) => _values[kind] = _values.GetValueOrDefault(kind) + value;

    public long GetValue(int kind) => _values.GetValueOrDefault(kind);
}
