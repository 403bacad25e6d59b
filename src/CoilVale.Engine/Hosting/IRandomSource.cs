namespace CoilVale.Engine.Hosting;

/// <summary>
/// The one random source of a game. Integer draws are [min, max) and return min when max &lt;= min; float
/// draws are [min, max] with both ends included.
/// </summary>
public interface IRandomSource
{
    int Range(int min, int max);

    float Range(float min, float max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
