using System.Collections;
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    public const string NoHeadError = ">>>>蛇头数据为空";
    public const string HeadCoinError = ">>>>头部变成金币出现问题，生成位置是否为空：";
    public const string HeadCoinErrorMessage = "，报错信息：";
    public const string NoPartsError = ">>>>m_SnakeData或者m_SnakeData.SnakeBodyList数据为空";

    /// <summary>Seconds the player's snake lies still before it blinks.</summary>
    public const float PlayerDeathPause = 0.25f;

    /// <summary>Seconds from the end of the player's death to the revive offer or the results.</summary>
    public const float PlayerDeathFormDelay = 1f;

    /// <summary>The biggest coin a head turns into, relative to a normal one.</summary>
    public const float MaxDropScale = 2f;

    private Action? _openDeathForm;

    /// <summary>
    /// Dies once: the death effect and face, every running pickup ends at once, the snake blinks, its head turns
    /// into a coin and its body into food, and it leaves the arena.
    /// </summary>
    public virtual void Dead()
    {
        if (m_Dead)
        {
            return;
        }

        m_Dead = true;
        if (Id == PlayerService.Instance.PlayerEntityID && !PlayerService.Instance.GetNoviceGuide())
        {
            // The tutorial takes over: the snake stays where it died, flagged dead.
            GameEntry.Event.Fire(this, new GuideEventArgs(GuideType.Tip4));
            return;
        }

        var head = m_SnakeData.SnakeHead;
        EffectService.Instance.ShowSnakeDie(head.Position, M_Scale / BaseScale);
        ShowSpawnEffect(false);
        PlayExpressionByType(ExpressionSceneType.Dead, true, null, false);
        EndAllProps();
        spineSpeed?.SetActive(false);
        mArrow.SetActive(false);
        this.StartRoutine(Blink(), nameof(Blink));
    }

    /// <summary>Every running pickup ends at once: its completion runs, then its timer is cancelled.</summary>
    private void EndAllProps()
    {
        foreach (var timer in m_PropTimerDic.Values)
        {
            if (timer.IsDone)
            {
                continue;
            }

            try
            {
                timer.OnComplete?.Invoke();
            }
            finally
            {
                timer.Cancel();
            }
        }

        m_PropTimerDic.Clear();
    }

    private IEnumerator Blink()
    {
        if (this is PlayerEntity)
        {
            yield return new WaitSeconds(PlayerDeathPause);
        }

        value = 0f;
        for (int i = 0; i < 5; i++)
        {
            hideValue = i % 2 == 0 ? 0f : 1f;
            ChangeBrightness();
            if (i < 4)
            {
                yield return wait;
            }
        }

        yield return null;
        DropHeadCoin();
        HideMyBody();
    }

    private void DropHeadCoin()
    {
        var head = GetSnakeHead();
        if (head is null)
        {
            ZFDebug.Error(NoHeadError);
            return;
        }

        try
        {
            PropsMgr.Instance.AddProps(PropId.Coin, FoodBirthType.FromPlayer, BuffType.Skill, head.Position, 0,
                Vector3.Zero, MathF.Min(M_Scale / BaseScale, MaxDropScale), 1, false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ZFDebug.Error(HeadCoinError + (head is null ? "True" : "False") + HeadCoinErrorMessage + e.Message);
        }
    }

    /// <summary>The end of a death: the body becomes food, the snake leaves, and the player is offered what comes next.</summary>
    public void HideMyBody()
    {
        if (m_SnakeData is null || m_SnakeData.SnakeBodyList is null)
        {
            ZFDebug.Error(NoPartsError);
            return;
        }

        mBodyPos.Clear();
        ClearAllBody(true);
        UnspawnLastHeadExpression();
        UnspawnLastTailExpression();
        expressionId = 0;
        mHeadSprite = null;
        mTailSprite = null;
        m_SnakeData.HeadSprite.Sprite = null;
        m_SnakeData.TailSprite.Sprite = null;
        FakeAIManager.Instance?.SnakeTurnToFood(M_Scale, m_Score, foodCount, [.. mBodyPos]);
        EatenFoodIds.Clear();
        bool isPlayer = this is PlayerEntity;
        var line = FakeData;
        GameEntry.Entity.HideEntity(this);
        if (isPlayer)
        {
            _deathFormLine = line;
            _openDeathForm ??= OpenDeathForm;
            EngineHost.Current.Timers.Register(PlayerDeathFormDelay, _openDeathForm);
        }
    }

    private FakeAIData? _deathFormLine;

    private void OpenDeathForm()
    {
        var line = _deathFormLine ?? new FakeAIData();
        if (mGameMode == GameMode.Survival)
        {
            GameService.Instance.ShowResultForm(line);
        }
        else if (!GameEntryBase.UI.HasUIForm(UIFormId.CountingForm))
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.RebornForm, line);
        }
    }

    /// <summary>Tells the minimap that the snake of <paramref name="entityId"/> was killed.</summary>
    public static void PushKillMark(object sender, int entityId) =>
        ZFNotification.Push(sender, BattleNotification.MarkChannel, BattleNotification.AddKillMark, entityId);
}
