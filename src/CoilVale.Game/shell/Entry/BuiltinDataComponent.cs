using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>
/// The launch scene's built-in texts: the build record, the version record and the default dictionary,
/// read from the configuration folder by the scene builder. The Windows and iOS build records are not read.
/// </summary>
public sealed class BuiltinDataComponent : Component
{
    public const string BuildInfoAsset = "Assets/GameMain/Configs/BuildInfo.json";
    public const string AndroidBuildInfoAsset = "Assets/GameMain/Configs/VersionInfo.json";
    public const string DefaultDictionaryAsset = "Assets/GameMain/Configs/DefaultDictionary.json";

    public string? m_BuildInfoTextAsset;
    public string? m_DefaultDictionaryTextAsset;
    public string? mWinBuildInfoTextAsset;
    public string? mIosBuildInfoTextAsset;
    public string? mAndroidBuildInfoTextAsset;

    private BuildInfo? m_BuildInfo;
    private VersionInfo? mVersionInfo;

    public BuildInfo? BuildInfo => m_BuildInfo;

    public VersionInfo? VersionInfo => mVersionInfo;

    /// <summary>Reads the three texts from the content folder; a missing file leaves its text none.</summary>
    public void ReadTextAssets(IStorage storage)
    {
        m_BuildInfoTextAsset = ReadText(storage, BuildInfoAsset);
        mAndroidBuildInfoTextAsset = ReadText(storage, AndroidBuildInfoAsset);
        m_DefaultDictionaryTextAsset = ReadText(storage, DefaultDictionaryAsset);
    }

    public void InitBuildInfo()
    {
        if (string.IsNullOrEmpty(m_BuildInfoTextAsset))
        {
            Log.Info("Build info can not be found or empty.");
            return;
        }

        m_BuildInfo = ZFJsonHelper.ToObject<BuildInfo>(m_BuildInfoTextAsset);
        if (m_BuildInfo is not null)
        {
            mVersionInfo = ZFJsonHelper.ToObject<VersionInfo>(mAndroidBuildInfoTextAsset);
        }

        if (m_BuildInfo is null || mVersionInfo is null)
        {
            Log.Warning("Parse build info failure.");
        }
    }

    public void InitDefaultDictionary()
    {
        if (string.IsNullOrEmpty(m_DefaultDictionaryTextAsset))
        {
            Log.Info("Default dictionary can not be found or empty.");
            return;
        }

        if (!GameEntryBase.Localization.ParseData(m_DefaultDictionaryTextAsset, this))
        {
            Log.Warning("Parse default dictionary failure.");
        }
    }

    private static string? ReadText(IStorage storage, string assetName)
    {
        string path = Path.Combine(storage.ContentRoot, assetName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
