// Stand-in: progression (progression/) owns this type; it goes when that code is merged.
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>The display entry of one skin.</summary>
public sealed class NewShowSnakeSkinData(int id)
{
    public int Id { get; } = id;

    public List<int> ColorList { get; } = [];

    public ZFSkinInfo? SkinInfo => Id > 0 ? SkinService.Instance.GetSkinInfoById(Id) : null;

    public List<int> GetColorList() => Id <= 0 ? [.. ColorList] : [.. SkinInfo?.IconAsset ?? []];

    public int GetExpressionId() =>
        SkinInfo is { ExpressionID: > 0 } row ? row.ExpressionID : SkinService.Instance.SnakeSkinData.mFaceId;

    public bool HasHead() => SkinInfo is { ExpressionID: > 0 };

    public bool HasTail() => SkinInfo is { HasTail: true };
}
