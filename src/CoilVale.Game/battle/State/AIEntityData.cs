using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// An opponent's show record with its own starting score and shield flag. The battle shows its opponents with
/// <see cref="SnakeEntityDataNew"/> and its roster line instead; this form is kept for snakes shown without one.
/// </summary>
public sealed class AIEntityData : EntityData
{
    public int OriginalScore;
    public bool Invincible;
    public int ID;
    public int RealAIID;
    public string RealAIName = string.Empty;

    public AIEntityData()
    {
    }

    /// <summary>A new serial id and the snake type.</summary>
    public AIEntityData(int id, int realAIID, int originalScore, string realAIName, bool invincible)
        : base(EntityExtensionBase.NextSerialId(), EntityTypeIds.Snake)
    {
        ID = id;
        RealAIID = realAIID;
        OriginalScore = originalScore;
        RealAIName = realAIName;
        Invincible = invincible;
    }
}
