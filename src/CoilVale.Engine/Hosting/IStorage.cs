namespace CoilVale.Engine.Hosting;

/// <summary>The folders the game may write: the save and settings, caches, logs.</summary>
public interface IStorage
{
    /// <summary>The persistent-data folder; created on first use.</summary>
    string PersistentDataPath { get; }

    /// <summary>The read-only content root that holds "Assets/GameMain/...".</summary>
    string ContentRoot { get; }
}
