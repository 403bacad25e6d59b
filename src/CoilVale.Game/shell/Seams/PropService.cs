using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The goods service as the shell starts it.</summary>
public sealed class PropService : Singleton<PropService>
{
    private PropService()
    {
    }

    public void Init()
    {
    }
}
