/*
 * Fills one row of the team results from a FakeAIData record. The constructor looks up the row's
 * images and labels once, and SetData rewrites them on each fill, so a row can be reused for
 * another player. The kill count comes from the record only for the player's own row; the other
 * rows draw a random one.
 */
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Screens.Battle;

/// <summary>One player row of the team results: medal or place, name in the team's colour, score and kills.</summary>
public sealed class CountingItem : ItemRender
{
    // A light coral rather than a deep red: on the navy rows the red team's names must read as well as the others.
    public const string mRed = "#FFB0B8";
    public const string mYellow = "#FAF223";
    public const string mGreen = "#7EEC3C";

    private const int MinMadeUpKills = 1;
    /// <summary>
    /// Exclusive, so the drawn counts run from 1 to 6.
    /// </summary>
    private const int MaxMadeUpKillsExclusive = 7;

    private static readonly Color Red = Color.FromHtml(mRed);
    private static readonly Color Yellow = Color.FromHtml(mYellow);
    private static readonly Color Green = Color.FromHtml(mGreen);

    private readonly Image mImage_Bg;
    private readonly Image mImage_Rank;
    private readonly Label mText_Rank;
    private readonly Label mText_Name;
    private readonly Label mText_Score;
    private readonly Label mText_Kill;
    /// <summary>
    /// The record last set, or null when SetData was given nothing or another type.
    /// </summary>
    private FakeAIData? mData;

    public CountingItem(Node transform)
        : base(transform)
    {
        mImage_Bg = transform.GetComponent<Image>() ?? throw new KeyNotFoundException($"'{transform.GetPath()}' has no Image.");
        mImage_Rank = transform.FindRequired<Image>("Image_Rank");
        mText_Rank = transform.FindRequired<Label>("Text_Rank");
        mText_Name = transform.FindRequired<Label>("Text_Name");
        mText_Score = transform.FindRequired<Label>("Text_Score");
        mText_Kill = transform.FindRequired<Label>("Text_Kill");
    }

    public FakeAIData? Data => mData;

    public string KillText => mText_Kill.Text;

    public bool Highlighted => mImage_Bg.Enabled;

    /// <summary>
    /// With no usable record the method stops early and the labels keep their previous contents;
    /// only Data turns null.
    /// </summary>
    public override void SetData(object? data)
    {
        base.SetData(data);
        mData = data as FakeAIData;
        if (mData is not { } record)
        {
            return;
        }

        // The background is drawn for the player's own row alone, which makes it the highlight.
        mImage_Bg.Enabled = record.IsPlayer;

        // Other players' kill counts are made up, anew on every fill.
        int kill = record.IsPlayer ? record.Kill : EngineHost.Current.Services.Random.Range(MinMadeUpKills, MaxMadeUpKillsExclusive);
        mText_Kill.Text = kill.ToString(CultureInfo.InvariantCulture);
        // Places 1 to 3 show a medal sprite, so rank 2 loads "paiming2"; any other rank, 0
        // included, is written as a number. Both branches set both nodes, because a reused row may
        // come from the other case.
        if (record.Rank is >= 1 and <= 3)
        {
            mImage_Rank.Node.SetActive(true);
            UIUtils.ReplaceImageInAtlas(mImage_Rank, "Common", "paiming" + record.Rank.ToString(CultureInfo.InvariantCulture), false,
                ZFConstant.Standard.PATH_UI);
            mText_Rank.Node.SetActive(false);
        }
        else
        {
            mImage_Rank.Node.SetActive(false);
            mText_Rank.Node.SetActive(true);
            mText_Rank.Text = record.Rank.ToString(CultureInfo.InvariantCulture);
        }

        mText_Name.Text = record.Name;
        mText_Score.Text = record.Score.ToString(CultureInfo.InvariantCulture);
        // Team 1 is green and team 2 yellow; every other value falls to red.
        mText_Name.Color = record.TeamType switch
        {
            1 => Green,
            2 => Yellow,
            _ => Red,
        };
    }
}
