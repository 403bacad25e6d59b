/*
 * Draws one reward card and animates its entry, driven by a form that keeps its cards and reuses
 * them. SetData puts the card under its grid, fills it and starts a scale tween; Hide switches the
 * card off and stops that tween, after which SetData can show it again.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>One card of the task reward popup: picture and count, popping in.</summary>
public sealed class CurrencyRewardItem : ItemRender
{
    public const float PopSeconds = 0.5f;

    public Node mNode;
    public Image mImage_Icon;
    public Label mText_Number;
    public Tween? mTweenerScale;
    public CurrencyRewardStruct mData;

    public CurrencyRewardItem(Node transform)
        : base(transform)
    {
        mNode = transform.FindRequired("ImageBg");
        mImage_Icon = mNode.FindRequired<Image>("Image_Icon");
        mText_Number = mNode.FindRequired<Label>("Text");
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        if (data is not CurrencyRewardStruct row)
        {
            return;
        }

        mData = row;
        var node = transform!;
        node.SetParent(row.mParent, worldPositionStays: false);
        // The root stays at full scale; only the inner ImageBg node is animated.
        node.LocalScale = Vector3.One;
        // A running tween must stop first, or it would go on changing the scale that is reset to
        // zero next.
        mTweenerScale?.Kill();
        mNode.LocalScale = Vector3.Zero;
        var goods = row.mGoodData;
        UIUtils.ReplaceImageInAtlas(mImage_Icon, PropService.GetGoodsPicture(goods), false);
        mText_Number.Text = "x" + goods.nums.ToString(CultureInfo.InvariantCulture);
        node.SetActive(true);
        // OutBack overshoots full size a little before settling at 1.
        mTweenerScale = EngineHost.Current.Tweens.Scale(mNode, 1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        transform!.SetActive(false);
        mTweenerScale?.Kill();
        mTweenerScale = null;
    }
}
