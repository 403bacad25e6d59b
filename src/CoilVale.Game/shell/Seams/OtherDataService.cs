using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The score-gain bonus as the shell starts and checks it.</summary>
public sealed class OtherDataService : Singleton<OtherDataService>
{
    private OtherDataService()
    {
    }

    public void InitScoreGain()
    {
    }

    public void CheckState()
    {
    }
}
