/*
 * Draws one challenge row each time Show is called and hooks its claim button to the caller's
 * action. Show resolves the child widgets through Find, then takes the task's row, raw statistic
 * and bar fill from ChallengeUnits and pushes them into stars, texts, reward and button. Texts use
 * converted units, while the bar and the button picture use raw numbers. Name, progress, count and
 * button widgets may be missing and are then skipped.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// One row of the challenge list: the chain's name, a star per level, the progress and the reward of the
/// level shown, and the claim button. The row finds its parts by name the first time it is used.
/// </summary>
public sealed class ChallengeItem : Component
{
    public const string StarLit = "Challenge/ui_bg_tiaozhanxing01";
    public const string StarDark = "Challenge/ui_bg_tiaozhanxing02";
    public const string ButtonReady = "Challenge/ui_bnt_tiaozhan01";
    public const string ButtonCounting = "Challenge/ui_bnt_tiaozhan02";
    public const string ButtonClaimed = "Challenge/ui_bnt_tiaozhan03";
    public const int ClaimText = 4060;
    public const int ClaimedText = 4061;

    private static readonly Color ClaimedColour = Color.FromHtml("#C9C2B2");
    private static readonly Color ClaimColour = Color.FromHtml("#F1FBFF");

    private bool _found;

    public LanguageChange? ItemName;
    public List<Image> Stars = [];
    public Image? ProgressBar;
    public Label? ProgressText;
    public Image? RewardIcon;
    public Label? RewardNum;
    public Button? Btn;
    public Label? BtnText;

    public string ButtonPicture { get; private set; } = string.Empty;

    /// <summary>Fills the row from chain data; <paramref name="onClaim"/> replaces the button's listeners.</summary>
    public void Show(ChallengeItemData data, Action onClaim)
    {
        Find();
        var (row, value, fill) = ChallengeUnits.Read(data.TaskItemData.TaskId);
        // Stars past MaxLevel are hidden and the first TaskLevel ones are lit: with five stars,
        // MaxLevel 3 and TaskLevel 1, star 0 is lit, 1 and 2 are dark, 3 and 4 are hidden.
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            star.Node.SetActive(i < data.MaxLevel);
            if (i < data.MaxLevel)
            {
                UIUtils.ReplaceImageInAtlas(star, i < data.TaskLevel ? StarLit : StarDark, true);
            }
        }

        // Without a table row the stars are already updated, but texts, bar, reward and button
        // keep what an earlier call left.
        if (row is null)
        {
            return;
        }

        // Both numbers get the same conversion so they share a unit: for statistic 10, a target of
        // 600 and a value of 330 read "5/10", while the bar fill is 330/600 = 0.55.
        int target = ChallengeUnits.Shown(row.PlayerDataId, row.TaskTarget);
        int shown = ChallengeUnits.Shown(row.PlayerDataId, value);
        string targetText = target.ToString(CultureInfo.InvariantCulture);
        ItemName?.InsertLanguage(ChallengeUnits.NameId(row), targetText);
        if (ProgressText is not null)
        {
            // A completed task prints the target on both sides, so a statistic that has run past
            // it does not read as, say, 12/10.
            ProgressText.Text = (data.IsComplete ? targetText : shown.ToString(CultureInfo.InvariantCulture)) + "/" + targetText;
        }

        if (ProgressBar is not null)
        {
            ProgressBar.FillAmount = fill;
        }

        var goods = PropService.Instance.GetRewards(row.Reward);
        if (goods.Length > 0)
        {
            if (RewardNum is not null)
            {
                RewardNum.Text = "X" + goods[0].nums.ToString(CultureInfo.InvariantCulture);
            }

            UIUtils.ReplaceImageInAtlas(RewardIcon, PropService.GetGoodsPicture(goods[0]), true);
        }

        bool claimed = data.TaskItemData.ReceiveStatus == 1;
        // Claimed wins over ready, and ready compares raw values: 599 of 600 seconds still gives
        // the counting picture.
        ButtonPicture = claimed ? ButtonClaimed : value >= row.TaskTarget ? ButtonReady : ButtonCounting;
        if (BtnText is not null)
        {
            BtnText.GetComponent<LanguageChange>()?.RefreshLanguageWithId(claimed ? ClaimedText : ClaimText);
            BtnText.Color = claimed ? ClaimedColour : ClaimColour;
        }

        if (Btn is not null)
        {
            UIUtils.ReplaceImageInAtlas(Btn.Node.GetComponent<Image>(), ButtonPicture, false);
            Btn.Interactable = data.IsComplete && !claimed;
            // A row can be shown again, so old listeners go first; otherwise one click would also
            // run the claim actions of earlier calls.
            Btn.RemoveAllListeners();
            Btn.AddListener(onClaim);
        }
    }

    private void Find()
    {
        if (_found)
        {
            return;
        }

        // Set before the lookups, so missing parts are not searched for again and Stars is not
        // filled twice.
        _found = true;
        ItemName = Node.Find("Text_Name")?.GetComponent<LanguageChange>();
        if (Node.Find("Stars") is { } stars)
        {
            for (int i = 0; i < stars.ChildCount; i++)
            {
                if (stars.GetChild(i).GetComponent<Image>() is { } star)
                {
                    Stars.Add(star);
                }
            }
        }

        ProgressBar = Node.Find("Progress/Bar")?.GetComponent<Image>();
        ProgressText = Node.Find("Progress/Text")?.GetComponent<Label>();
        RewardIcon = Node.Find("Reward/Icon")?.GetComponent<Image>();
        RewardNum = Node.Find("Reward/Text")?.GetComponent<Label>();
        Btn = Node.Find("Btn")?.GetComponent<Button>();
        BtnText = Node.Find("Btn/Text")?.GetComponent<Label>();
    }
}
