namespace CoilVale.Game.Progression;

/// <summary>The score-unlock skin offer, saved under "UnlockSkinData".</summary>
public sealed class UnlockSkinData
{
    /// <summary>Skin on offer; 0 when every candidate is owned.</summary>
    public int SkinId;

    /// <summary>Score total needed, taken once from parameter row 1004 when the record is made.</summary>
    public int TargetScore;

    /// <summary>The total already shown to the player.</summary>
    public int CurrScore;

    /// <summary>The total collected so far.</summary>
    public int NextScore;
}
