using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// The launch scene's configuration values as the content ships them ("Assets/GameMain/Configs/ZFConfig.json"):
/// the same members as <see cref="ZFConfigComponent"/>, each optional. A missing file leaves the component's
/// defaults; an unreadable one is reported and leaves them too.
/// </summary>
public sealed class ZFConfigValues
{
    public const string ConfigName = "ZFConfig";

    public Dictionary<string, string>? netConfigs;
    public Dictionary<string, string>? mAbTestDic;
    public Dictionary<string, string>? mQrConfigs;
    public Dictionary<string, ZFGroup>? mCustomDic;
    public Dictionary<string, ZFGroup>? mAdConfigDic;
    public string? ChannelName;
    public ZFLoadType? LoadType;
    public int? DataVersion;
    public int? CodeVersion;
    public string? VersionName;
    public int? GameId;
    public bool? IsDebugTestUrl;
    public string? ProductName;

    /// <summary>The values of the shipped configuration file, or none when there is none (or it cannot be read).</summary>
    public static ZFConfigValues? LoadShipped(IStorage storage)
    {
        string path = Path.Combine(storage.ContentRoot, "Assets/GameMain/Configs/" + ConfigName + ".json");
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<ZFConfigValues>(File.ReadAllText(path), ZFJson.FieldOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("The configuration '" + path + "' could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Copies every value present onto <paramref name="config"/>.</summary>
    public void ApplyTo(ZFConfigComponent config)
    {
        Fill(config.netConfigs, netConfigs);
        Fill(config.mAbTestDic, mAbTestDic);
        Fill(config.mQrConfigs, mQrConfigs);
        Fill(config.mCustomDic, mCustomDic);
        Fill(config.mAdConfigDic, mAdConfigDic);
        config.ChannelName = ChannelName ?? config.ChannelName;
        config.LoadType = LoadType ?? config.LoadType;
        config.DataVersion = DataVersion ?? config.DataVersion;
        config.CodeVersion = CodeVersion ?? config.CodeVersion;
        config.VersionName = VersionName ?? config.VersionName;
        config.GameId = GameId ?? config.GameId;
        config.IsDebugTestUrl = IsDebugTestUrl ?? config.IsDebugTestUrl;
        config.ProductName = ProductName ?? config.ProductName;
    }

    private static void Fill<T>(IDictionary<string, T> target, Dictionary<string, T>? values)
    {
        if (values is null)
        {
            return;
        }

        foreach (var (key, value) in values)
        {
            if (value is ZFGroup group && string.IsNullOrEmpty(group.m_Name))
            {
                group.m_Name = key;
            }

            target[key] = value;
        }
    }
}
