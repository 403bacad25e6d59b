/*
 * Draws one roster record into a ranking row and redraws only the texts and images whose values
 * changed. SetData stores the record and calls RefreshData, which compares it with the last shown
 * rank, name and score, passes rank changes to ShowRank, then sets the colour and may start the
 * swell through ShowAnim. Which swells have already played is kept in PlayerService rather than in
 * the row, because the player's record moves from row to row as the rank changes.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One row of the live top ten: medal and band for the first three, "rank.name" below, the score.</summary>
public sealed class MiniRankingItemForm : ItemRender
{
    public const float AnimScale = 2f;
    public const float AnimGrowSeconds = 1f;
    public const float AnimBackSeconds = 0.5f;

    private static readonly Color First = Color.FromHtml("#FFE8A0");
    private static readonly Color Second = Color.FromHtml("#F0A8FF");
    private static readonly Color Third = Color.FromHtml("#F58060");
    private static readonly Color Other = Color.FromHtml("#FFD4A1");
    private static readonly Color Own = Color.FromHtml("#E4FF4E");

    private readonly Node mContentNode;
    private readonly Image mImage_Bg;
    private readonly Image mImage_Rank;
    private readonly Label mText_RankAndPlayerName;
    private readonly Label mText_Score;
    private FakeAIData? mFakeAIData;
    /// <summary>
    /// The -1 values match no rank, which starts at 1, and not a score of 0 either, so the first
    /// record is drawn in full.
    /// </summary>
    private int mShownRank = -1;
    private int mShownScore = -1;
    private string? mShownName;

    public MiniRankingItemForm(Node transform)
        : base(transform)
    {
        mContentNode = transform.FindRequired("ContentNode");
        mImage_Bg = mContentNode.FindRequired<Image>("Image_Bg");
        mImage_Rank = mContentNode.FindRequired<Image>("Layout/Icon_Rank");
        mText_RankAndPlayerName = mContentNode.FindRequired<Label>("Layout/Text_RankAndPlayerName");
        mText_Score = mContentNode.FindRequired<Label>("Text_Score");
    }

    public FakeAIData? Data => mFakeAIData;

    public string NameText => mText_RankAndPlayerName.Text;

    public string ScoreText => mText_Score.Text;

    public Node ContentNode => mContentNode;

    public override void SetData(object? data)
    {
        base.SetData(data);
        mFakeAIData = data as FakeAIData;
        RefreshData();
    }

    public void RefreshData()
    {
        // Data that is not a FakeAIData leaves the record null, and the row then keeps what it
        // last showed.
        if (mFakeAIData is not { } record)
        {
            return;
        }

        int rank = record.Rank;
        // The name is compared by reference, which costs nothing per refresh; an equal name held
        // in another string object merely causes one extra redraw.
        if (rank != mShownRank || !ReferenceEquals(record.Name, mShownName))
        {
            mShownRank = rank;
            mShownName = record.Name;
            ShowRank(rank, record.Name);
        }

        if (record.Score != mShownScore)
        {
            mShownScore = record.Score;
            mText_Score.Text = record.Score.ToString(CultureInfo.InvariantCulture);
        }

        // The colour is set on every refresh, outside the caches, since a row may pass from the
        // player to another record. The player's own colour wins over the medal colours, even in
        // first place.
        bool own = record.ID == PlayerService.Instance.PlayerEntityID;
        var colour = own ? Own : ColourOf(rank);
        mText_RankAndPlayerName.Color = colour;
        mText_Score.Color = colour;
        // The place must be hit exactly at a refresh: a climb from 6 to 4 plays nothing, because 4
        // is not in the list and 5 was not seen. The state is set before the animation starts, so
        // the next refresh at the same place does not start it again.
        if (own && rank is 1 or 3 or 5 or 10 && !PlayerService.Instance.GetAnimState(rank))
        {
            PlayerService.Instance.ChangeState(rank, true);
            ShowAnim();
        }
    }

    /// <summary>The player's row swells once when the player reaches place 1, 3, 5 or 10.</summary>
    public void ShowAnim()
    {
        ZFDebug.Log("玩家排名提升，展示一次动画");
        var tweens = EngineHost.Current.Tweens;
        // Running tweens on the node are ended first, so that two swells do not pull on the same
        // scale. The new one grows to 2 in one second and its completion starts the half-second
        // return to 1.
        tweens.Kill(mContentNode);
        tweens.ScaleAxis(mContentNode, 1, AnimScale, AnimGrowSeconds)
            .OnComplete(() => tweens.ScaleAxis(mContentNode, 1, 1f, AnimBackSeconds));
    }

    private void ShowRank(int rank, string name)
    {
        // The medal stands in for the number, so the text is the name alone. Rank 2 loads
        // TB_mingci_02 and ui_bg_the02; rank 4 hides both images and writes the number before the
        // name.
        if (rank < 4)
        {
            UIUtils.ReplaceImageInAtlas(mImage_Rank, "BattleRank", ZFString.Format("TB_mingci_0{0}", rank.ToString(CultureInfo.InvariantCulture)),
                false, ZFConstant.Standard.PATH_UI);
            UIUtils.ReplaceImageInAtlas(mImage_Bg, "Battle", ZFString.Format("ui_bg_the0{0}", rank.ToString(CultureInfo.InvariantCulture)),
                false, ZFConstant.Standard.PATH_UI);
            mImage_Rank.Node.SetActive(true);
            mImage_Bg.Node.SetActive(true);
            mText_RankAndPlayerName.Text = name;
            return;
        }

        mImage_Rank.Node.SetActive(false);
        mImage_Bg.Node.SetActive(false);
        mText_RankAndPlayerName.Text = ZFString.Format("{0}.{1}", rank.ToString(CultureInfo.InvariantCulture), name);
    }

    private static Color ColourOf(int rank) => rank switch
    {
        1 => First,
        2 => Second,
        3 => Third,
        _ => Other,
    };
}
