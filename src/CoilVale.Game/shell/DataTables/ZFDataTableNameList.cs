/*
 * Supplies a fixed, read-only list of table names, created once when the class is initialised.
 */
namespace CoilVale.Game.Shell.DataTables;

/// <summary>The 32 data tables in load order (alphabetical; the odd names are the tables' own).</summary>
public static class ZFDataTableNameList
{
    /// <summary>
    /// Keep each spelling, including OnLineTakInfo and AItypeInfo, since these strings identify the
    /// tables; a new name belongs at its alphabetical place.
    /// </summary>
    public static IReadOnlyList<string> DataTableNames { get; } =
    [
        "AItypeInfo", "CultivateInfo", "CustomizeInfo", "EntityInfo", "FaceInfo", "FoodInfo", "GoodsInfo",
        "LanguageTypeInfo", "LuckyWheelInfo", "MapItemInfo", "MusicInfo", "NameInfo", "NewExpressionInfo",
        "OnLineTakInfo", "ParamInfo", "PlayerDataInfo", "PropInfo", "RankInfo", "RankingForm", "SceneInfo",
        "ShopInfo", "SignInInfo", "SkinInfo", "SlotsRewardInfo", "SnakeBodyColorInfo", "SoundInfo",
        "SurvivalGameInfo", "TaskActivityInfo", "TaskInfo", "TaskSystemInfo", "TestAIInfo", "UIFormInfo",
    ];
}
