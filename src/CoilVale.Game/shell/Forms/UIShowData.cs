namespace CoilVale.Game.Shell;

/// <summary>A form waiting for the "Third" gate.</summary>
public sealed class UIShowData(int id, string assetName, int priority, object? userData)
{
    public int Id { get; } = id;

    public string AssetName { get; } = assetName;

    public object? UserData { get; } = userData;

    /// <summary>Kept for callers; the waiting forms open in the order they came.</summary>
    public int Priority { get; } = priority;
}
