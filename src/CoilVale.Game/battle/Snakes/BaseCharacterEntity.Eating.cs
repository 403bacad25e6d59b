using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    /// <summary>Text id of the kill hint at the bottom of the battle screen.</summary>
    public const int KillHintTextId = 2119;

    /// <summary>Shield seconds of the survival mode (elsewhere the tuning record's).</summary>
    public const float SurvivalInvincibleTime = 2f;

    public const string UnknownFoodMessage = "A food id without a food row gives no score: ";

    private Action? _onInvincibleEnd;

    /// <summary>Something entered the mouth (the AI forgets its target).</summary>
    public virtual void OnEat()
    {
    }

    /// <summary>Eats a food pellet worth <paramref name="scoreFactor"/> times its row's score.</summary>
    public virtual void EatFood(int foodID, int scoreFactor)
    {
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        PlayExpressionByType(ExpressionSceneType.Eat, true, null, false);
        var row = PlayerService.Instance.GetFoodInfo(foodID);
        EatenFoodIds.Add(foodID);
        if (Id == PlayerService.Instance.PlayerEntityID)
        {
            mFoodNum++;
        }

        // An unknown food gives no score.
        if (row is null)
        {
            ZFDebug.LogWarning(UnknownFoodMessage + foodID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        AddScore(scoreFactor * row.Score, true);
    }

    /// <summary>Pickup 5 shields the snake; any other gives its row's score (the subclasses add the effect).</summary>
    public virtual void EatProp(int propID)
    {
        if (propID == PropId.Invincible)
        {
            StartInvincible();
            return;
        }

        if (!GameService.Instance.CanMove)
        {
            return;
        }

        var row = GameEntry.DataTable.GetDataTable<ZFPropInfo>()?.GetDataRow(propID);
        if (row is null)
        {
            return;
        }

        PlayExpressionByType(ExpressionSceneType.Eat, true, null, false);
        AddScore(row.Score, true);
    }

    /// <summary>The shield: a fresh timer replaces (and first cancels) any running one.</summary>
    private void StartInvincible()
    {
        if (m_PropTimerDic.TryGetValue(PropId.Invincible, out var running))
        {
            running.Cancel();
        }

        float seconds = mGameMode == GameMode.Survival ? SurvivalInvincibleTime : Tuning.mInvincibleTime;
        _onInvincibleEnd ??= OnInvincibleEnd;
        m_PropTimerDic[PropId.Invincible] = EngineHost.Current.Timers.Register(seconds, _onInvincibleEnd, owner: this);
        value = Tuning.Transparency;
        ChangeBrightness();
        ShowInvincibleAnim(true);
    }

    private void OnInvincibleEnd()
    {
        if (!isSpeedUpMode)
        {
            ChangeBrightness();
        }

        ShowInvincibleAnim(false);
    }

    /// <summary>A coin adds to the roster line's gold.</summary>
    public virtual void GetCoin()
    {
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        if (FakeData is { } line)
        {
            line.Gold += Tuning.CoinValue;
        }
    }

    public virtual void AddKillCount() => KillCount++;

    /// <summary>"EatInvincibleProp": every snake on the map eats that pickup and shows its spawn marker.</summary>
    private void OnBattleNotification(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args || args.EventType != BattleNotification.EatInvincibleProp
            || args.UserData is not int propId)
        {
            return;
        }

        EatProp(propId);
        if (this is PlayerEntity && GameService.Instance.mStartGameBuff == StartGameBuff.BetterVision)
        {
            EatProp(PropId.WideView);
            GameService.Instance.mStartGameBuff = StartGameBuff.None;
        }

        ShowSpawnEffect(true);
    }
}
