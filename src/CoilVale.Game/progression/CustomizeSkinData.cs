namespace CoilVale.Game.Progression;

/// <summary>A bought custom colour skin: id -1, -2 ... in order of buying, and its body colours in order.</summary>
public sealed class CustomizeSkinData
{
    public int mId;
    public List<int> mColorList = [];
}
