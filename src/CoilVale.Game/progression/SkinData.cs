namespace CoilVale.Game.Progression;

/// <summary>A custom skin of the oldest skin record.</summary>
public sealed class SkinData
{
    public int Id;
    public List<int>? ColorList;
}
