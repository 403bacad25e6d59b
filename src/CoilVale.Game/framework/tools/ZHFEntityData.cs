namespace CoilVale.Game.Framework;

/// <summary>The show record of an entity whose logic a code-patch layer would supply.</summary>
public class ZHFEntityData : EntityData
{
    public string? HotfixEntityName { get; set; }

    public object? UserData { get; set; }

    public override void Clear()
    {
        base.Clear();
        HotfixEntityName = null;
        UserData = null;
    }
}
