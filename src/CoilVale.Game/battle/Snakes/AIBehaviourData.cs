using System.Numerics;

namespace CoilVale.Game.Battle;

/// <summary>A steering path for an opponent: points, a turn angle in degrees and per-point offsets. Not used by the AI.</summary>
public sealed class AIBehaviourData
{
    public List<Vector3> PathList = [];
    public float Angle = 30f;
    public List<float> OffsetList = [];
}
