using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// Turns short asset names into the paths the resource system loads. Everything lives under
/// "Assets/GameMain/ZResources/" except the configurations. Object templates are layout files (".yaml"; forms
/// in "UI/Forms/"),
/// atlases ".atlas.json", scenes ".scene.yaml".
/// </summary>
public static class AssetUtility
{
    public const string ResourceRoot = "Assets/GameMain/ZResources/";
    public const string TemplateExtension = ".yaml";
    public const string AtlasExtension = ".atlas.json";
    public const string SceneExtension = ".scene.yaml";
    public const string ModuleTemplateFolder = "Prefabs/";

    /// <summary>The current language's name, as the dictionary paths use it.</summary>
    public static string CurrentLanguageName =>
        GameEntryBase.Localization?.Language is { Length: > 0 } language ? language : "English";

    public static string GetConfigAsset(string assetName, ZFLoadType loadType) =>
        ZFString.Format("Assets/GameMain/Configs/{0}.{1}", assetName, loadType == ZFLoadType.Text ? "txt" : "bytes");

    public static string GetDataTableAsset(string assetName, ZFLoadType loadType) =>
        loadType == ZFLoadType.Text
            ? ZFString.Format("Assets/GameMain/ZResources/DataTables/Txt/{0}.txt", assetName)
            : ZFString.Format("Assets/GameMain/ZResources/DataTables/Bytes/{0}.bytes", assetName);

    public static string GetDictionaryAsset(string assetName, ZFLoadType loadType)
    {
        string extension = loadType switch
        {
            ZFLoadType.Json => "json",
            ZFLoadType.Text => "xml",
            _ => "bytes",
        };
        return ZFString.Format("Assets/GameMain/ZResources/Localization/{0}/Dictionaries/{1}.{2}", CurrentLanguageName, assetName, extension);
    }

    public static string GetFontAsset(string assetName) => ZFString.Format("Assets/GameMain/ZResources/Fonts/{0}.ttf", assetName);

    public static string GetSceneAsset(string assetName) => ResourceRoot + "Scenes/" + assetName + SceneExtension;

    public static string GetSoundAsset(string assetName, string extension) =>
        ZFString.Format("Assets/GameMain/ZResources/Sounds/{0}.{1}", assetName, extension);

    public static string GetEntityAsset(string assetName, bool isCustom = false) =>
        isCustom ? ResourceRoot + assetName + TemplateExtension : ResourceRoot + "Entity/" + assetName + TemplateExtension;

    public static string GetUIFormAsset(string assetName, string? moduleName = null, string? root = null)
    {
        if (string.IsNullOrEmpty(moduleName))
        {
            return ResourceRoot + "UI/Forms/" + assetName + TemplateExtension;
        }

        return ResourceRoot + PathExtension.Combine(root ?? ZFConstant.Standard.PATH_Modules, moduleName, ModuleTemplateFolder + assetName) + TemplateExtension;
    }

    public static string GetUISpriteAsset(string assetName, string? moduleName, string root) =>
        string.IsNullOrEmpty(moduleName)
            ? ZFString.Format("Assets/GameMain/ZResources/{0}/{1}.png", root, assetName)
            : ZFString.Format("Assets/GameMain/ZResources/{0}/{1}/Sprites/{2}.png", root, moduleName, assetName);

    public static string GetUIFullPathAsset(string assetName, string root) =>
        ZFString.Format("Assets/GameMain/ZResources/{0}/{1}", root, assetName);

    public static string GetModuleFullPathAsset(string assetName, string root) => GetUIFullPathAsset(assetName, root);

    public static string GetTextureAsset(string assetName, string root) =>
        ZFString.Format("Assets/GameMain/ZResources/{0}/{1}.png", root, assetName);

    /// <summary>
    /// "{root}/{group}/Atlas/{atlas}" plus the atlas extension; the group is the atlas name before its first "_"
    /// (the whole name when it has none or begins with one), so every "Food_{type}" atlas lives in "Food".
    /// </summary>
    public static string GetAtlasAsset(string atlasName, string root)
    {
        int cut = atlasName.IndexOf('_');
        string group = cut > 0 ? atlasName[..cut] : atlasName;
        return ResourceRoot + root + "/" + group + "/Atlas/" + atlasName + AtlasExtension;
    }
}
