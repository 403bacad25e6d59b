using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The shared filling of a ranking row: name and level (the player's from the player record), the highlight,
/// the score, the tier picture and the place (a trophy for places 1 to 3). The score sits at
/// <see cref="ScorePath"/>, which the top rows name differently.
/// </summary>
public sealed class RankRow
{
    public const string TierPicturePrefix = "Ranking/ui_btn_dengji0";

    private readonly Image? mImage_Tip;
    private readonly Label? mText_Level;
    private readonly Label? mText_Name;
    private readonly Label? mText_Score;
    private readonly Image? mImage_Rank;
    private readonly Label? mText_Rank;
    private readonly Node? mImage_Select;
    private readonly string[] mTrophies;

    public RankRow(Node row, string scorePath, string[] trophies)
    {
        mImage_Tip = row.Find("Image_Tip")?.GetComponent<Image>();
        mText_Level = row.Find("Image_Tip/Text_Level")?.GetComponent<Label>();
        mText_Name = row.Find("Text_Name")?.GetComponent<Label>();
        mText_Score = row.Find(scorePath)?.GetComponent<Label>();
        mImage_Rank = row.Find("Image_Rank")?.GetComponent<Image>();
        mText_Rank = row.Find("Text_Rank")?.GetComponent<Label>();
        mImage_Select = row.Find("Image_Select");
        mTrophies = trophies;
    }

    public const string ScorePath = "Image_ScoreTip/Text_Score";

    /// <summary>The place shown; the pinned row caps it (20 for every place of 20 or more).</summary>
    public string PlaceText => mText_Rank?.Text ?? string.Empty;

    public void Fill(RankItemData entry, int place, int? placeCap = null)
    {
        var player = PlayerService.Instance;
        if (entry.IsPlayer)
        {
            SetText(mText_Name, player.GetName());
            SetText(mText_Level, (player.UserData?.PlayerLevel ?? 1).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            SetText(mText_Name, entry.Name);
            SetText(mText_Level, entry.Level.ToString(CultureInfo.InvariantCulture));
        }

        mImage_Select?.SetActive(entry.IsPlayer);
        SetText(mText_Score, entry.RankScore.ToString(CultureInfo.InvariantCulture));
        UIUtils.ReplaceImageInAtlas(mImage_Tip, TierPicturePrefix + entry.CurrRank.ToString(CultureInfo.InvariantCulture), false);
        if (place < 4)
        {
            mText_Rank?.Node.SetActive(false);
            mImage_Rank?.Node.SetActive(true);
            UIUtils.ReplaceImageInAtlas(mImage_Rank, place is >= 1 and <= 3 ? mTrophies[place - 1] : mTrophies[2], false);
            return;
        }

        mImage_Rank?.Node.SetActive(false);
        mText_Rank?.Node.SetActive(true);
        int shown = placeCap is { } cap && place >= cap ? cap : place;
        SetText(mText_Rank, shown.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
