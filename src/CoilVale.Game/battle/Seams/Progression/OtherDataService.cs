// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

/// <summary>The score-gain bonus.</summary>
public sealed class OtherDataService : Singleton<OtherDataService>
{
    public ScoreGainData ScoreGainData { get; } = new();

    public void InitScoreGain()
    {
    }

    public void CheckState()
    {
    }
}
