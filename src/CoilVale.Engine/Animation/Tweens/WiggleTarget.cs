namespace CoilVale.Engine.Animation.Tweens;

/// <summary>What a shake or a punch moves: local position, angle about z, or local scale.</summary>
public enum WiggleTarget
{
    Position,
    Rotation,
    Scale,
}
