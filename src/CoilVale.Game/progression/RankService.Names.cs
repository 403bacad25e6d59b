using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class RankService
{
    private const int RivalSkinSplit = 4;

    private readonly List<string> mNamePool = [];
    private readonly List<string> mIconList = [];

    /// <summary>A rival name drawn from the names not given out; the pool is refilled when it runs empty.</summary>
    public string GetName()
    {
        if (mNamePool.Count == 0)
        {
            InitPlayerName();
        }

        // A small name table can be all in use: then any name may come again.
        if (mNamePool.Count == 0)
        {
            var rows = ProgressionStore.Rows<ZFRankingForm>();
            return rows.Count == 0 ? string.Empty : rows[ProgressionStore.Range(0, rows.Count)].Name;
        }

        int at = ProgressionStore.Range(0, mNamePool.Count);
        string name = mNamePool[at];
        mNamePool.RemoveAt(at);
        return name;
    }

    /// <summary>A rival icon drawn from the name table (not removed).</summary>
    public string GetRankingForm() => mIconList.Count == 0 ? string.Empty : mIconList[ProgressionStore.Range(0, mIconList.Count)];

    /// <summary>A rival skin: half the time one of 29 to 44, else one of 1 to 27 (28 never comes).</summary>
    public static int GetRandomSkinId() =>
        ProgressionStore.Range(0, 10) > RivalSkinSplit ? ProgressionStore.Range(29, 45) : ProgressionStore.Range(1, 28);

    /// <summary>Every name of the table but those the rivals hold, and every icon.</summary>
    private void InitPlayerName()
    {
        mNamePool.Clear();
        mIconList.Clear();
        foreach (var row in ProgressionStore.Rows<ZFRankingForm>())
        {
            mNamePool.Add(row.Name);
            mIconList.Add(row.Icon);
        }

        if (mRankData is null)
        {
            return;
        }

        foreach (var rival in mRankData.SameRankData ?? [])
        {
            mNamePool.Remove(rival.Name);
        }

        foreach (var rival in mRankData.TotalPlayerData ?? [])
        {
            mNamePool.Remove(rival.Name);
        }
    }
}
