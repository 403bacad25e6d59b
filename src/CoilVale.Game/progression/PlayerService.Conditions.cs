namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    // Server conditions by id; no server answers on the desktop, so the map stays empty.
    private readonly Dictionary<int, int> mConditionList = [];

    public bool IsGetCondition { get; private set; }

    /// <summary>The server's value for a condition id; 0 when absent.</summary>
    public int GetCondition(int id) => mConditionList.GetValueOrDefault(id);
}
