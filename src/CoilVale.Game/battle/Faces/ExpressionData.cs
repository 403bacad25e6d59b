namespace CoilVale.Game.Battle;

/// <summary>What a face or tail item shows: the face id, face or tail, the first animation and the UI variant flag.</summary>
public struct ExpressionData
{
    public int Id;
    public SpineType Type1;
    public ExpressionType Type2;
    public bool UiPrefab;
}
