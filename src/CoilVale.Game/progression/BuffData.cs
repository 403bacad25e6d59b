namespace CoilVale.Game.Progression;

/// <summary>The skill-upgrade record, saved under "BuffData". A stored list is used as it is: later skills get no entry.</summary>
public sealed class BuffData
{
    public List<BuffVO> BuffVOList = [];
}
