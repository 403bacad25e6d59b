namespace CoilVale.Game.Screens.Collection;

/// <summary>One expression icon: the face's picture prefix, the icon's name, its model id and its place.</summary>
public sealed class FaceItemData(string faceIconPath, string faceIconName, int modelId, int index)
{
    public string FaceIconPath = faceIconPath;
    public string FaceIconName = faceIconName;
    public int ModelId = modelId;
    public int Index = index;
}
