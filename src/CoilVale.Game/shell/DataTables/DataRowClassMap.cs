using CoilVale.Engine.Services.DataTables;
using System.Diagnostics.CodeAnalysis;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Finds a table's row class by its full name, the prefix "ZF.Main.ZF" plus the table name.</summary>
public static class DataRowClassMap
{
    private static readonly Dictionary<string, DataRowClass> Classes = Build(
        Of<ZFAItypeInfo>("AItypeInfo"), Of<ZFCultivateInfo>("CultivateInfo"), Of<ZFCustomizeInfo>("CustomizeInfo"),
        Of<ZFEntityInfo>("EntityInfo"), Of<ZFFaceInfo>("FaceInfo"), Of<ZFFoodInfo>("FoodInfo"),
        Of<ZFGoodsInfo>("GoodsInfo"), Of<ZFLanguageTypeInfo>("LanguageTypeInfo"),
        Of<ZFLuckyWheelInfo>("LuckyWheelInfo"), Of<ZFMapItemInfo>("MapItemInfo"), Of<ZFMusicInfo>("MusicInfo"),
        Of<ZFNameInfo>("NameInfo"), Of<ZFNewExpressionInfo>("NewExpressionInfo"),
        Of<ZFOnLineTakInfo>("OnLineTakInfo"), Of<ZFParamInfo>("ParamInfo"), Of<ZFPlayerDataInfo>("PlayerDataInfo"),
        Of<ZFPropInfo>("PropInfo"), Of<ZFRankInfo>("RankInfo"), Of<ZFRankingForm>("RankingForm"),
        Of<ZFSceneInfo>("SceneInfo"), Of<ZFShopInfo>("ShopInfo"), Of<ZFSignInInfo>("SignInInfo"),
        Of<ZFSkinInfo>("SkinInfo"), Of<ZFSlotsRewardInfo>("SlotsRewardInfo"),
        Of<ZFSnakeBodyColorInfo>("SnakeBodyColorInfo"), Of<ZFSoundInfo>("SoundInfo"),
        Of<ZFSurvivalGameInfo>("SurvivalGameInfo"), Of<ZFTaskActivityInfo>("TaskActivityInfo"),
        Of<ZFTaskInfo>("TaskInfo"), Of<ZFTaskSystemInfo>("TaskSystemInfo"), Of<ZFTestAIInfo>("TestAIInfo"),
        Of<ZFUIFormInfo>("UIFormInfo"),
        // Row classes that no shipped table uses; a table of that name would still find them.
        Of<ZFVirtualRankInfo>("VirtualRankInfo"), Of<ZFWorldCupInfo>("WorldCupInfo"),
        Of<ZFWorldCupSlotsInfo>("WorldCupSlotsInfo"));

    /// <summary>Every row class, by full name.</summary>
    public static IReadOnlyDictionary<string, DataRowClass> All => Classes;

    /// <summary>The row class of a full name such as "ZF.Main.ZFSkinInfo"; false when there is none.</summary>
    public static bool TryGet(string fullName, [NotNullWhen(true)] out DataRowClass? rowClass) =>
        Classes.TryGetValue(fullName, out rowClass);

    /// <summary>The row class of a table name such as "SkinInfo"; false when there is none.</summary>
    public static bool TryGetForTable(string tableName, [NotNullWhen(true)] out DataRowClass? rowClass) =>
        Classes.TryGetValue(DataTableExtension.DataRowClassPrefixName + tableName, out rowClass);

    private static DataRowClass Of<T>(string tableName) where T : IDataRow, new() =>
        new(DataTableExtension.DataRowClassPrefixName + tableName, typeof(T), static () => new T());

    private static Dictionary<string, DataRowClass> Build(params DataRowClass[] classes)
    {
        var map = new Dictionary<string, DataRowClass>(StringComparer.Ordinal);
        foreach (DataRowClass rowClass in classes)
        {
            map.Add(rowClass.FullName, rowClass);
        }

        return map;
    }
}
