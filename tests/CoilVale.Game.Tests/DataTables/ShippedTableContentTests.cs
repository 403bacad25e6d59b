/*
 * Checks the contents of the shipped tables against the ids, ranges and orderings listed here. The
 * ShippedTables fixture is shared by all tests of the class and gives typed rows through Rows, a
 * single row by id through Row, parsed reward cells through Goods, and the English texts. Most
 * tests load a few tables, index them by id and follow the references from one to another. Several
 * also compare row order, so moving a row in a table can fail a test even if no value has changed.
 */
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.DataTables;

/// <summary>The rules the game's code relies on, and the ids that one table names in another.</summary>
public class ShippedTableContentTests(ShippedTables tables) : IClassFixture<ShippedTables>
{
    /// <summary>
    /// Each of these must be open for trial, with cost type 2 and a cost of at least 2; id 28 is
    /// not among them.
    /// </summary>
    private static readonly int[] TrialSkins = [21, 22, 23, 24, 25, 26, 27, 29, 30, 31, 32];
    private static readonly int[] ScoreUnlockSkins = [21, 16, 24, 20, 25, 17];
    /// <summary>
    /// Exactly these skins carry an expression id above 0; giving one to another skin means adding
    /// it here.
    /// </summary>
    private static readonly int[] OwnHeadSkins = [42, 43, 44, 45];
    private static readonly int[] RequiredGoods = [11001, 11002, 11003, 11004, 11007, 11009, 11010, 11011, 12001, 12002, 12004, 12005, 12006, 13001];
    private static readonly int[] SoundIds = [100, 102, 103, 106, 107, 109, 110, 111, 112, 113, 201, 202, 203];
    private static readonly int[] EntityIds = [1001, 3001, 4001, 7100, 7101, 8001, 8002, 10001, 10002];
    /// <summary>
    /// The full list in table order, compared as a sequence: a form added, removed or moved in the
    /// table needs the same change here.
    /// </summary>
    private static readonly int[] FormIds =
    [
        100, 101, 102, 103, 104, 105, 107, 110, 111, 112, 113, 114, 116, 126, 129, 130, 135, 136, 137, 141, 142, 144,
        146, 147, 148, 150, 151, 153, 154, 155, 156, 157, 159, 160, 162,
    ];
    private static readonly int[] TaskEvents = [1001, 1002, 1003, 1004, 1006, 1007];

    [Fact]
    public void SkinsColoursAndFacesReferToEachOther()
    {
        List<ZFSkinInfo> skins = tables.Rows<ZFSkinInfo>();
        var colours = tables.Rows<ZFSnakeBodyColorInfo>().Select(c => c.Id).ToHashSet();
        var expressions = tables.Rows<ZFNewExpressionInfo>().ToDictionary(e => e.Id);

        // Ids run from 1 to 47 in order without gaps. The lookup `skins[id - 1]` further down
        // depends on it.
        Assert.Equal(Enumerable.Range(1, 47), skins.Select(s => s.Id));
        // Just one skin may have cost type 0, and it must be skin 1 with colour 20 alone.
        ZFSkinInfo free = Assert.Single(skins, s => s.CostType == 0);
        Assert.Equal(1, free.Id);
        Assert.Equal([20], free.IconAsset);
        Assert.Contains(39, colours);
        foreach (ZFSkinInfo skin in skins)
        {
            Assert.All(skin.IconAsset, c => Assert.True(colours.Contains(c), $"skin {skin.Id} colour {c}"));
            Assert.True(skin.Id == 1 || skin.CostType is >= 1 and <= 3, $"skin {skin.Id} cannot be won");
            Assert.Equal(OwnHeadSkins.Contains(skin.Id), skin.ExpressionID > 0);
            // The first half keeps skins without an expression away from the dictionary, which
            // would throw for an id it lacks.
            Assert.True(skin.ExpressionID <= 0 || expressions[skin.ExpressionID].TailPath.Length > 0, $"skin {skin.Id} tail");
        }

        Assert.All(TrialSkins, id => Assert.True(skins[id - 1] is { TryUse: true, CostType: 2, Cost: >= 2 }, $"trial skin {id}"));
        Assert.All(tables.Rows<ZFCustomizeInfo>(), c => Assert.True(colours.Contains(c.Id), $"editor colour {c.Id}"));
        // Colour 20 is the one the free skin wears, so the editor has to offer it too.
        Assert.Contains(20, tables.Rows<ZFCustomizeInfo>().Select(c => c.Id));

        List<ZFFaceInfo> faces = tables.Rows<ZFFaceInfo>();
        Assert.True(faces.Count >= 10);
        Assert.Single(faces, f => f.Cost == 0);
        Assert.Contains(faces, f => f.Id == 101);
        Assert.Contains(faces, f => f.IsSell);
        foreach (ZFFaceInfo face in faces)
        {
            // The slash may stand in either member, so the two are joined before the search.
            Assert.Contains("/", face.AssetPath + face.IconName);
            // Icon names and model ids are both lists of six parts separated by `|`.
            Assert.Equal(6, face.IconName.Split('|').Length);
            Assert.All(face.ModelIds.Split('|'), id => Assert.True(int.TryParse(id, out _), $"face {face.Id} model id"));
            Assert.Equal(6, face.ModelIds.Split('|').Length);
            Assert.True(expressions.ContainsKey(face.Id), $"face {face.Id} has no animations");
        }

        // Index 0 exists even for an empty cell, because an empty text list holds one empty text;
        // the length test is what catches it.
        Assert.All(expressions.Values, e => Assert.True(e.Kill[0].Length > 0 && e.Dead[0].Length > 0 && e.FacePath.Contains("Snake"),
            $"animations of face {e.Id}"));
    }

    [Fact]
    public void EveryRewardParsesAndNamesKnownGoods()
    {
        var goods = tables.Rows<ZFGoodsInfo>().ToDictionary(g => g.Id);
        Assert.All(RequiredGoods, id => Assert.True(goods.ContainsKey(id), $"goods {id}"));

        // Each reward travels with the name of its table and row, which serves the failure
        // messages and also the filter on `Task` below.
        var cells = new List<(string Where, string Cell)>();
        cells.AddRange(tables.Rows<ZFTaskInfo>().Select(r => ($"TaskInfo {r.Id}", r.Reward)));
        cells.AddRange(tables.Rows<ZFTaskActivityInfo>().Select(r => ($"TaskActivityInfo {r.Id}", r.Reward)));
        cells.AddRange(tables.Rows<ZFOnLineTakInfo>().Select(r => ($"OnLineTakInfo {r.Id}", r.Reward)));
        cells.AddRange(tables.Rows<ZFTaskSystemInfo>().Select(r => ($"TaskSystemInfo {r.Id}", r.Reward)));
        cells.AddRange(tables.Rows<ZFRankInfo>().Select(r => ($"RankInfo {r.Id}", r.OrdinaryReward)));
        // Kept apart from the other rewards because these prizes can be doubled and so face the
        // stricter rule on goods 11002 and 11003.
        var doubled = new List<(string Where, string Cell)>();
        doubled.AddRange(tables.Rows<ZFSlotsRewardInfo>().Select(r => ($"SlotsRewardInfo {r.Id}", r.Reward)));
        foreach (ZFLuckyWheelInfo w in tables.Rows<ZFLuckyWheelInfo>())
        {
            doubled.Add(($"LuckyWheelInfo {w.Id}", w.RewardData1));
            doubled.Add(($"LuckyWheelInfo {w.Id}", w.RewardData2));
            doubled.Add(($"LuckyWheelInfo {w.Id}", w.DoubleRewardData));
        }

        foreach ((string where, string cell) in cells.Concat(doubled))
        {
            List<(int Gid, int Nums)> list = ShippedTables.Goods(cell);
            // A cell that parses to no goods fails here, as the check on the goods after it would
            // pass for an empty list.
            Assert.True(list.Count > 0, $"{where}: empty reward");
            Assert.All(list, g => Assert.True(goods.ContainsKey(g.Gid) && g.Nums > 0, $"{where}: goods {g.Gid} x{g.Nums}"));
        }

        // Tickets are capped at one, so a doubled prize of them would be lost; skins 46 and 47 come only from tasks.
        Assert.All(doubled, c => Assert.DoesNotContain(ShippedTables.Goods(c.Cell), g => g.Gid is 11002 or 11003));
        // The exemption rests on the label: TaskInfo, TaskActivityInfo and TaskSystemInfo begin
        // with `Task`, while OnLineTakInfo does not and is checked.
        Assert.All(cells.Concat(doubled).Where(c => !c.Where.StartsWith("Task", StringComparison.Ordinal)),
            c => Assert.DoesNotContain(ShippedTables.Goods(c.Cell), g => g.Gid is 12004 or 12005));
    }

    [Fact]
    public void CollectionScreensFindTheirRows()
    {
        var skins = tables.Rows<ZFSkinInfo>().ToDictionary(s => s.Id);
        var goods = tables.Rows<ZFGoodsInfo>().ToDictionary(g => g.Id);

        List<ZFLuckyWheelInfo> wheel = tables.Rows<ZFLuckyWheelInfo>();
        Assert.Equal(8, wheel.Count);
        // Each weight column needs a positive sum, or a draw by that column would have nothing to
        // choose from.
        Assert.True(wheel.Sum(w => w.Weight1) > 0 && wheel.Sum(w => w.Weight2) > 0);
        foreach (ZFLuckyWheelInfo sector in wheel)
        {
            // The type of the first goods in the reward decides which table CorrespondingId points
            // into: type 2 means a skin and type 3 a face. For other types the id is not checked.
            int kind = goods[ShippedTables.Goods(sector.RewardData1)[0].Gid].Type;
            Assert.True(kind switch
            {
                2 => skins.ContainsKey(sector.CorrespondingId),
                3 => tables.Row<ZFFaceInfo>(sector.CorrespondingId) is not null,
                _ => true,
            }, $"wheel sector {sector.Id}");
        }

        List<ZFSlotsRewardInfo> slots = tables.Rows<ZFSlotsRewardInfo>();
        Assert.Equal(Enumerable.Range(1, slots.Count), slots.Select(s => s.Id));
        Assert.Contains(slots, s => s.RewardLevel == 3);
        // A row needs at least as many different positions as its type, each from 0 to 5. For
        // example `0|2|2` has two different ones, enough for type 2 but not for type 3.
        Assert.All(slots, s => Assert.True(s.Type is >= 1 and <= 3
            && s.Pos.Split('|').Distinct().Count() >= s.Type
            && s.Pos.Split('|').All(p => int.TryParse(p, out int v) && v is >= 0 and <= 5), $"slot {s.Id}"));

        List<ZFSignInInfo> days = tables.Rows<ZFSignInInfo>();
        // Days 1 to 7 must exist; further days are allowed.
        Assert.All(Enumerable.Range(1, 7), d => Assert.Contains(days, r => r.Id == d));
        foreach (ZFSignInInfo day in days.Where(d => d.Skin != 0))
        {
            // A skin may be given only on a day divisible by 7, and that skin must name the same
            // day as its cost: the skin of day 14 has cost type 3 and cost 14.
            Assert.Equal(0, day.Id % 7);
            Assert.True(skins[day.Skin] is { CostType: 3 } s && s.Cost == day.Id, $"sign-in skin of day {day.Id}");
        }

        Assert.NotNull(tables.Row<ZFShopInfo>(8));
        Assert.Equal(Enumerable.Range(1, 10), tables.Rows<ZFCultivateInfo>().Select(c => c.Id));
        // An upgrade with update method 0 must have a positive cost; other methods may leave the
        // cost at 0.
        Assert.All(tables.Rows<ZFCultivateInfo>(), c => Assert.True(c.UpdateMethod != 0 || c.CostCount > 0, $"upgrade {c.Id}"));
        Assert.All(ScoreUnlockSkins, id => Assert.InRange(skins[id].CostType, 1, 3));
    }

    [Fact]
    public void TasksStatisticsAndChallengesFollowTheirRules()
    {
        List<ZFTaskInfo> daily = tables.Rows<ZFTaskInfo>().Where(t => t.ActivityId == 0).ToList();
        // The draw leaves out ids up to 1007 and the four listed ranges, so 2003 is no candidate
        // but 2004 is. At least five must remain.
        var candidates = daily.Where(t => t.Id > 1007 && t.Id is not (>= 2001 and <= 2003) and not (>= 3001 and <= 3003)
            and not (>= 4001 and <= 4003) and not (>= 6001 and <= 6004)).ToList();
        Assert.True(candidates.Count >= 5, "the daily draw needs five candidates");
        // A daily task with classify 1 and event 1007 may ask for a count of 1 at most; other
        // tasks need only a positive count and a known event.
        Assert.All(daily, t => Assert.True(TaskEvents.Contains(t.EventId) && t.Count > 0
            && !(t.TaskClassify == 1 && t.EventId == 1007 && t.Count > 1), $"task {t.Id}"));

        List<ZFTaskActivityInfo> starter = tables.Rows<ZFTaskActivityInfo>().Where(t => t.Id is >= 10001 and <= 10003).ToList();
        Assert.Equal([10001, 10002, 10003], starter.Select(t => t.Id));
        // The counts must rise strictly over the three tasks, starting above 0.
        Assert.True(starter[0].Count > 0 && starter[0].Count < starter[1].Count && starter[1].Count < starter[2].Count);

        List<ZFOnLineTakInfo> online = tables.Rows<ZFOnLineTakInfo>();
        // Comes first because the next check reads the first row for the starting id. From there
        // the ids must run on without gaps.
        Assert.NotEmpty(online);
        Assert.Equal(Enumerable.Range(online[0].Id, online.Count), online.Select(o => o.Id));

        List<ZFPlayerDataInfo> stats = tables.Rows<ZFPlayerDataInfo>();
        Assert.Equal(Enumerable.Range(1, 14), stats.Select(s => s.Id));
        // Each statistic's data type equals its id, and only statistic 5 has save type 2.
        Assert.All(stats, s => Assert.Equal((s.Id, s.Id == 5 ? 2 : 1), (s.DataType, s.SaveType)));

        List<ZFTaskSystemInfo> challenges = tables.Rows<ZFTaskSystemInfo>();
        // TaskNameKey is a text column but must hold a number, since the language test parses it
        // as a text id.
        Assert.All(challenges, c => Assert.True(c.SystemType == 1 && c.TaskType is >= 1 and <= 999 && c.TaskTarget > 0
            && stats.Any(s => s.Id == c.PlayerDataId) && int.TryParse(c.TaskNameKey, out _), $"challenge {c.Id}"));
        var chains = challenges.GroupBy(c => c.TaskType).ToList();
        Assert.Equal(chains.Count, challenges.Select(c => c.TaskType).Distinct().Count());
        // Taking the statistic of each chain's first row and sorting gives 1 to 14, so each
        // statistic has exactly one chain.
        Assert.Equal(Enumerable.Range(1, 14), chains.Select(g => g.First().PlayerDataId).Order());
        // Counts runs of equal task types. Types in the order 1, 1, 2, 1 make three runs but two
        // groups, so a split chain fails the comparison after the loop.
        int seenChains = 0;
        for (int i = 0; i < challenges.Count; i++)
        {
            // A chain's rows stand together, each level above the one before.
            if (i == 0 || challenges[i].TaskType != challenges[i - 1].TaskType)
            {
                seenChains++;
                continue;
            }

            Assert.True(challenges[i].TaskTarget > challenges[i - 1].TaskTarget, $"challenge {challenges[i].Id} target");
        }

        Assert.Equal(chains.Count, seenChains);
        Assert.All(challenges.Where(c => c.PlayerDataId == 10), c => Assert.Equal(0, c.TaskTarget % 60));
        Assert.All(challenges.Where(c => c.PlayerDataId == 11), c => Assert.Equal(0, c.TaskTarget % 3600));
        Assert.All(challenges.Where(c => c.PlayerDataId is 11 or 12), c => Assert.InRange(c.Popup, 2, 3));
    }

    [Fact]
    public void RanksAndAiTypesAgree()
    {
        // The number of AI types fixes the length of the weight lists below, so a new type means
        // one more entry in each of those lists.
        int aiTypes = tables.Rows<ZFAItypeInfo>().Count;
        Assert.Equal(7, aiTypes);

        List<ZFRankInfo> ranks = tables.Rows<ZFRankInfo>();
        Assert.Equal([1, 2, 3, 4, 5], ranks.Select(r => r.Id));
        for (int i = 0; i < ranks.Count; i++)
        {
            ZFRankInfo rank = ranks[i];
            Assert.Equal(rank.Id, rank.RankLevel);
            // The minimum must lie strictly below the maximum in both ranges, and the start range
            // may not begin under 20.
            Assert.True(rank.StartMinScore >= 20 && rank.StartMinScore < rank.StartMaxScore && rank.AddMinScore < rank.AddMaxScore,
                $"rank {rank.Id} rival ranges");
            // Only the first rank may start at score 0.
            Assert.True(i == 0 || rank.RankScore > 0, $"rank {rank.Id} score");
            // A rank ends at the score where the next one begins, so the two cells must be changed
            // together. The last rank has no successor and is compared with itself; its own limit
            // is checked after the loop.
            Assert.Equal(i + 1 < ranks.Count ? ranks[i + 1].RankScore : rank.RankMaxScore, rank.RankMaxScore);
            Assert.All(Enumerable.Range(1, 5), k => Assert.Equal(aiTypes, rank.GetRankAI(k).Count));
        }

        Assert.True(ranks[4].RankMaxScore >= 100_000);
        // The third rank's advanced reward is a list of three skin ids, not a goods cell, so it is
        // split here rather than passed to Goods.
        string[] rewardSkins = ranks[2].AdvancedReward.Split('|');
        Assert.Equal(3, rewardSkins.Length);
        Assert.All(rewardSkins, id => Assert.InRange(tables.Row<ZFSkinInfo>(int.Parse(id))!.CostType, 1, 3));

        foreach (IGrouping<int, ZFTestAIInfo> mode in tables.Rows<ZFTestAIInfo>().GroupBy(t => t.GameMode))
        {
            Assert.InRange(mode.Key, 1, 6);
            int[] scores = mode.Select(t => t.Score).ToArray();
            // Together with the distinct count below, this makes the scores of a mode rise
            // strictly in table order.
            Assert.Equal(scores.Order(), scores);
            Assert.Equal(scores.Length, scores.Distinct().Count());
            // A bracket needs one weight for each AI type and at least something to draw from, so
            // a list of zeros fails.
            Assert.All(mode, t => Assert.True(t.AiTypeWeight.Count == aiTypes && t.AiTypeWeight.Sum() > 0, $"bracket {t.Id}"));
        }
    }

    [Fact]
    public void BattleTablesHoldWhatTheBattleAsksFor()
    {
        List<ZFPropInfo> props = tables.Rows<ZFPropInfo>();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], props.Select(p => p.Id));
        // Props 5 and 7 are left out, so their duration is free.
        Assert.All(props.Where(p => p.Id is 1 or 2 or 3 or 4 or 6), p => Assert.Equal(20f, p.Duration));

        List<ZFFoodInfo> food = tables.Rows<ZFFoodInfo>();
        // Each theme from 0 to 5 needs at least six kinds of food of its own.
        Assert.All(Enumerable.Range(0, 6), theme => Assert.True(food.Count(f => f.Type == theme) >= 6, $"food theme {theme}"));
        Assert.All(food, f => Assert.True(f.Score > 0 && f.AssetName.Length > 0, $"food {f.Id}"));

        List<ZFMapItemInfo> maps = tables.Rows<ZFMapItemInfo>();
        Assert.True(maps.Count >= 7);
        Assert.Contains(maps, m => m.Id == 7);

        List<ZFSurvivalGameInfo> stages = tables.Rows<ZFSurvivalGameInfo>();
        Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(s => s.Id));
        // The starting values cap the first stage at 15 by 15. After each stage they take its
        // size, so stages may stay equal or shrink but never grow, and sizes must be whole
        // numbers: 12.5 fails.
        float width = 15, height = 15;
        foreach (ZFSurvivalGameInfo stage in stages)
        {
            Assert.True(stage.Width <= width && stage.Height <= height && stage.Width == MathF.Floor(stage.Width)
                && stage.Height == MathF.Floor(stage.Height) && stage.MinAiReduce <= stage.MaxAiReduce, $"stage {stage.Id}");
            (width, height) = (stage.Width, stage.Height);
        }

        Assert.Equal(EntityIds, tables.Rows<ZFEntityInfo>().Select(e => e.Id));
        Assert.NotEqual(string.Empty, tables.Row<ZFParamInfo>(1001)!.Value);
        Assert.True(int.TryParse(tables.Row<ZFParamInfo>(1003)!.Value, out int teamTarget) && teamTarget > 0);
        // The goal must be a whole number from 1 to 20,999,999.
        Assert.True(int.TryParse(tables.Row<ZFParamInfo>(1004)!.Value, out int unlockGoal) && unlockGoal is > 0 and < 21_000_000);

        List<string> names = tables.Rows<ZFNameInfo>().Select(n => n.Name).ToList();
        // At least 300 names, none of them empty or repeated.
        Assert.True(names.Count >= 300 && names.Distinct().Count() == names.Count && names.All(n => n.Length > 0));
        Assert.True(tables.Rows<ZFRankingForm>().Select(r => r.Name).Distinct().Count() > 30);
    }

    [Fact]
    public void ShellTablesCoverEveryFormSoundAndLanguage()
    {
        List<ZFUIFormInfo> forms = tables.Rows<ZFUIFormInfo>();
        Assert.Equal(FormIds, forms.Select(f => f.Id));
        // Three rules for each form: it is not in the group `Third`, it has an asset, and it does
        // not pause the form it covers.
        Assert.All(forms, f => Assert.True(f.UIGroupName != "Third" && f.AssetName.Length > 0 && !f.PauseCoveredUIForm, $"form {f.Id}"));
        // Only these three forms may be open more than once; allowing it for another form means
        // adding its id here.
        Assert.Equal([105, 141, 159], forms.Where(f => f.AllowMultiInstance).Select(f => f.Id));
        Assert.Contains("RewardForm", tables.Row<ZFUIFormInfo>(141)!.AssetName);

        List<ZFSoundInfo> sounds = tables.Rows<ZFSoundInfo>();
        Assert.Equal(SoundIds, sounds.Select(s => s.Id));
        Assert.All(sounds, s => Assert.True(s.Volume > 0 && s.AssetName.Length > 0, $"sound {s.Id}"));
        // A missing row gives null, which the pattern also refuses, so presence and a volume above
        // 0 are checked in one step.
        Assert.True(tables.Row<ZFMusicInfo>(1000) is { Volume: > 0 });

        Assert.Equal(Enumerable.Range(1, 30), tables.Rows<ZFLanguageTypeInfo>().Select(l => l.Id));
    }

    [Fact]
    public void EveryTextIdTheTablesNameHasAnEnglishText()
    {
        // Collects the text ids of six tables with the row each came from, so a missing text is
        // reported with the row that names it.
        var ids = new List<(string Where, int Id)>();
        ids.AddRange(tables.Rows<ZFGoodsInfo>().Select(r => ($"GoodsInfo {r.Id}", r.LanguageId)));
        ids.AddRange(tables.Rows<ZFPropInfo>().Select(r => ($"PropInfo {r.Id}", r.LanguageId)));
        ids.AddRange(tables.Rows<ZFTaskInfo>().Select(r => ($"TaskInfo {r.Id}", r.LanguageId)));
        ids.AddRange(tables.Rows<ZFTaskActivityInfo>().Select(r => ($"TaskActivityInfo {r.Id}", r.LanguageId)));
        ids.AddRange(tables.Rows<ZFOnLineTakInfo>().Select(r => ($"OnLineTakInfo {r.Id}", r.LanguageId)));
        ids.AddRange(tables.Rows<ZFTaskSystemInfo>().Select(r => ($"TaskSystemInfo {r.Id}", int.Parse(r.TaskNameKey))));

        // The texts are keyed by string, so the number is written in the invariant culture to
        // match the key whatever the machine's settings.
        Assert.All(ids, t => Assert.True(tables.EnglishTexts.ContainsKey(t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            $"{t.Where}: text {t.Id}"));
        // Challenge names need the placeholder `{0}`, where a value can be filled in.
        Assert.All(tables.Rows<ZFTaskSystemInfo>(), c => Assert.Contains("{0}", tables.EnglishTexts[c.TaskNameKey]));
    }
}
