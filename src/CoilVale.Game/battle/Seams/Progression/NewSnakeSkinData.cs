// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Progression;

/// <summary>The saved skin record: the skin and face in use.</summary>
public sealed class NewSnakeSkinData
{
    public int mSkinId = 1;
    public int mFaceId = 100;
}
