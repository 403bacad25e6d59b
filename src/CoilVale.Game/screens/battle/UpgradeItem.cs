/*
 * Draws one skill row and sells its next level. SetData binds a BuffVO and its table row, then
 * RefreshData looks up the price of the next level and shows either the coin button, the video
 * button or neither. Both click handlers raise the level through PlayerService, play the effect
 * and call RefreshBuff, which fetches the skill again before redrawing. Without that fetch the row
 * could go on showing and pricing the old level.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One skill of the results: icon, level and pips, and the next level for coins or for a video.</summary>
public sealed class UpgradeItem : ItemRender
{
    public const int MaxLevel = 10;
    public const string VideoPlacement = "ad2";

    private readonly Image mImage_Icon;
    private readonly Label mText_Level;
    private readonly List<Node> mMaskList = [];
    private readonly Button mButton_Upgrade;
    private readonly Label Text_Number;
    private readonly Button mButton_Ad;
    private readonly ParticleSystem2D? mParticle;
    private BuffVO? mBuffVO;
    private ZFPropInfo? mPropInfo;
    /// <summary>
    /// Row of the next level, not the current one; null when the table has none, which RefreshData
    /// takes as nothing left to buy.
    /// </summary>
    private ZFCultivateInfo? mCultivateInfo;

    /// <summary>
    /// Listeners are added here and not in SetData, so binding the row to another skill doesn't
    /// make one tap fire twice.
    /// </summary>
    public UpgradeItem(Node transform)
        : base(transform)
    {
        mImage_Icon = transform.FindRequired<Image>("Image_Icon");
        mText_Level = transform.FindRequired<Label>("Text_Level");
        var grid = transform.FindRequired("Grid");
        for (int i = 0; i < grid.ChildCount; i++)
        {
            mMaskList.Add(grid.GetChild(i).FindRequired("Mask"));
        }

        mButton_Upgrade = transform.FindRequired<Button>("Button_Upgrade");
        Text_Number = mButton_Upgrade.Node.FindRequired<Label>("BtnLayout/Text_Number");
        mButton_Ad = transform.FindRequired<Button>("Button_Ad");
        // Inactive nodes are searched too, because the effect may be switched off until
        // PlayParticle activates it.
        mParticle = mImage_Icon.Node.GetComponentInChildren<ParticleSystem2D>(includeInactive: true);
        mButton_Upgrade.AddListener(OnBtnUpgradeClick);
        mButton_Ad.AddListener(OnBtnAdClick);
    }

    public BuffVO? Skill => mBuffVO;

    public string LevelText => mText_Level.Text;

    public bool CoinButtonShown => mButton_Upgrade.Node.ActiveSelf;

    public bool AdButtonShown => mButton_Ad.Node.ActiveSelf;

    public int PipsShown
    {
        get
        {
            int n = 0;
            foreach (var pip in mMaskList)
            {
                n += pip.ActiveSelf ? 1 : 0;
            }

            return n;
        }
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        mBuffVO = data as BuffVO;
        if (mBuffVO is null)
        {
            // Nothing is redrawn without a skill; the click handlers return early while mBuffVO is
            // null.
            return;
        }

        mPropInfo = GameEntryBase.DataTable?.GetDataTable<ZFPropInfo>()?.GetDataRow(mBuffVO.ID);
        RefreshData();
    }

    /// <summary>Reads the skill again from the player's record (after an upgrade or a coin change).</summary>
    public void RefreshBuff()
    {
        // If the record has no entry for the id, the row keeps the skill it already holds and
        // still redraws, which picks up a changed coin balance.
        if (mBuffVO is not null && PlayerService.Instance.GetBuffByPropId(mBuffVO.ID) is { } vo)
        {
            mBuffVO = vo;
        }

        RefreshData();
    }

    public void RefreshData()
    {
        if (mBuffVO is not { } vo)
        {
            return;
        }

        // Rows are keyed by the level they lead to: a skill at level 3 reads row 4 for its price.
        mCultivateInfo = GameEntryBase.DataTable?.GetDataTable<ZFCultivateInfo>()?.GetDataRow(vo.Level + 1);
        if (mPropInfo is not null)
        {
            UIUtils.ReplaceImageInAtlas(mImage_Icon, mPropInfo.Icon, false);
        }

        mText_Level.Text = ZFString.Format("Lv{0}", Math.Min(vo.Level, MaxLevel).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < mMaskList.Count; i++)
        {
            // Level 3 lights the pips at indexes 0 to 2; a level beyond the number of pips lights
            // them all.
            mMaskList[i].SetActive(i < vo.Level);
        }

        if (mCultivateInfo is not { } next)
        {
            mButton_Upgrade.Node.SetActive(false);
            mButton_Ad.Node.SetActive(false);
            return;
        }

        // Coins are offered only if the level allows them and the player holds enough; a level
        // with another UpdateMethod, or one too dear, goes to the video button.
        bool forCoins = next.UpdateMethod == 0 && PropService.Instance.IsEnough(PropType.Gold, next.CostCount);
        mButton_Upgrade.Node.SetActive(forCoins);
        mButton_Ad.Node.SetActive(!forCoins);
        if (forCoins)
        {
            Text_Number.Text = ZFString.Format("x{0}", next.CostCount.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnBtnUpgradeClick()
    {
        if (mCultivateInfo is not { } next || mBuffVO is not { } vo)
        {
            return;
        }

        SDKManager.Instance.OnEventCount("game_result_upgrade");
        // Checked again at the tap, since the balance may have dropped after the button was drawn;
        // the shop opens and nothing is spent.
        if (!PropService.Instance.IsEnough(PropType.Gold, next.CostCount))
        {
            UIManager.Instance.ShowShop();
            return;
        }

        // A negative amount takes the coins. The price comes from the row read before the upgrade,
        // as RefreshBuff moves mCultivateInfo on to the following level.
        PropService.Instance.AddProp(PropType.Gold, -next.CostCount);
        PlayerService.Instance.AddBuffId(vo.ID);
        PlayParticle();
        RefreshBuff();
    }

    public void OnBtnAdClick()
    {
        if (mBuffVO is not { } vo)
        {
            return;
        }

        GameEntryBase.Sound.PlaySoundById(BattleSounds.Button);
        SDKManager.Instance.OnEventCount("game_result_upgrade");
        // Copied so that the report raises the skill that was tapped, even if SetData has bound
        // the row to another one during the video.
        int id = vo.ID;
        SDKManager.Instance.ShowRewardAd(VideoPlacement, report =>
        {
            if (report is ZFAdData { mStatus: CallBackStatus.CALL_SUCCESS })
            {
                PlayerService.Instance.AddBuffId(id);
                PlayParticle();
                RefreshBuff();
            }
        });
    }

    private void PlayParticle()
    {
        if (mParticle is null)
        {
            return;
        }

        // Activated first, since the node may have been found inactive.
        mParticle.Node.SetActive(true);
        mParticle.Play();
    }
}
