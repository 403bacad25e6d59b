using System.Numerics;

namespace CoilVale.Game.Battle;

/// <summary>What a piece of a snake tells the piece behind it: its rotation and its walking-pulse value.</summary>
public interface SnakeInterface
{
    Quaternion GetRunTimeRotation();

    float GetCurrentScaleStep();
}
