/*
 * Checks that what the shipped data tables refer to really exists: sprites, rigs and their clips,
 * sound files, English texts and rows of other tables. WalkTables runs one walk per group of
 * tables, and each walk passes the references of its rows to small helpers such as Row, Sprite,
 * Text, Reward and Rig. The helpers look them up in the shared content and add a line to the given
 * ContentProblems instead of throwing, so a walk carries on after a broken reference. Columns that
 * may be empty go through the Optional helpers or a check before the call.
 */
using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Animation;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.Tests.DataTables;

namespace CoilVale.Game.Tests.Content;

// What each table column names: pictures, sounds, texts, rigs and clips, and rows of other tables.
public sealed partial class ContentTests
{
    private const string BodyAtlas = "Snake_Body";
    private const string HeadRigFolder = "Entity/Head/";
    /// <summary>
    /// The rank level is appended directly, so level 3 looks for "Common/ui_bg_paiwei03".
    /// </summary>
    private const string RankBadge = "Common/ui_bg_paiwei0";
    private const string SoundFolder = "Sounds/";
    private const string SoundExtension = ".ogg";
    /// <summary>
    /// Compared with the Type of a goods row to decide which table a wheel sector's CorrespondingId
    /// points into.
    /// </summary>
    private const int GoodsTypeSkin = 2;
    private const int GoodsTypeFace = 3;
    /// <summary>
    /// Indexed by the Type column of the food table, so the order matters: Type 1 with asset "x"
    /// leads to "Food_Cake/x".
    /// </summary>
    private static readonly string[] FoodThemes = ["Fruit", "Cake", "Ball", "Delicacy", "Sugar", "Car"];

    private void WalkTables(ContentProblems p)
    {
        WalkCollectionTables(p);
        WalkRewardTables(p);
        WalkBattleTables(p);
        WalkProgressTables(p);
        WalkShellTables(p);
    }

    private void WalkCollectionTables(ContentProblems p)
    {
        var colours = Ids<ZFSnakeBodyColorInfo>();
        // Keyed by Id because skins and faces look rows up here by id, while the rows themselves
        // are walked at the end.
        var expressions = Tables.Rows<ZFNewExpressionInfo>().ToDictionary(e => e.Id);
        foreach (ZFSkinInfo skin in Tables.Rows<ZFSkinInfo>())
        {
            foreach (int colour in skin.IconAsset)
            {
                Row(p, skin, colours, colour, "body colour", "SnakeBodyColorInfo");
            }

            // Zero or less means that the skin brings no face of its own, so there is nothing to
            // look up.
            if (skin.ExpressionID > 0)
            {
                Row(p, skin, expressions.Keys, skin.ExpressionID, "face", "NewExpressionInfo");
            }
        }

        foreach (ZFFaceInfo face in Tables.Rows<ZFFaceInfo>())
        {
            // A face has no column for its expression: the two tables are joined by using the same
            // Id in both.
            Row(p, face, expressions.Keys, face.Id, "animations", "NewExpressionInfo");
            // Each part is appended to AssetPath, so "a|b" checks two sprites. Split returns one
            // empty part for an empty cell, which means AssetPath alone is then looked up.
            foreach (string icon in face.IconName.Split('|'))
            {
                Sprite(p, face, "IconName", face.AssetPath + icon);
            }
        }

        foreach (ZFCustomizeInfo colour in Tables.Rows<ZFCustomizeInfo>())
        {
            Row(p, colour, colours, colour.Id, "body colour", "SnakeBodyColorInfo");
            Sprite(p, colour, "IconAsset", colour.IconAsset);
        }

        foreach (ZFSnakeBodyColorInfo colour in Tables.Rows<ZFSnakeBodyColorInfo>())
        {
            Sprite(p, colour, "AsssetName", $"{BodyAtlas}/{colour.AsssetName}");
        }

        foreach (ZFNewExpressionInfo expression in expressions.Values)
        {
            WalkExpression(p, expression);
        }
    }

    // A face plays the clips its row names in the battle and, through its "UISnake" twin, in the menus.
    private void WalkExpression(ContentProblems p, ZFNewExpressionInfo e)
    {
        // The six lists are gathered so that one loop can check them; a clip named in several is
        // tested once per rig, and empty entries are skipped.
        string[][] lists = [[.. e.Idle], [.. e.Eat], [.. e.Dead], [.. e.KillingSpree], [.. e.Masticate], [.. e.Kill]];
        // The twin's name comes from replacing "Snake" with "UISnake", as in "Snake_A" to
        // "UISnake_A". Both rigs must hold the same clips.
        foreach (string face in new[] { e.FacePath, UiTwin(e.FacePath) })
        {
            if (Rig(p, e, "FacePath", face) is not { } rig)
            {
                // Rig has already recorded the missing rig, and without it a line for each clip
                // would only add noise.
                continue;
            }

            foreach (string clip in lists.SelectMany(l => l).Where(c => c.Length > 0).Distinct())
            {
                if (!rig.HasClip(clip))
                {
                    p.Add(content.Where(e), $"rig {HeadRigFolder}{face} has no clip '{clip}'");
                }
            }
        }

        // All is true for an empty list too, so a list without entries and one with only empty
        // strings are both reported. One named clip is enough; the other four lists may stay
        // empty.
        if (e.Dead.All(c => c.Length == 0) || e.Kill.All(c => c.Length == 0))
        {
            p.Add(content.Where(e), "the Dead and Kill lists need a clip each");
        }

        // A tail is optional, unlike the face rig above.
        if (e.TailPath.Length == 0)
        {
            return;
        }

        foreach (string tail in new[] { e.TailPath, UiTwin(e.TailPath) })
        {
            // No column names a tail clip, so having any clip will do. A null result does not
            // match the pattern, which keeps a missing rig to the single line that Rig adds.
            if (Rig(p, e, "TailPath", tail) is { Clips.Count: 0 })
            {
                p.Add(content.Where(e), $"rig {HeadRigFolder}{tail} has no clip to play");
            }
        }
    }

    private void WalkRewardTables(ContentProblems p)
    {
        var skins = Ids<ZFSkinInfo>();
        var faces = Ids<ZFFaceInfo>();
        var goods = Tables.Rows<ZFGoodsInfo>().ToDictionary(g => g.Id);
        foreach (ZFGoodsInfo item in goods.Values)
        {
            Sprite(p, item, "Icon", item.Icon);
            Text(p, item, "LanguageId", item.LanguageId);
        }

        foreach (ZFShopInfo offer in Tables.Rows<ZFShopInfo>())
        {
            TextKey(p, offer, "Name", offer.Name);
            if (offer.Tip.Length > 0)
            {
                TextKey(p, offer, "Tip", offer.Tip);
            }

            Sprite(p, offer, "IconAsset", offer.IconAsset);
        }

        // A Skin of 0 marks a day without a skin.
        foreach (ZFSignInInfo day in Tables.Rows<ZFSignInInfo>().Where(d => d.Skin != 0))
        {
            Row(p, day, skins, day.Skin, "skin", "SkinInfo");
        }

        foreach (ZFSlotsRewardInfo slot in Tables.Rows<ZFSlotsRewardInfo>())
        {
            Reward(p, slot, "Reward", slot.Reward);
        }

        foreach (ZFLuckyWheelInfo sector in Tables.Rows<ZFLuckyWheelInfo>())
        {
            List<(int Gid, int Nums)> prize = Reward(p, sector, "RewardData1", sector.RewardData1);
            Reward(p, sector, "RewardData2", sector.RewardData2);
            Reward(p, sector, "DoubleRewardData", sector.DoubleRewardData);
            // The first prize entry alone decides the kind. An empty list or unknown goods gives
            // 0, which matches neither branch; Reward has already reported those cases, so
            // CorrespondingId is left unchecked.
            int kind = prize.Count > 0 && goods.TryGetValue(prize[0].Gid, out ZFGoodsInfo? first) ? first.Type : 0;
            if (kind == GoodsTypeSkin)
            {
                Row(p, sector, skins, sector.CorrespondingId, "skin", "SkinInfo");
            }
            else if (kind == GoodsTypeFace)
            {
                Row(p, sector, faces, sector.CorrespondingId, "face", "FaceInfo");
            }
        }
    }

    private void WalkBattleTables(ContentProblems p)
    {
        foreach (ZFFoodInfo food in Tables.Rows<ZFFoodInfo>())
        {
            // The range must be checked before Type is used as an index, or a bad row would throw
            // and end the walk. With six themes, 0 to 5 pass and 6 is reported.
            if (food.Type < 0 || food.Type >= FoodThemes.Length)
            {
                p.Add(content.Where(food), $"Type {food.Type} is no food theme (0 to {FoodThemes.Length - 1})");
                continue;
            }

            Sprite(p, food, "AssetName", $"Food_{FoodThemes[food.Type]}/{food.AssetName}");
        }

        foreach (ZFPropInfo prop in Tables.Rows<ZFPropInfo>())
        {
            Sprite(p, prop, "AssetName", prop.AssetName);
            Sprite(p, prop, "Icon", prop.Icon);
            Text(p, prop, "LanguageId", prop.LanguageId);
        }

        foreach (ZFMapItemInfo map in Tables.Rows<ZFMapItemInfo>())
        {
            Sprite(p, map, "IconAsset", map.IconAsset);
            Sprite(p, map, "GameSpriteAsset", map.GameSpriteAsset);
            Sprite(p, map, "BGAsset", map.BGAsset);
        }

        // The atlas as a whole is demanded here only if row 1001 exists and has a value; a missing
        // row does not match the pattern.
        if (Tables.Row<ZFParamInfo>(1001) is { Value.Length: > 0 } bodies && !content.Sprites.Atlases.ContainsKey(BodyAtlas))
        {
            p.Add(content.Where(bodies), $"the body atlas {BodyAtlas} is missing (UI/{ContentSprites.AtlasPath(BodyAtlas)})");
        }
    }

    private void WalkProgressTables(ContentProblems p)
    {
        var skins = Ids<ZFSkinInfo>();
        var statistics = Ids<ZFPlayerDataInfo>();
        foreach (ZFTaskInfo task in Tables.Rows<ZFTaskInfo>())
        {
            Reward(p, task, "Reward", task.Reward);
            // Reward must hold at least one valid entry, while these two cells may be blank.
            OptionalReward(p, task, "CommonReward", task.CommonReward);
            OptionalReward(p, task, "SeniorReward", task.SeniorReward);
            Text(p, task, "LanguageId", task.LanguageId);
            Sprite(p, task, "Icon", task.Icon);
        }

        foreach (ZFTaskActivityInfo task in Tables.Rows<ZFTaskActivityInfo>())
        {
            Reward(p, task, "Reward", task.Reward);
            Text(p, task, "LanguageId", task.LanguageId);
            OptionalSprite(p, task, "Icon", task.Icon);
            if (task.SkinId > 0)
            {
                Row(p, task, skins, task.SkinId, "skin", "SkinInfo");
            }
        }

        foreach (ZFOnLineTakInfo step in Tables.Rows<ZFOnLineTakInfo>())
        {
            Reward(p, step, "Reward", step.Reward);
            if (step.LanguageId > 0)
            {
                Text(p, step, "LanguageId", step.LanguageId);
            }

            OptionalSprite(p, step, "Icon", step.Icon);
        }

        foreach (ZFTaskSystemInfo challenge in Tables.Rows<ZFTaskSystemInfo>())
        {
            Row(p, challenge, statistics, challenge.PlayerDataId, "statistic", "PlayerDataInfo");
            TextKey(p, challenge, "TaskNameKey", challenge.TaskNameKey);
            Reward(p, challenge, "Reward", challenge.Reward);
            OptionalReward(p, challenge, "ProReward", challenge.ProReward);
        }

        foreach (ZFRankInfo rank in Tables.Rows<ZFRankInfo>())
        {
            Sprite(p, rank, "RankLevel", RankBadge + rank.RankLevel.ToString(CultureInfo.InvariantCulture));
            Reward(p, rank, "OrdinaryReward", rank.OrdinaryReward);
            // Empty parts are dropped, so an empty cell names no skin and passes. In "5|x", 5 is
            // looked up in SkinInfo and x is reported because it is no number.
            foreach (string skin in rank.AdvancedReward.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(skin, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || !skins.Contains(id))
                {
                    p.Add(content.Where(rank), $"AdvancedReward: no skin '{skin}' in SkinInfo");
                }
            }
        }

        foreach (ZFRankingForm rival in Tables.Rows<ZFRankingForm>())
        {
            Sprite(p, rival, "Icon", rival.Icon);
        }
    }

    private void WalkShellTables(ContentProblems p)
    {
        foreach (ZFSoundInfo sound in Tables.Rows<ZFSoundInfo>())
        {
            SoundFile(p, content.Where(sound), sound.AssetName);
        }

        foreach (ZFMusicInfo music in Tables.Rows<ZFMusicInfo>())
        {
            SoundFile(p, content.Where(music), music.AssetName);
        }

        foreach (ZFLanguageTypeInfo language in Tables.Rows<ZFLanguageTypeInfo>())
        {
            Sprite(p, language, "Icon", language.Icon);
        }

        var musicIds = Ids<ZFMusicInfo>();
        // Scenes with an id of zero or less play no background music and are left out.
        foreach (ZFSceneInfo scene in Tables.Rows<ZFSceneInfo>().Where(s => s.BackgroundMusicId > 0))
        {
            Row(p, scene, musicIds, scene.BackgroundMusicId, "music", "MusicInfo");
        }
    }

    /// <summary>
    /// Collects the ids once per walk so that each reference costs only a set lookup.
    /// </summary>
    private HashSet<int> Ids<T>() where T : Engine.Services.DataTables.IDataRow => Tables.Rows<T>().Select(r => r.Id).ToHashSet();

    /// <summary>
    /// Takes ICollection so that both a set from Ids and the Keys of a dictionary can be passed.
    /// The words in what and table only shape the message.
    /// </summary>
    private void Row<T>(ContentProblems p, T row, ICollection<int> ids, int id, string what, string table)
        where T : Engine.Services.DataTables.IDataRow
    {
        if (!ids.Contains(id))
        {
            p.Add(content.Where(row), $"no {what} {id} in {table}");
        }
    }

    private void Sprite<T>(ContentProblems p, T row, string column, string path) where T : Engine.Services.DataTables.IDataRow
    {
        // Missing returns the reason as text, or null when the picture can be found, so a match is
        // itself the problem.
        if (content.Sprites.Missing(path) is { } why)
        {
            p.Add(content.Where(row), $"{column}: {why}");
        }
    }

    // Columns that no code reads may stay empty, but what they do name must exist.
    private void OptionalSprite<T>(ContentProblems p, T row, string column, string path) where T : Engine.Services.DataTables.IDataRow
    {
        if (path.Length > 0)
        {
            Sprite(p, row, column, path);
        }
    }

    private void Text<T>(ContentProblems p, T row, string column, int id) where T : Engine.Services.DataTables.IDataRow
    {
        if (!content.HasText(id))
        {
            p.Add(content.Where(row), $"{column}: no English text {id}");
        }
    }

    // Some columns hold a text id as text ("10501").
    private void TextKey<T>(ContentProblems p, T row, string column, string key) where T : Engine.Services.DataTables.IDataRow
    {
        // A key that is no number is reported here and goes no further, because there is no id to
        // look up; "10501" continues to Text as 10501.
        if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            p.Add(content.Where(row), $"{column}: '{key}' is not a text id");
            return;
        }

        Text(p, row, column, id);
    }

    /// <summary>
    /// Parses a reward cell and returns its entries so that a caller can inspect them, as the wheel
    /// walk does. Entries reported as bad stay in the returned list; only a cell that cannot be
    /// parsed gives an empty one.
    /// </summary>
    private List<(int Gid, int Nums)> Reward<T>(ContentProblems p, T row, string column, string cell)
        where T : Engine.Services.DataTables.IDataRow
    {
        List<(int Gid, int Nums)> list;
        try
        {
            // The exceptions caught below are the ones treated as a malformed cell; any other type
            // leaves the method and stops the walk.
            list = ShippedTables.Goods(cell);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            p.Add(content.Where(row), $"{column}: not a reward list ({e.Message})");
            return [];
        }

        if (list.Count == 0)
        {
            p.Add(content.Where(row), $"{column}: the reward is empty");
        }

        foreach ((int gid, int nums) in list)
        {
            // Both conditions share one message, so known goods with an amount of 0 are reported
            // just like an unknown id.
            if (Tables.Row<ZFGoodsInfo>(gid) is null || nums <= 0)
            {
                p.Add(content.Where(row), $"{column}: goods {gid} x{nums} is not in GoodsInfo or not a positive amount");
            }
        }

        return list;
    }

    private void OptionalReward<T>(ContentProblems p, T row, string column, string cell) where T : Engine.Services.DataTables.IDataRow
    {
        // A cell of only spaces counts as empty; anything else must pass the full check of Reward.
        if (!string.IsNullOrWhiteSpace(cell))
        {
            Reward(p, row, column, cell);
        }
    }

    /// <summary>
    /// Rigs are keyed by folder and name without the extension. On a miss the problem is recorded
    /// before null is returned, so callers only need to skip their own checks.
    /// </summary>
    private SkeletonData? Rig<T>(ContentProblems p, T row, string column, string name) where T : Engine.Services.DataTables.IDataRow
    {
        if (content.Rigs.TryGetValue(HeadRigFolder + name, out SkeletonData? rig))
        {
            return rig;
        }

        p.Add(content.Where(row), $"{column}: no rig {HeadRigFolder}{name}.json");
        return null;
    }

    private static void SoundFile(ContentProblems p, string where, string name)
    {
        string file = Path.Combine(ShippedContent.Root, SoundFolder + name + SoundExtension);
        // Tested before opening, since OpenRead would throw on a missing file and cut the walk
        // short.
        if (!File.Exists(file))
        {
            p.Add(where, $"AssetName: no sound file {SoundFolder}{name}{SoundExtension}");
            return;
        }

        Span<byte> magic = stackalloc byte[4];
        using FileStream stream = File.OpenRead(file);
        // An Ogg stream begins with the four bytes "OggS", so a file shorter than that or of
        // another format with a changed extension is reported. The audio after the marker is not
        // examined.
        if (stream.Read(magic) < magic.Length || !magic.SequenceEqual("OggS"u8))
        {
            p.Add(where, $"AssetName: {SoundFolder}{name}{SoundExtension} is not an Ogg file");
        }
    }

    // The menus show a face or tail through its twin, whose asset name says "UISnake" for "Snake".
    private static string UiTwin(string rig) => rig.Replace("Snake", "UISnake", StringComparison.Ordinal);
}
