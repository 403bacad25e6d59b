/*
 * Shows one member's name in the matching panel and blanks it again. LoadingForm builds a row per
 * child node, fills it through SetData and empties it with Close, so a row is reused from battle
 * to battle.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One name row of the team matching panel.</summary>
public sealed class MatchIngItem : ItemRender
{
    private static readonly Color Team1 = new(0f, 1f, 0f);
    /// <summary>
    /// Yellow: 235 and 4 of 255 are about 0.92 and 0.02.
    /// </summary>
    private static readonly Color Team2 = new(1f, 235f / 255f, 4f / 255f);
    private static readonly Color OtherTeam = new(1f, 0f, 0f);

    private readonly Label mText_Name;
    private FakeAIData? mData;

    public MatchIngItem(Node transform)
        : base(transform)
    {
        mText_Name = transform.FindRequired<Label>("Text_Name");
        mText_Name.Text = string.Empty;
    }

    public FakeAIData? Data => mData;

    public string Text => mText_Name.Text;

    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as FakeAIData;
        // Null, or data of another type, empties the row instead of leaving the old name.
        if (mData is null)
        {
            Close();
            return;
        }

        mText_Name.Text = mData.Name;
        // Only the player's own name takes the team's colour; the others stay white.
        mText_Name.Color = !mData.IsPlayer
            ? Color.White
            : mData.TeamType switch
            {
                1 => Team1,
                2 => Team2,
                _ => OtherTeam,
            };
    }

    public void Close()
    {
        mData = null;
        mText_Name.Color = Color.White;
        mText_Name.Text = string.Empty;
    }
}
