namespace CoilVale.Engine.Text;

/// <summary>
/// Which regional CJK face draws Han characters first. The same code point has different accepted shapes in
/// Chinese (simplified and traditional), Japanese and Korean, so the game's language decides.
/// </summary>
public enum CjkRegion
{
    SimplifiedChinese,
    TraditionalChinese,
    Japanese,
    Korean,
}
