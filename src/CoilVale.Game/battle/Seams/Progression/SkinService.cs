// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>Skins and faces as far as the battle reads them.</summary>
public sealed class SkinService : Singleton<SkinService>
{
    private readonly Dictionary<int, NewShowSnakeSkinData> _show = [];

    /// <summary>The equipped skin and face.</summary>
    public NewSnakeSkinData SnakeSkinData { get; } = new();

    public ZFSkinInfo? GetSkinInfoById(int id) => GameEntry.DataTable.GetDataTable<ZFSkinInfo>()?.GetDataRow(id);

    public NewShowSnakeSkinData? GetSkinDataById(int id)
    {
        if (!_show.TryGetValue(id, out var data))
        {
            data = new NewShowSnakeSkinData(id);
            _show[id] = data;
        }

        return data;
    }

    public int RandomSkinId()
    {
        var rows = GameEntry.DataTable.GetDataTable<ZFSkinInfo>()?.GetAllDataRows();
        return rows is null || rows.Count == 0 ? 1 : rows[Engine.Hosting.EngineHost.Current.Services.Random.Range(0, rows.Count)].Id;
    }
}
