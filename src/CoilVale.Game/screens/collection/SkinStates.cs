/*
 * Derives the state from the id and UseTime, whose sign carries the meaning: negative is owned,
 * zero untouched, positive a trial's end in milliseconds.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Screens.Collection;

/// <summary>Reading a skin's state from its display entry and the clock.</summary>
public static class SkinStates
{
    public static SkinState Of(NewShowSnakeSkinData data)
    {
        if (data.Id <= 0)
        {
            return SkinState.Custom;
        }

        if (data.UseTime < 0)
        {
            return SkinState.Owned;
        }

        if (data.UseTime == 0)
        {
            return SkinState.Untouched;
        }

        // A trial ending at exactly this millisecond is over.
        return data.UseTime > ZFTimeUtils.CurrentTimeMillis() ? SkinState.TrialRunning : SkinState.TrialOver;
    }
}
