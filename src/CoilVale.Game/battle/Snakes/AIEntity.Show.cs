/*
 * Prepares an opponent snake each time it is shown, asks for its replacement when it dies, and
 * runs its timed pickups. OnShow takes name, skin and score from the FakeData line, then clears
 * the steering state that target selection works on. EatProp starts an effect through StartProp
 * and keeps one timer per pickup id, whose end action undoes the effect in EndProp. The manager's
 * HasBigSnake flag is shared by the snakes: a show may claim it and a hide may release it.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

public sealed partial class AIEntity
{
    /// <summary>Seconds from a show to the first off-view check.</summary>
    public const float FirstOutsideCheck = 1f;

    /// <summary>Seconds a team AI waits after its body has turned into food.</summary>
    public const float TeamRebornDelay = 2f;

    /// <summary>Steps per second the respawn delay counts the food drop in (one piece per step).</summary>
    public const float TargetFrameRate = 60f;

    /// <summary>
    /// Shared by the AI snakes and filled on first need by RandomSellFace; the callback registered
    /// below empties it, which makes the next call read the table again.
    /// </summary>
    private static readonly List<ZFFaceInfo> s_sellFaces = [];
    private static readonly List<int> s_defaultColors = [20];
    /// <summary>
    /// Keeps one end action per pickup id, so eating the same kind again does not create a new
    /// closure.
    /// </summary>
    private readonly Dictionary<int, Action> _propEnds = [];

    static AIEntity()
    {
        ProcessState.Register(nameof(AIEntity), static () => s_sellFaces.Clear());
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var line = FakeData;
        int aiType = line?.AIType ?? 0;
        m_AIInfo = GameEntry.DataTable.GetDataTable<ZFAItypeInfo>()?.GetDataRow(aiType);
        if (m_AIInfo is null)
        {
            ZFDebug.Error(MissingTypeError + aiType.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Node.Name = m_AIInfo.AIType;
        }

        PlayerName = line?.Name ?? string.Empty;
        skinInfo = SkinService.Instance.GetSkinInfoById(line?.SkinId ?? 0);
        SetColorList(skinInfo is { IconAsset.Count: > 0 } ? [.. skinInfo.IconAsset] : s_defaultColors);
        // A skin with its own expression decides the face; otherwise a random sellable one is
        // used.
        int face = skinInfo is { ExpressionID: > 0 } ? skinInfo.ExpressionID : RandomSellFace();
        // Has to come before AddScore, because it may lower line.Score, which AddScore then reads.
        LimitBigSnake(line);
        AddScore(line?.Score ?? 0, false);
        ShowInitHeadAndTail(skinInfo is { ExpressionID: > 0 }, skinInfo?.HasTail ?? false);
        m_ExpressionId = face;
        LoadFaceAndTail(face, ExpressionType.NormalExpression);
        ResetBrain();
        // A snake shown before movement is allowed gets neither the shield nor the spawn effect
        // here.
        if (GameService.Instance.CanMove)
        {
            EatProp(PropId.Invincible);
            ShowSpawnEffect(true);
        }
    }

    /// <summary>At most one AI on the map keeps a score above 100,000.</summary>
    private static void LimitBigSnake(FakeAIData? line)
    {
        var manager = FakeAIManager.Instance;
        if (line is null || line.Score <= BigSnakeScore || manager is null)
        {
            return;
        }

        // The first line above the limit claims the flag and keeps its score; while the flag is
        // set, later ones are cut to BigSnakeCap.
        if (manager.HasBigSnake)
        {
            line.Score = BigSnakeCap;
        }
        else
        {
            manager.HasBigSnake = true;
        }
    }

    private void ResetBrain()
    {
        m_RuntimeFoodTarget = null;
        m_RuntimeProp = null;
        m_NeedDodge = false;
        m_SpeedUpDodge = false;
        isModel = false;
        findEnemyTime = 0;
        dodgeTime = 0;
        isOutside = false;
        double now = Time.GameTime;
        chackOutsideTime = now + FirstOutsideCheck;
        // A reused snake starts its off-view count afresh rather than from its previous life.
        insideTime = now;
        tfEnemys.Clear();
        tfFoods.Clear();
        moveDirection = default;
    }

    /// <summary>
    /// Returns the row id of a random sellable face, or 0 when the table is missing or has none.
    /// The table is only read while the list is empty.
    /// </summary>
    private static int RandomSellFace()
    {
        if (s_sellFaces.Count == 0 && GameEntry.DataTable.GetDataTable<ZFFaceInfo>() is { } faces)
        {
            foreach (var row in faces.GetAllDataRows())
            {
                if (row.IsSell)
                {
                    s_sellFaces.Add(row);
                }
            }
        }

        return s_sellFaces.Count == 0 ? 0 : s_sellFaces[EngineHost.Current.Services.Random.Range(0, s_sellFaces.Count)].Id;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        // The comparison is strict, so a snake whose line still stands at BigSnakeCap leaves the
        // flag alone when hidden; it belongs to another snake.
        if (FakeData is { Score: > BigSnakeCap } && FakeAIManager.Instance is { } manager)
        {
            manager.HasBigSnake = false;
        }
    }

    /// <summary>Dies once, then asks for a replacement after the body's food drop and the respawn delay.</summary>
    public override void Dead()
    {
        // Once m_Dead is set, a further call cannot ask for a second replacement.
        if (m_Dead)
        {
            return;
        }

        base.Dead();
        // One segment per step: 90 segments take 90 / 60 = 1.5 seconds. With a respawn time of 21
        // the replacement is asked for with a delay of 22.5 seconds, and in team mode with 3.5.
        float drop = m_SnakeData.SnakeBodyList.Count / TargetFrameRate;
        var manager = FakeAIManager.Instance;
        var line = FakeData;
        if (manager is null || line is null)
        {
            return;
        }

        if (mGameMode == GameMode.TeamMode)
        {
            manager.TeamRebornAI(line.ID, drop + TeamRebornDelay);
        }
        else
        {
            manager.RebornAI(line.ID,
                drop + (mGameMode == GameMode.Survival ? Tuning.AIRebornTimeInSurvival : Tuning.AIRebornTime));
        }
    }

    /// <summary>The shield always works, the rest only while snakes may move; durations have no upgrade bonus.</summary>
    public override void EatProp(int propID)
    {
        if (propID != PropId.Invincible && !GameService.Instance.CanMove)
        {
            return;
        }

        base.EatProp(propID);
        // The base call has dealt with the shield, so it gets no timer here.
        if (propID == PropId.Invincible)
        {
            return;
        }

        // An effect still running is ended before the new one starts, so bonuses do not stack:
        // speed goes 400, 560, 400, 560 rather than up to 720. Cancelling the old timer keeps it
        // from ending the new effect early.
        if (m_PropTimerDic.Remove(propID, out var running))
        {
            if (!running.IsDone)
            {
                running.OnComplete?.Invoke();
            }

            running.Cancel();
        }

        var row = GameEntry.DataTable.GetDataTable<ZFPropInfo>()?.GetDataRow(propID);
        // The row is tested first because StartProp already applies the effect; without a duration
        // nothing would end it. An id StartProp does not know returns false and gets no timer.
        if (row is null || !StartProp(propID))
        {
            return;
        }

        m_PropTimerDic[propID] = EngineHost.Current.Timers.Register(row.Duration, EndAction(propID), owner: this);
    }

    private bool StartProp(int propID)
    {
        switch (propID)
        {
            case PropId.SpeedUp:
                MoveSpeed += Tuning.PropOfSpeedUp;
                return true;
            case PropId.ScoreX5:
                m_MultiScore = true;
                PlayMultiScoreEffect(true);
                return true;
            case PropId.Magnet:
                m_SnakeData.FoodFinderCollider.Radius += Tuning.PropOfCiTie;
                PlayMagnetEffect(true);
                return true;
            case PropId.TurnSpeed:
                TurnSpeed += Tuning.PropOfTurnSpeedUp;
                return true;
            default:
                return false;
        }
    }

    private Action EndAction(int propID)
    {
        if (!_propEnds.TryGetValue(propID, out var end))
        {
            end = () => EndProp(propID);
            _propEnds[propID] = end;
        }

        return end;
    }

    /// <summary>
    /// Speed and magnet radius are set back to their base values, whatever they were before. Turn
    /// speed is reduced by the amount added, so each start needs exactly one end or the snake keeps
    /// a wrong turn rate.
    /// </summary>
    private void EndProp(int propID)
    {
        switch (propID)
        {
            case PropId.SpeedUp:
                MoveSpeed = mGameMode == GameMode.SpeedMode ? Tuning.SnakeMoveSpeedMode : Tuning.SnakeMoveSpeed;
                break;
            case PropId.ScoreX5:
                m_MultiScore = false;
                PlayMultiScoreEffect(false);
                break;
            case PropId.Magnet:
                m_SnakeData.FoodFinderCollider.Radius = Tuning.PropOfCiTieMin;
                PlayMagnetEffect(false);
                break;
            case PropId.TurnSpeed:
                TurnSpeed -= Tuning.PropOfTurnSpeedUp;
                break;
        }
    }
}
