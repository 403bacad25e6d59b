namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    /// <summary>Segments of a snake below 14 points.</summary>
    public const int ShortBodyLength = 9;

    /// <summary>The longest body: the length rule is capped at 150, minus 2.</summary>
    public const int MaxBodyLength = 148;

    /// <summary>Score per step of turn-speed loss.</summary>
    public const float TurnWeakScoreStep = 10000f;

    /// <summary>The slowest turn, in degrees per 1/60 s.</summary>
    public const float MinTurnSpeed = 3f;

    /// <summary>Adds (or, negative, takes) score; length, size, turn rate and the roster line follow.</summary>
    public virtual void AddScore(float score, bool showHint)
    {
        m_Score = MathF.Max(0f, m_Score + score);
        int length = GetBodyLength();
        if (length != m_SnakeData.SnakeBodyList.Count)
        {
            ChangeBodyLength(length);
        }

        M_Scale = ScaleForScore(m_Score);
        TurnSpeedWeakTimes = (int)MathF.Floor(m_Score / TurnWeakScoreStep);
        TurnSpeed = MathF.Max(MinTurnSpeed,
            Tuning.SnakeTrunSpeed * MathF.Pow(1f - Tuning.SnakeTrunFactor, TurnSpeedWeakTimes + 1));
        if (IsPropRunning(PropId.TurnSpeed))
        {
            TurnSpeed += Tuning.PropOfTurnSpeedUp;
        }

        if (FakeData is { } line)
        {
            line.Score = (int)m_Score;
        }
    }

    /// <summary>From 54 at score 0 to 216 at 500,000 points and above.</summary>
    public static float ScaleForScore(float score) =>
        (MathF.Sqrt(Math.Clamp(score * 0.000002f, 0f, 1f)) * 3f + 1f) * BaseScale;

    public int GetBodyLength() => BodyLengthForScore(m_Score);

    /// <summary>Segments for a score: 9 below 14, then three growth curves, never more than 148.</summary>
    public static int BodyLengthForScore(float s)
    {
        if (s < 14f)
        {
            return ShortBodyLength;
        }

        int v;
        if (s < 100f)
        {
            v = (int)(Math.Log(s) * (double)13.207f - (double)8.977f);
        }
        else if (s < 1000f)
        {
            v = (int)(MathF.Pow(s, 0.2065f) * 19.509f) + 1;
        }
        else
        {
            v = (int)(MathF.Pow(s, 0.2f) * 20.266f) + 2;
        }

        return Math.Min(v, 150) - 2;
    }

    /// <summary>True while the pickup's timer exists and has neither completed nor been cancelled.</summary>
    public bool IsPropRunning(int propId) => m_PropTimerDic.TryGetValue(propId, out var timer) && !timer.IsDone;
}
