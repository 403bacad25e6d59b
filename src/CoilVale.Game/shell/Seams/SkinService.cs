using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

// Stand-in until the progression layer brings its own class; delete this file when it lands.

/// <summary>The skin service as the shell starts it.</summary>
public sealed class SkinService : ZFInstance<SkinService>
{
    private SkinService()
    {
    }

    public void Init()
    {
    }
}
