using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One sector of the wheel: the prize's picture and amount (the advanced amount on the advanced face), and the
/// granting of that prize when the wheel stops on it. A skin or face already owned pays its replacement.
/// </summary>
public sealed class TurnTableItem : ItemRender
{
    public Image mImage_Icon;
    public Label mText_Number;
    public TurntableData? mData;
    public GoodsData? mPropData1;
    public GoodsData? mPropData2;
    public GoodsData? mDoublePropData;

    public TurnTableItem(Node transform)
        : base(transform)
    {
        mImage_Icon = transform.FindRequired<Image>("Image");
        mText_Number = transform.FindRequired<Label>("Text");
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as TurntableData;
        if (mData is null)
        {
            return;
        }

        var props = PropService.Instance;
        mPropData1 = First(props.GetRewards(mData.mInfo.RewardData1));
        mPropData2 = First(props.GetRewards(mData.mInfo.RewardData2));
        mDoublePropData = First(props.GetRewards(mData.mInfo.DoubleRewardData));
        UIUtils.ReplaceImageInAtlas(mImage_Icon, mPropData1?.GoodsInfo?.Icon ?? string.Empty, false);
        var shown = mData.mAdvanced ? mDoublePropData : mPropData1;
        mText_Number.Text = ZFString.Format("x{0}", shown?.nums ?? 0);
    }

    /// <summary>The goods the sector pays now, as the popup would show them (none for a kind that pays nothing).</summary>
    public GoodsData? PrizeShown(out bool doubleOffer, out bool exchangeTip)
    {
        doubleOffer = false;
        exchangeTip = false;
        if (mData is null || mPropData1?.GoodsInfo is not { } info)
        {
            return null;
        }

        int id = mData.mInfo.CorrespondingId;
        switch (info.Type)
        {
            case CollectionGoods.KindGoods:
                doubleOffer = true;
                return mData.mAdvanced ? mDoublePropData : mPropData1;
            case CollectionGoods.KindSkin when !SkinService.Instance.HasSkinById(id):
            case CollectionGoods.KindFace when !SkinService.Instance.HasFaceById(id):
                return mPropData1;
            case CollectionGoods.KindSkin or CollectionGoods.KindFace:
                exchangeTip = true;
                return mPropData2;
            default:
                return null;
        }
    }

    /// <summary>Grants this sector's prize when it is the row that was drawn.</summary>
    public void ShowReward(int rowId)
    {
        if (mData is null || mData.mInfo.Id != rowId)
        {
            return;
        }

        var goods = PrizeShown(out bool doubleOffer, out bool exchangeTip);
        if (goods is null)
        {
            return;
        }

        int id = mData.mInfo.CorrespondingId;
        int kind = mPropData1!.GoodsInfo!.Type;
        if (!exchangeTip && kind == CollectionGoods.KindSkin)
        {
            SkinService.Instance.AddSkin(id, false);
        }
        else if (!exchangeTip && kind == CollectionGoods.KindFace)
        {
            SkinService.Instance.BuyFace(id, false);
        }

        GameEntryBase.UI.OpenUIForm(UIFormId.RewardForm,
            new RewardData(UIFormId.TurnTableForm, [new GoodsData(goods.gid, goods.nums)], string.Empty, doubleOffer, exchangeTip));
    }

    private static GoodsData? First(GoodsData[] list) => list.Length > 0 ? list[0] : null;
}
