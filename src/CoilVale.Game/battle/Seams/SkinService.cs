using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

// Stand-in: progression owns SkinService. Replace on merge.

/// <summary>The skins the opponents wear.</summary>
public sealed class SkinService : ZFInstance<SkinService>
{
    private SkinService()
    {
    }

    private readonly Dictionary<int, NewShowSnakeSkinData> _show = [];

    /// <summary>The equipped skin and face.</summary>
    public NewSnakeSkinData SnakeSkinData { get; } = new();

    public ZFSkinInfo? GetSkinInfoById(int id) => GameEntryBase.DataTable?.GetDataTable<ZFSkinInfo>()?.GetDataRow(id);

    public NewShowSnakeSkinData? GetSkinDataById(int id)
    {
        if (!_show.TryGetValue(id, out var data))
        {
            data = new NewShowSnakeSkinData(id);
            _show[id] = data;
        }

        return data;
    }

    public void Init()
    {
    }

    /// <summary>The id of a uniformly random skin row.</summary>
    public int RandomSkinId()
    {
        var rows = GameEntryBase.DataTable?.GetDataTable<ZFSkinInfo>()?.GetAllDataRows();
        if (rows is null || rows.Count == 0)
        {
            return 0;
        }

        return rows[EngineHost.Current.Services.Random.Range(0, rows.Count)].Id;
    }
}
