using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// Shakes the node it sits on (a camera or anything else) by a sine in position and rotation over a number of
/// cycles, each weaker than the last unless fixed, and puts it back where it was. With the defaults a shake of
/// amplitude A lasts 6 × 0.2 s and swings A, 5/6 A ... 1/6 A.
/// </summary>
public sealed class ShakeCamera : Component
{
    private Vector3 mCurPositonShake;
    private Vector3 mCurAngleShake;
    private Vector3 mStartPosition;
    private Quaternion mStartRotation = Quaternion.Identity;

    /// <summary>Full position amplitude per axis, local units.</summary>
    public Vector3 mPositionShake { get; set; }

    /// <summary>Full rotation amplitude per axis, degrees.</summary>
    public Vector3 mAngleShake { get; set; }

    /// <summary>Seconds per cycle.</summary>
    public float mCycleTime { get; set; } = 0.2f;

    public int mCycleCount { get; set; } = 6;

    /// <summary>Keep the full amplitude in every cycle.</summary>
    public bool mFixShake { get; set; }

    /// <summary>Run on real step time instead of game time.</summary>
    public bool mUnscaleTime { get; set; }

    /// <summary>A cycle is a full sine wave (out to both sides); false: a half wave.</summary>
    public bool mBothDir { get; set; } = true;

    /// <summary>Above 0: the cycle count, rounded to the nearest whole number (a half to the even one).</summary>
    public float mFCycleCount { get; set; }

    /// <summary>Switch off once the shake is over.</summary>
    public bool mAutoDisable { get; set; } = true;

    public float mCurrentTime { get; private set; }

    public int mCurCycle { get; private set; }

    public Vector3 CurrentPositionShake => mCurPositonShake;

    public Vector3 CurrentAngleShake => mCurAngleShake;

    protected override bool WantsUpdate => true;

    /// <summary>Plays the shake again from the start.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }

        ResetCycles();
        Restore();
    }

    protected override void OnEnable()
    {
        ResetCycles();
        mStartPosition = Node.LocalPosition;
        mStartRotation = Node.LocalRotation;
    }

    protected override void OnDisable() => Restore();

    protected override void Update()
    {
        if (mCurCycle >= mCycleCount || mCycleTime <= 0f)
        {
            if (mAutoDisable)
            {
                Enabled = false;
            }

            return;
        }

        mCurrentTime += mUnscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        while (mCurrentTime >= mCycleTime)
        {
            mCurrentTime -= mCycleTime;
            mCurCycle++;
            if (mCurCycle >= mCycleCount)
            {
                Restore();
                return;
            }

            if (!mFixShake)
            {
                float share = (float)(mCycleCount - mCurCycle) / mCycleCount;
                mCurPositonShake = mPositionShake * share;
                mCurAngleShake = mAngleShake * share;
            }
        }

        float k = mBothDir ? MathF.Tau : MathF.PI;
        float a = MathF.Sin(mCurrentTime * k / mCycleTime);
        if (mPositionShake != Vector3.Zero)
        {
            Node.LocalPosition = mStartPosition + mCurPositonShake * a;
        }

        if (mAngleShake != Vector3.Zero)
        {
            var degrees = mCurAngleShake * a * (MathF.PI / 180f);
            Node.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromYawPitchRoll(degrees.Y, degrees.X, degrees.Z), mStartRotation);
        }
    }

    private void ResetCycles()
    {
        mCurrentTime = 0f;
        mCurCycle = 0;
        mCurPositonShake = mPositionShake;
        mCurAngleShake = mAngleShake;
        if (mFCycleCount > 0f)
        {
            mCycleCount = (int)MathF.Round(mFCycleCount, MidpointRounding.ToEven);
        }
    }

    private void Restore()
    {
        if (Node is null)
        {
            return;
        }

        Node.LocalPosition = mStartPosition;
        Node.LocalRotation = mStartRotation;
    }
}
