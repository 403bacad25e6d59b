// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
namespace CoilVale.Game.Progression;

/// <summary>The score-gain bonus record: its grade 0 to 4.</summary>
public sealed class ScoreGainData
{
    public int Grade { get; set; }
}
