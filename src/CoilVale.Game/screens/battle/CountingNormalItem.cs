/*
 * Fills a result row from numbers that are already final: the constructor binds four labels by
 * path, and Show writes them in the invariant culture, reports the game to the SDK and then makes
 * the row visible. The text properties read straight from the labels, so they hold the layout's
 * text until Show has run.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>The result row of every mode but team and survival: rank, score, kills and coins.</summary>
public sealed class CountingNormalItem : ItemRender
{
    public const int ResultShowEvent = 22011;

    private readonly Label mText_Score;
    private readonly Label mText_Kill;
    private readonly Label mText_Rank;
    private readonly Label mText_Gold;

    public CountingNormalItem(Node transform)
        : base(transform)
    {
        mText_Score = transform.FindRequired<Label>("Score/Text_Score");
        mText_Kill = transform.FindRequired<Label>("Kill/Text_Kill");
        mText_Rank = transform.FindRequired<Label>("Rank/Text_Rank");
        mText_Gold = transform.FindRequired<Label>("Gold/Text_Gold");
    }

    public string RankText => mText_Rank.Text;

    public string ScoreText => mText_Score.Text;

    public string KillText => mText_Kill.Text;

    public string GoldText => mText_Gold.Text;

    public void Show(int rank, int score, int kill, int allGold, double gameDuration)
    {
        mText_Rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        mText_Score.Text = score.ToString(CultureInfo.InvariantCulture);
        mText_Kill.Text = kill.ToString(CultureInfo.InvariantCulture);
        mText_Gold.Text = allGold.ToString(CultureInfo.InvariantCulture);
        // The order differs from Show's own parameters: score, coins, rank, kills. All four are
        // ints, so a swap would still compile.
        SDKManager.Instance.ResultEvent(ResultShowEvent, score, allGold, rank, kill, (float)gameDuration);
        transform!.SetActive(true);
    }
}
