namespace CoilVale.Game.Progression;

/// <summary>The oldest skin record, "PlayerSnakeData": read once to convert it, then deleted.</summary>
public sealed class PlayerSnakeData
{
    public List<int>? OwnedExpressionIds;
    public List<int>? OwnedSkinIDList;
    public int SkinId = 1;
    public int SnakeExpressionId = 101;
    public List<SkinData>? CustomSkin;

    // Its ad-progress pairs ("AdPay") are not converted, so they are not read either.
}
