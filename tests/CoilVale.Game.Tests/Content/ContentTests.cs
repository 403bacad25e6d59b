/*
 * Tests that references within the shipped content, and names used by the code, lead to something
 * that exists. The tests here share one ShippedContent, which xUnit creates once for the class, so
 * the files are not read again for each test. Each test starts its own ContentProblems, lets the
 * walks or its own loops add to it, and calls AssertNone last. That final call is what turns the
 * collected list into a result, so a new check must add its problems before it.
 */
using CoilVale.Engine.Animation;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.Tests.DataTables;

namespace CoilVale.Game.Tests.Content;

/// <summary>
/// Walks the shipped tables, atlases, rigs, templates and dictionaries and lists every reference that leads
/// nowhere, each with the file and the row or node it stands in. The rules on the tables' values themselves
/// are in <see cref="ShippedTableContentTests"/>.
/// </summary>
public sealed partial class ContentTests(ShippedContent content) : IClassFixture<ShippedContent>
{
    // The clips a face plays by the position of its icons on the face page, then the ones the battle plays.
    private static readonly string[] FaceClips = ["NormalExpression", "Eat", "Angry", "Hit1", "Hit2", "KillingSpree", "Masticate"];

    // Pictures the screens and the battle name in code, by atlas.
    private static readonly (string Atlas, string[] Sprites)[] NamedSprites =
    [
        ("Common", [.. Numbered("ui_bg_paiwei0", 1, 5), .. Numbered("coin", 1, 6), "TB_jinbi1", .. Numbered("paiming", 1, 3)]),
        ("CommonHome", ["ZJM_tb_touxiang"]),
        ("Home", ["ui_btn_more01", "ui_btn_more02"]),
        ("Ranking", [.. Numbered("ui_btn_dengji0", 1, 5), .. Numbered("PH_jiangbei_0", 1, 3), .. Numbered(string.Empty, 1, 55)]),
        ("Challenge", ["ui_bg_tiaozhanxing01", "ui_bg_tiaozhanxing02", .. Numbered("ui_bnt_tiaozhan0", 1, 3), "ui_bg_renwulan-gou", "ui_bg_renwulan-xing"]),
        ("Battle", ["100", "150", "200", "250", "300", .. Numbered("ui_bg_the0", 1, 3), "KPK_yd_shiwu", "KPK_yd_juese", "KPK_yd_diren", "swx"]),
        ("BattleRank", [.. Numbered("TB_mingci_0", 1, 3)]),
        ("Wardrobe", [.. Numbered("ui_bg_zhanshikuang0", 1, 3)]),
    ];

    private ShippedTables Tables => content.Tables;

    [Fact]
    public void EveryReferenceInTheContentLeadsSomewhere()
    {
        var p = new ContentProblems();
        // Load faults go in first: a rig or dictionary that failed to load is absent from the
        // collections, so the walks below could not report it.
        foreach (string fault in content.Sprites.AtlasFaults.Concat(content.RigFaults).Concat(content.DictionaryFaults))
        {
            p.Add("load", fault);
        }

        WalkPictures(p);
        WalkTables(p);
        WalkTemplates(p);
        WalkDictionaries(p);
        p.AssertNone("broken references in the shipped content");
    }

    [Fact]
    public void WhatTheCodeNamesIsInTheContent()
    {
        var p = new ContentProblems();
        foreach ((string atlas, string[] sprites) in NamedSprites)
        {
            foreach (string sprite in sprites)
            {
                // Missing gives the reason when the sprite cannot be found and null when it can,
                // so the pattern both tests and names the result.
                if (content.Sprites.Missing($"{atlas}/{sprite}") is { } why)
                {
                    p.Add("code", why);
                }
            }
        }

        WalkNamedTexts(p);
        foreach (ZFNewExpressionInfo expression in Tables.Rows<ZFNewExpressionInfo>())
        {
            // Both the face path of the row and the name UiTwin derives from it are checked, since
            // each can have its own rig.
            foreach (string face in new[] { expression.FacePath, UiTwin(expression.FacePath) })
            {
                // A face with no loaded rig is passed over; this check concerns only the clips of
                // rigs that are there.
                if (content.Rigs.TryGetValue(HeadRigFolder + face, out SkeletonData? rig))
                {
                    // Collects all missing clips of a rig first, so that they appear together in
                    // one problem.
                    string[] missing = [.. FaceClips.Where(c => !rig.HasClip(c))];
                    if (missing.Length > 0)
                    {
                        p.Add($"{HeadRigFolder}{face}.json", $"clips the game plays are missing: {string.Join(", ", missing)}");
                    }
                }
            }
        }

        p.AssertNone("things the code names that the content lacks");
    }

    [Fact]
    public void EveryLanguageHasADictionaryWithTheEnglishKeysAndPlaceholders()
    {
        var p = new ContentProblems();
        WalkTranslations(p);
        p.AssertNone("gaps in the translations");
    }

    [Fact]
    public void EveryFormAndEntityRowHasItsTemplate()
    {
        var p = new ContentProblems();
        // Only rows with an empty ModuleName are required to have a layout under the form folder.
        foreach (ZFUIFormInfo form in Tables.Rows<ZFUIFormInfo>().Where(f => f.ModuleName.Length == 0))
        {
            if (!content.Templates.Exists(FormLayout(form)))
            {
                p.Add(content.Where(form), $"AssetName: no layout {FormLayout(form)}{TemplateExtension}");
            }
        }

        foreach (ZFEntityInfo entity in Tables.Rows<ZFEntityInfo>())
        {
            // Entity rows are checked without a filter, unlike the forms above.
            if (!content.Templates.Exists(EntityFolder + entity.AssetName))
            {
                p.Add(content.Where(entity), $"AssetName: no template {EntityFolder}{entity.AssetName}{TemplateExtension}");
            }
        }

        p.AssertNone("rows whose template is missing");
    }

    // A single picture and an atlas sprite must never answer to the same name.
    private void WalkPictures(ContentProblems p)
    {
        foreach (string picture in content.Sprites.PicturePaths)
        {
            // "Common/coin1" is cut at 6 into the folder "Common" and the name "coin1". A cut of
            // -1 (no slash) or 0 (nothing before it) means there is no folder. Otherwise the
            // picture clashes if its whole path is the name of an atlas, or if its folder is an
            // atlas holding a sprite of that name.
            int cut = picture.LastIndexOf('/');
            if (cut <= 0)
            {
                p.Add($"UI/{picture}.png", "a picture needs a folder (\"Folder/name\")");
            }
            else if (content.Sprites.Atlases.ContainsKey(picture)
                || (content.Sprites.Atlases.TryGetValue(picture[..cut], out var atlas) && atlas.Sprites.ContainsKey(picture[(cut + 1)..])))
            {
                p.Add($"UI/{picture}.png", "the same name also addresses an atlas or an atlas sprite");
            }
        }
    }

    /// <summary>
    /// Both ends are included: "coin" from 1 to 6 gives "coin1" to "coin6". Numbers are not padded,
    /// so a prefix carries its own zero, as "ui_bg_paiwei0" does for "ui_bg_paiwei01". An empty
    /// prefix gives bare numbers.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last)
    {
        for (int i = first; i <= last; i++)
        {
            yield return prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
