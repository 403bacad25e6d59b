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

/// <summary>One goods row of the reward popup: its picture on a spinning light, its count, and a pop as it shows.</summary>
public sealed class RewardItem : ItemRender
{

    /// <summary>The row ends at this scale (it pops past its own size).</summary>
    public const float ShownScale = 1.2f;

    public const float PopSeconds = 0.5f;
    public const float LightTurnSeconds = 6f;

    public Node mLight;
    public Image mImage_Icon;
    public Label mText_Number;
    public GoodsData? mGoodsData;
    public Tween? mTweener;
    public Tween? mTweenerScale;

    public RewardItem(Node transform)
        : base(transform)
    {
        mLight = transform.FindRequired("Image_Light");
        mImage_Icon = transform.FindRequired<Image>("Image_Icon");
        mText_Number = transform.FindRequired<Label>("Text_Number");
    }

    /// <summary>Coins take the opener's picture, or the picture of their amount; other goods their table icon.</summary>
    public void SetData(GoodsData goods, string goldIcon)
    {
        mGoodsData = goods;
        transform!.LocalScale = Vector3.Zero;
        string picture = goods.gid == PropType.Gold && !string.IsNullOrEmpty(goldIcon)
            ? goldIcon
            : PropService.GetGoodsPicture(goods);
        UIUtils.ReplaceImageInAtlas(mImage_Icon, picture, false);
        mText_Number.Text = "x" + goods.nums.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    public void Show()
    {
        transform!.SetActive(true);
        KillTweens();
        mLight.LocalAngle = 0f;
        var tweens = EngineHost.Current.Tweens;
        mTweener = tweens.Spin(mLight, -360f, LightTurnSeconds);
        mTweenerScale = tweens.Scale(transform, new Vector3(ShownScale, ShownScale, 1f), PopSeconds).SetEase(Ease.OutQuad);
    }

    public void Hide()
    {
        transform!.SetActive(false);
        KillTweens();
    }

    private void KillTweens()
    {
        mTweener?.Kill();
        mTweener = null;
        mTweenerScale?.Kill();
        mTweenerScale = null;
    }
}
