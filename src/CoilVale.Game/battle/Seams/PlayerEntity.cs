/*
 * Publishes the player's snake in GameService while it is shown, so other battle code can reach it
 * and see whether the player is alive.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns PlayerEntity. Replace on merge.

/// <summary>The player's snake.</summary>
public sealed class PlayerEntity : BaseCharacterEntity
{
    public bool isWinSurvival;
    public bool isSpeedUpMode;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameService.Instance.Player = this;
        GameService.Instance.IsPlayerDead = false;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        // If another player snake has registered since, its entry and alive flag must survive this
        // one's hide.
        if (GameService.Instance.Player == this)
        {
            GameService.Instance.Player = null;
            GameService.Instance.IsPlayerDead = true;
        }

        base.OnHide(isShutdown, userData);
    }
}
