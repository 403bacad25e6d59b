namespace CoilVale.Game.Progression;

/// <summary>One lifetime counter: the PlayerDataInfo row id and its value.</summary>
public sealed class ZFPlayerData
{
    public int Id;
    public int Value;
}
