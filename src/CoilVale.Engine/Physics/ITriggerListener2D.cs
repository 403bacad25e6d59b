namespace CoilVale.Engine.Physics;

/// <summary>
/// A component told when a collider on its own node starts to overlap another. Only entries are reported:
/// a pair that stays overlapping says nothing more, and a pair that parts can enter again later. Only
/// enabled components on the collider's own node are told; one that throws is logged and the rest still run.
/// </summary>
public interface ITriggerListener2D
{
    void OnTriggerEnter2D(Collider2D other);
}
