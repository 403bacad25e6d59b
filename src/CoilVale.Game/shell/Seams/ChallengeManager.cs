using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The challenge manager as the shell starts it.</summary>
public sealed class ChallengeManager
{
    private static ChallengeManager? s_instance;

    static ChallengeManager()
    {
        ProcessState.Register(nameof(ChallengeManager), static () => s_instance = null);
    }

    public static ChallengeManager Instance => s_instance ??= new ChallengeManager();

    public void InitManager(int systemType, string dataKeyName)
    {
    }
}
