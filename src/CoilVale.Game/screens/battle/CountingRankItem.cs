/*
 * Turns a kill count and a final place into a signed season total, books it through RankService
 * and draws the outcome. Show works in a fixed order: it takes the fee from the level held before
 * booking, writes the parts and the total, calls ChangeScore, and reads the player data again so
 * that ShowLevel draws the state after booking. ShowLevel then shows either the slider or the
 * completed node, not both. Missing player data counts as level 1 with a score of 0.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The survival result: the season points of the game (kills and place minus the level's entry fee), booked
/// into the ranking season here and nowhere else, and the bar toward the next level.
/// </summary>
public sealed class CountingRankItem : ItemRender
{
    public const int TopLevel = 5;
    public const int PointsPerKill = 3;
    public const int FeePerLevel = 10;

    private readonly Label mText_EntryFee;
    private readonly LanguageChange mLanguageKill;
    private readonly Label mText_RankKill;
    private readonly LanguageChange mLanguageRank;
    private readonly Label mText_Ranking;
    private readonly Label mText_RankScore;
    private readonly Node mSliderNode;
    private readonly Label mText_Slider;
    private readonly Image mImage_Slider;
    private readonly Image mImage_Left;
    private readonly Label mText_LeftScore;
    private readonly Image mImage_Right;
    private readonly Label mText_RightScore;
    private readonly Node mCompleateNode;
    private readonly Label mText_CurrScore;

    public CountingRankItem(Node transform)
        : base(transform)
    {
        mText_EntryFee = transform.FindRequired<Label>("EntryFee/Text_EntryFee");
        mLanguageKill = transform.FindRequired<LanguageChange>("Kill/Text_Title");
        mText_RankKill = transform.FindRequired<Label>("Kill/Text_Kill");
        mLanguageRank = transform.FindRequired<LanguageChange>("Rank/Text_Title");
        mText_Ranking = transform.FindRequired<Label>("Rank/Text_Rank");
        mText_RankScore = transform.FindRequired<Label>("Score/Text_Score");
        mSliderNode = transform.FindRequired("Slider");
        mText_Slider = mSliderNode.FindRequired<Label>("Text_Slider");
        mImage_Slider = mSliderNode.FindRequired<Image>("SliderBg/Image_Slider");
        mImage_Left = mSliderNode.FindRequired<Image>("LeftRank");
        mText_LeftScore = mSliderNode.FindRequired<Label>("LeftRank/Text_Score");
        mImage_Right = mSliderNode.FindRequired<Image>("RightRank");
        mText_RightScore = mSliderNode.FindRequired<Label>("RightRank/Text_Score");
        mCompleateNode = transform.FindRequired("Compleate");
        mText_CurrScore = mCompleateNode.FindRequired<Label>("Text_Score");
    }

    public string FeeText => mText_EntryFee.Text;

    public string KillPointsText => mText_RankKill.Text;

    public string RankPointsText => mText_Ranking.Text;

    public string TotalText => mText_RankScore.Text;

    public string SliderText => mText_Slider.Text;

    public bool AtTop => mCompleateNode.ActiveSelf;

    /// <summary>Season points for the final place in survival.</summary>
    public static int GetRankScore(int rank) => rank switch
    {
        1 => 100,
        >= 2 and <= 4 => 60,
        >= 5 and <= 9 => 40,
        >= 10 and <= 19 => 30,
        >= 20 and <= 29 => 20,
        >= 30 and <= 49 => 10,
        _ => 0,
    };

    /// <summary>
    /// Call this once per game. It books the total on each call, so using it to redraw the row
    /// would add the same points again.
    /// </summary>
    public void Show(int kill, int rank)
    {
        transform!.SetActive(true);
        var ranking = RankService.Instance;
        // Read before ChangeScore, because the fee depends on the level held when the game ended,
        // not on one reached through this result.
        var before = ranking.RankData.PlayerData;
        // Each level above the first adds 10: level 1 pays 0, level 3 pays 3 * 10 - 10 = 20. Max
        // keeps a level of 0 from giving a fee of -10.
        int fee = Math.Max(0, (before?.CurrRank ?? 1) * FeePerLevel - FeePerLevel);
        mText_EntryFee.Text = fee > 0 ? "-" + Text(fee) : Text(fee);
        int killPoints = kill * PointsPerKill;
        mText_RankKill.Text = "+" + Text(killPoints);
        int rankPoints = GetRankScore(rank);
        mText_Ranking.Text = "+" + Text(rankPoints);
        // Example: level 3, 4 kills and place 7 give 40 + 12 - 20 = 32, shown as "+32". Level 5
        // with no kills at place 50 gives 0 + 0 - 40 = -40, whose minus sign comes from the number
        // itself.
        int total = rankPoints + killPoints - fee;
        mText_RankScore.Text = total >= 0 ? "+" + Text(total) : Text(total);
        ranking.ChangeScore(kill, total);
        // The player data is fetched anew instead of reusing the earlier variable, so the bar
        // shows the level and score after booking.
        ShowLevel(ranking, ranking.RankData.PlayerData);
        // The titles carry the raw kill count and place, while the labels beside them show the
        // points these earned.
        mLanguageKill.InsertLanguage(0, Formatted(BattleTexts.RankedKills, kill));
        mLanguageRank.InsertLanguage(0, Formatted(BattleTexts.RankedRank, rank));
    }

    private void ShowLevel(RankService ranking, RankItemData? player)
    {
        int level = player?.CurrRank ?? 1;
        int score = player?.RankScore ?? 0;
        // At TopLevel or above no row is looked up, so the null branch below covers both the end
        // of the ladder and a missing row.
        var next = level < TopLevel ? ranking.GetRankInfo(level + 1) : null;
        if (next is null)
        {
            // The top level, or a table without the next level's row.
            mText_CurrScore.Text = Text(score);
            mSliderNode.SetActive(false);
            mCompleateNode.SetActive(true);
            return;
        }

        mText_Slider.Text = Text(score) + "/" + Text(next.RankScore);
        // The cast makes this a float division: 30 of 120 fills 0.25, where int division would
        // give 0. A next level that needs no points shows a full bar instead of dividing by zero.
        mImage_Slider.FillAmount = next.RankScore > 0 ? (float)score / next.RankScore : 1f;
        // The name is a fixed "0" plus the level, so level 3 loads "ui_bg_paiwei03". The left
        // badge uses the player's level, the right one the level stored in the next row.
        UIUtils.ReplaceImageInAtlas(mImage_Left, "Common/ui_bg_paiwei0" + Text(level), false);
        UIUtils.ReplaceImageInAtlas(mImage_Right, "Common/ui_bg_paiwei0" + Text(next.RankLevel), false);
        mText_LeftScore.Text = Text(score);
        mText_RightScore.Text = Text(next.RankScore);
        mSliderNode.SetActive(true);
        mCompleateNode.SetActive(false);
    }

    /// <summary>
    /// Looks the text up by its id written as a string. Without a localization service, or when the
    /// text is empty, the bare number is returned, so the title still shows the value.
    /// </summary>
    private static string Formatted(int textId, int value)
    {
        string text = GameEntryBase.Localization?.GetString(textId.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
        return text.Length > 0 ? ZFString.Format(text, Text(value)) : Text(value);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
