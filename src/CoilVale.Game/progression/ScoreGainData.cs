using System.Text.Json.Serialization;

namespace CoilVale.Game.Progression;

/// <summary>
/// The score-gain bonus, saved under "ScoreGainData". Values sit in marked fields stored under their names; the
/// properties are skipped by the writers.
/// </summary>
public sealed class ScoreGainData
{
    /// <summary>When the bonus ends, ms since 1970.</summary>
    [JsonInclude]
    internal long mFinishTime;

    /// <summary>Bonus grade, 0 to 4.</summary>
    [JsonInclude]
    internal int mGrade;

    /// <summary>1 while a bonus runs, else 0.</summary>
    [JsonInclude]
    internal int mState;

    /// <summary>The free grade can no longer be given (set by every raise).</summary>
    [JsonInclude]
    internal bool mFreeBuff;

    /// <summary>Cleared when a bonus ends; nothing sets it.</summary>
    [JsonInclude]
    internal bool mBuffFinishTip;

    /// <summary>Cleared at the first start of each day; nothing sets it.</summary>
    [JsonInclude]
    internal bool mNoBuffTip;

    /// <summary>The day of the last <see cref="NoBuffTip"/> clearing, ms.</summary>
    [JsonInclude]
    internal long mNoBuffTipTime;

    [JsonIgnore]
    public long FinishTime
    {
        get => mFinishTime;
        set => mFinishTime = value;
    }

    [JsonIgnore]
    public int Grade
    {
        get => mGrade;
        set => mGrade = value;
    }

    [JsonIgnore]
    public int State
    {
        get => mState;
        set => mState = value;
    }

    [JsonIgnore]
    public bool FreeBuff
    {
        get => mFreeBuff;
        set => mFreeBuff = value;
    }

    [JsonIgnore]
    public bool BuffFinishTip
    {
        get => mBuffFinishTip;
        set => mBuffFinishTip = value;
    }

    [JsonIgnore]
    public bool NoBuffTip
    {
        get => mNoBuffTip;
        set => mNoBuffTip = value;
    }

    [JsonIgnore]
    public long NoBuffTipTime
    {
        get => mNoBuffTipTime;
        set => mNoBuffTipTime = value;
    }
}
