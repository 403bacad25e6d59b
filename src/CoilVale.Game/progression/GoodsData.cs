using System.Text.Json.Serialization;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>One goods amount: the element of every reward.</summary>
public sealed class GoodsData
{
    public int gid;
    public int nums;

    public GoodsData()
    {
    }

    public GoodsData(int gid, int nums)
    {
        this.gid = gid;
        this.nums = nums;
    }

    /// <summary>The GoodsInfo row of <see cref="gid"/>; none when the id has no row.</summary>
    [JsonIgnore]
    public ZFGoodsInfo? GoodsInfo => PropService.Instance.GetGoodsInfo(gid);
}
