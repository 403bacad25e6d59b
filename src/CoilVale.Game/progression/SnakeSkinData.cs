namespace CoilVale.Game.Progression;

/// <summary>The older skin record, "SkinData": read once to convert it, then deleted.</summary>
public sealed class SnakeSkinData
{
    public int mSkinId;
    public int mFaceId;
    public List<SnakeSkinItemData>? mFaceList;
    public List<SnakeSkinItemData>? mSkinList;
}
