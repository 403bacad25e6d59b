namespace CoilVale.Game.Progression;

/// <summary>What the player has collected for the snake's look, saved under "NewSkinData".</summary>
public sealed class NewSnakeSkinData
{
    /// <summary>Skin in use: a table skin id (above 0) or a custom skin id (0 or below).</summary>
    public int mSkinId;

    /// <summary>Face in use.</summary>
    public int mFaceId;

    /// <summary>Owned faces, in order of gaining.</summary>
    public List<int> mFaceList = [];

    /// <summary>Owned table skins, in order of gaining.</summary>
    public List<int> mSkinList = [];

    public List<CustomizeSkinData> mCustomizeSkinList = [];

    /// <summary>Skins with ad progress or a trial, not owned.</summary>
    public List<NewSnakeSkinItemData> mUnLockSkinList = [];
}
