using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns EffectService (effects and floating numbers). Replace on merge.

/// <summary>The registry of the battle's effects.</summary>
public sealed class EffectService : Singleton<EffectService>
{
    private EffectService()
    {
    }

    public void CleanEffectDic()
    {
    }
}
