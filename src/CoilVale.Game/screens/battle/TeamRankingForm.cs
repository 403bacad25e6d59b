/*
 * Adds up the three team scores, sorts the three bars and ends the game when a team passes the
 * target. OnUpdate calls RefreshData while play is running; it sums the roster, updates texts and
 * fills through ShowTeam, moves the bars through Order, and then calls RefreshTeamRank. That order
 * matters, because the player's team place is read from the position of its bar. Once mGameOver is
 * set the frame updates stop, until a RestartGameTime event or a new opening clears it.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The race of the three teams in team mode: team sums every frame, the bars ordered by standing, the
/// player's team place kept in the battle state, and the end of the game once a team passes the target.
/// </summary>
public sealed class TeamRankingForm : UGuiForm
{
    public const int TargetParamId = 1003;

    private readonly EventHandler<GameEventArgs> _onGameState;
    private LanguageChange mLanguageTitle = null!;
    private Node mGreenNode = null!;
    private Node mYellowNode = null!;
    private Node mRedNode = null!;
    private Image mImage_GreenSlider = null!;
    private Image mImage_YellowSlider = null!;
    private Image mImage_RedSlider = null!;
    private Label mText_GreenScore = null!;
    private Label mText_YellowScore = null!;
    private Label mText_RedScore = null!;
    private LanguageChange mOwnLanguage = null!;
    /// <summary>
    /// Last written scores in the order green, yellow, red; -1 forces the first write even for a
    /// score of 0.
    /// </summary>
    private readonly int[] mShownScores = [-1, -1, -1];
    private int mShownOwn = -1;

    public FakeAIData? mOwnData;
    /// <summary>
    /// The manager's own team list, held by reference, so score changes reach the sums without a
    /// copy step.
    /// </summary>
    public List<FakeAIData> rankingList = [];
    public int mTargetScore;
    public int mScore1;
    public int mScore2;
    public int mScore3;
    public bool mGameOver;

    public TeamRankingForm()
    {
        _onGameState = OnGameStateChange;
    }

    public Node GreenNode => mGreenNode;

    public Node YellowNode => mYellowNode;

    public Node RedNode => mRedNode;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var list = Node.FindRequired("Contain/ListBG");
        mLanguageTitle = list.FindRequired<LanguageChange>("Image_TitleBg/Text_Title");
        mGreenNode = list.FindRequired("Node/GreenNode");
        mYellowNode = list.FindRequired("Node/YellowNode");
        mRedNode = list.FindRequired("Node/RedNode");
        mImage_GreenSlider = mGreenNode.FindRequired<Image>("Image_SliderBg/Image_Slider");
        mImage_YellowSlider = mYellowNode.FindRequired<Image>("Image_SliderBg/Image_Slider");
        mImage_RedSlider = mRedNode.FindRequired<Image>("Image_SliderBg/Image_Slider");
        mText_GreenScore = mGreenNode.FindRequired<Label>("Text_Slider");
        mText_YellowScore = mYellowNode.FindRequired<Label>("Text_Slider");
        mText_RedScore = mRedNode.FindRequired<Label>("Text_Slider");
        mOwnLanguage = list.FindRequired<LanguageChange>("Image_Own/Text_Own");
        SetPhoneX(null, "Image_Mask");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntryBase.Event.Subscribe(GameStateChangeEventArgs.EventId, _onGameState);
        rankingList = FakeAIManager.Instance?.mTeamList ?? [];
        mOwnData = rankingList.Find(static r => r.IsPlayer);
        string target = GameService.Instance.GetParamValue(TargetParamId);
        // Text that is not a whole number gives a target of 0, for which ShowTeam keeps the bars
        // empty; the title shows the text as it came.
        mTargetScore = int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out int t) ? t : 0;
        mLanguageTitle.InsertLanguage(target);
        mImage_GreenSlider.FillAmount = 0f;
        mImage_YellowSlider.FillAmount = 0f;
        mImage_RedSlider.FillAmount = 0f;
        // The labels may still show the previous game, so the caches are reset to make RefreshData
        // write them all.
        mShownScores[0] = mShownScores[1] = mShownScores[2] = -1;
        mShownOwn = -1;
        RefreshData();
        mGameOver = false;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Nothing is summed while movement is locked, so the bars hold still then and after the
        // end of the game.
        if (GameService.Instance.CanMove && !mGameOver)
        {
            RefreshData();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntryBase.Event.Unsubscribe(GameStateChangeEventArgs.EventId, _onGameState);
        mImage_GreenSlider.FillAmount = 0f;
        mImage_YellowSlider.FillAmount = 0f;
        mImage_RedSlider.FillAmount = 0f;
    }

    public void RefreshData()
    {
        bool dead = GameService.Instance.IsPlayerDead;
        mScore1 = mScore2 = mScore3 = 0;
        foreach (var record in rankingList)
        {
            // A dead player's points leave the team sum until the revival, so a team's bar can
            // shrink and its place can drop.
            if (record.IsPlayer && dead)
            {
                continue;
            }

            switch (record.TeamType)
            {
                case 1:
                    mScore1 += record.Score;
                    break;
                case 2:
                    mScore2 += record.Score;
                    break;
                // Any type other than 1 and 2 counts for the red team; RefreshTeamRank picks the
                // player's bar by the same rule, and the two must stay in step.
                default:
                    mScore3 += record.Score;
                    break;
            }
        }

        ShowTeam(0, mScore1, mText_GreenScore, mImage_GreenSlider);
        ShowTeam(1, mScore2, mText_YellowScore, mImage_YellowSlider);
        ShowTeam(2, mScore3, mText_RedScore, mImage_RedSlider);
        // Each call moves a bar only if it is first or last. With green 300, yellow 100 and red
        // 200, green stays in front, yellow goes to the end, and red ends up in the middle without
        // being moved.
        Order(mGreenNode, mScore1, mScore2, mScore3);
        Order(mYellowNode, mScore2, mScore1, mScore3);
        Order(mRedNode, mScore3, mScore1, mScore2);
        int own = dead || mOwnData is null ? 0 : mOwnData.Score;
        if (own != mShownOwn)
        {
            mShownOwn = own;
            mOwnLanguage.InsertLanguage(own.ToString(CultureInfo.InvariantCulture));
        }

        RefreshTeamRank();
    }

    /// <summary>The player's team place from the bars' order; past the target the game ends.</summary>
    public void RefreshTeamRank()
    {
        var game = GameService.Instance;
        // Without a player record the green bar is used.
        var bar = (mOwnData?.TeamType ?? 1) switch
        {
            1 => mGreenNode,
            2 => mYellowNode,
            _ => mRedNode,
        };
        // Sibling index 0 is first place. Another child under the bars' parent would shift this
        // number, and so would reading it before the Order calls.
        game.mTeamRank = bar.SiblingIndex + 1;
        // The target must be exceeded: with a target of 3000 a team at 3000 plays on and one at
        // 3001 ends the game.
        if (mGameOver || (mScore1 <= mTargetScore && mScore2 <= mTargetScore && mScore3 <= mTargetScore))
        {
            return;
        }

        // Set before the results are opened, so that a further call of this method cannot open
        // them again; the CanMove lock below also stops the refresh in OnUpdate.
        mGameOver = true;
        game.CanMove = false;

        // A revive offer left open would respawn the player behind the results.
        var ui = GameEntryBase.UI;
        if (ui.HasUIForm(UIFormId.RebornForm))
        {
            ui.CloseUIForm(UIFormId.RebornForm);
        }

        if (FakeAIManager.Instance is { } roster)
        {
            game.ShowResultForm(roster.TeamPlayerData());
        }
    }

    private void ShowTeam(int index, int score, Label label, Image fill)
    {
        if (mShownScores[index] != score)
        {
            mShownScores[index] = score;
            label.Text = score.ToString(CultureInfo.InvariantCulture);
        }

        // A score of 1500 against 3000 fills half the bar. The cast keeps the division from being
        // cut to 0, and a target of 0 is kept out of the division.
        fill.FillAmount = mTargetScore > 0 ? (float)score / mTargetScore : 0f;
    }

    private static void Order(Node bar, int score, int other1, int other2)
    {
        // Last place needs a score strictly below both others, so two teams tied at the bottom
        // keep their present order.
        if (score < other1 && score < other2)
        {
            if (bar.SiblingIndex != bar.Parent!.ChildCount - 1)
            {
                bar.SetAsLastSibling();
            }
        }
        else if (score >= other1 && score >= other2 && bar.SiblingIndex != 0)
        {
            bar.SetAsFirstSibling();
        }
    }

    private void OnGameStateChange(object? sender, GameEventArgs e)
    {
        if (e is GameStateChangeEventArgs { gameState: GameState.RestartGameTime })
        {
            // Cleared before the refresh, because RefreshTeamRank skips the target check while the
            // flag is set.
            mGameOver = false;
            RefreshData();
        }
    }
}
