/*
 * Shows progress through three video targets and hands out their prizes. RefreshData is the one
 * place that reads the challenge from TaskService and repaints tiers, labels and bar; it runs on
 * opening, after a claim and after a watched video. A tier button passes its number through
 * rewardType to OnBtnRewardClick, which checks the tier's status in mData before claiming. The
 * video button is separate and opens the reward popup with coins.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// The watch-videos starter challenge: a bar over the videos watched with three prize tiers at a third, two
/// thirds and the end. A reached tier's button jumps and claims its goods; a video button gives 100 coins
/// (and, like every video, counts toward the tiers).
/// </summary>
public sealed class StarterChallengerForm : UGuiForm
{
    public const string AdPlaceId = "ad12";
    public const int AdCoins = 100;

    private const float TierShare = 0.33f;
    /// <summary>
    /// Slightly more than TierShare, so that 0.33 + 0.33 + 0.34 fills the bar exactly.
    /// </summary>
    private const float LastTierShare = 0.34f;
    private const float SecondTierBar = 0.66f;
    /// <summary>
    /// Tier states as found in the Status of the challenge data. BarValue treats anything but
    /// Locked as reached, so a claimed tier keeps its third of the bar.
    /// </summary>
    private const int Locked = 0;
    private const int Claimable = 1;
    private const int Claimed = 2;

    public Image mImage_Slider = null!;
    public Label mText_Slider = null!;
    public Label mText_Reward1 = null!;
    public Node mNormal1 = null!;
    public Node mJump1 = null!;
    public Node mMask1 = null!;
    public Label mText_Reward2 = null!;
    public Node mNormal2 = null!;
    public Node mJump2 = null!;
    public Node mMask2 = null!;
    public Label mText_Reward3 = null!;
    /// <summary>
    /// The third tier has a mask but no normal or jump node, so it is not painted through ShowTier.
    /// </summary>
    public Node mMask3 = null!;
    /// <summary>
    /// Tier number 1 to 3 of the last button pressed; another value makes OnBtnRewardClick show the
    /// locked tip.
    /// </summary>
    public int rewardType;
    /// <summary>
    /// Data of the last RefreshData, or null when TaskService has none; claims are checked against
    /// it.
    /// </summary>
    public StarterChallengerCurrData? mData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var slider = Node.FindRequired("Contain/SliderNode/SliderBg");
        mImage_Slider = slider.FindRequired<Image>("Slider");
        mText_Slider = slider.FindRequired<Label>("Image/Text_Slider");
        mText_Reward1 = slider.FindRequired<Label>("Reward1/Text");
        mNormal1 = slider.FindRequired("Reward1/Btn_Reward/Normal");
        mJump1 = slider.FindRequired("Reward1/Btn_Reward/Jump");
        mMask1 = slider.FindRequired("Reward1/Mask");
        mText_Reward2 = slider.FindRequired<Label>("Reward2/Text");
        mNormal2 = slider.FindRequired("Reward2/Btn_Reward/Normal");
        mJump2 = slider.FindRequired("Reward2/Btn_Reward/Jump");
        mMask2 = slider.FindRequired("Reward2/Mask");
        mText_Reward3 = slider.FindRequired<Label>("Reward3/Text");
        mMask3 = slider.FindRequired("Reward3/Mask");
        Node.FindRequired<Button>("BgImage/Btn_Close").AddListener(OnBtnCloseClick);
        // The numbers passed here must match the cases in OnBtnRewardClick.
        slider.FindRequired<Button>("Reward1/Btn_Reward").AddListener(() => OnTierClick(1));
        slider.FindRequired<Button>("Reward2/Btn_Reward").AddListener(() => OnTierClick(2));
        slider.FindRequired<Button>("Reward3/Btn_Reward").AddListener(() => OnTierClick(3));
        Node.FindRequired<Button>("Contain/AdNode/Button").AddListener(OnBtnAdClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SDKManager.Instance.ShowBanner((int)UIFormId.StarterChallengerForm);
        SDKManager.Instance.OnEventCount("starter_show");
        RefreshData();
    }

    /// <summary>The bar fill: a third per tier, each third filled by the videos between its two targets.</summary>
    public static float BarValue(StarterChallengerCurrData data)
    {
        int n = data.PlayAdNum;
        var t1 = data.RewardData1;
        var t2 = data.RewardData2;
        var t3 = data.RewardData3;
        // The float share is multiplied first, which keeps the division from being done in whole
        // numbers. With a target of 5, 2 videos give 0.33 * 2 / 5 = 0.132.
        float b = t1.Status == Locked ? TierShare * n / t1.TargetNum : TierShare;
        if (t2.Status == Locked)
        {
            // Below the first target the difference would be negative and pull the bar back. With
            // targets 5 and 10, 7 videos give 0.33 + 0.33 * 2 / 5 = 0.462. The targets must rise,
            // or the divisor is not positive.
            if (n > t1.TargetNum)
            {
                b += TierShare * (n - t1.TargetNum) / (t2.TargetNum - t1.TargetNum);
            }
        }
        else
        {
            // Replaces the first third instead of adding to it, since a reached second tier means
            // exactly two thirds.
            b = SecondTierBar;
        }

        if (t3.Status != Locked)
        {
            b = 1f;
        }
        else if (n > t2.TargetNum)
        {
            // With targets 10 and 20 and the second tier reached, 15 videos give 0.66 + 0.34 * 5 /
            // 10 = 0.83.
            b += LastTierShare * (n - t2.TargetNum) / (t3.TargetNum - t2.TargetNum);
        }

        return b;
    }

    public void RefreshData()
    {
        mData = TaskService.Instance.StarterChallengerCurrData;
        // Without challenge data the form keeps whatever it showed before.
        if (mData is null)
        {
            return;
        }

        ShowTier(mData.RewardData1.Status, mNormal1, mJump1, mMask1);
        ShowTier(mData.RewardData2.Status, mNormal2, mJump2, mMask2);
        mMask3.SetActive(mData.RewardData3.Status == Claimed);
        mText_Reward1.Text = CollectionUI.Text(mData.RewardData1.TargetNum);
        mText_Reward2.Text = CollectionUI.Text(mData.RewardData2.TargetNum);
        mText_Reward3.Text = CollectionUI.Text(mData.RewardData3.TargetNum);
        mImage_Slider.FillAmount = BarValue(mData);
        int last = mData.RewardData3.TargetNum;
        // The count is capped at the last target, so 25 videos against 20 read "20/20".
        mText_Slider.Text = Framework.ZFString.Format("{0}/{1}", Math.Min(mData.PlayAdNum, last), last);
    }

    public void OnBtnRewardClick()
    {
        CollectionUI.PlayButton();
        var tier = rewardType switch
        {
            1 => mData?.RewardData1,
            2 => mData?.RewardData2,
            3 => mData?.RewardData3,
            _ => null,
        };
        // The pattern also fails for null, so missing data, an unknown tier, a locked one and one
        // already claimed all end in the same tip.
        if (tier is not { Status: Claimable })
        {
            CollectionUI.ShowTip(CollectionTexts.RewardLocked);
            return;
        }

        TaskService.Instance.GetRewardData(tier.TaskId);
        SDKManager.Instance.OnEventCount("starter_reward", new Dictionary<string, string> { ["id_int"] = CollectionUI.Text(rewardType) });
        // Reads the status again after the claim, so the button stops jumping and the mask appears
        // if the tier is now claimed.
        RefreshData();
    }

    public void OnBtnAdClick()
    {
        CollectionUI.PlayButton();
        SDKManager.Instance.OnEventCount("starter_ads_click");
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            // A video that was not watched gives no coins and leaves the display as it is.
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            // The coins travel as goods of the reward popup; this handler does not add them to the
            // balance itself.
            Framework.GameEntryBase.UI.OpenUIForm(UIFormId.RewardForm,
                new RewardData(UIFormId.HomeForm, [new GoodsData(PropType.Gold, AdCoins)], string.Empty, false, false));
            SDKManager.Instance.OnEventCount("starter_ads_succeed");
            // Fetches the challenge again so that a changed video count reaches the bar and tiers.
            RefreshData();
        });
    }

    public void OnBtnCloseClick()
    {
        CollectionUI.PlayButton();
        // Takes down the banner that OnOpen put up, under the same form id.
        SDKManager.Instance.CloseBanner((int)UIFormId.StarterChallengerForm);
        Close(true);
    }

    private static void ShowTier(int status, Node normal, Node jump, Node mask)
    {
        // Locked shows the normal button, claimable the jumping one, and claimed the normal one
        // under the mask. Normal and jump are thus never active together.
        normal.SetActive(status != Claimable);
        jump.SetActive(status == Claimable);
        mask.SetActive(status == Claimed);
    }

    private void OnTierClick(int tier)
    {
        // Must be set before the call, because OnBtnRewardClick takes no argument and reads the
        // tier from this field.
        rewardType = tier;
        OnBtnRewardClick();
    }
}
