using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Game.Framework;

/// <summary>
/// The framework's configuration as the launch scene sets it: server addresses by key, the distribution
/// channel, versions, the game id, typed custom values (the debug switches among them) and typed ad settings.
/// The scene's values come from <see cref="ZFConfigValues"/> (the configuration file of the content); every
/// address is empty unless that file names one, so out of the box the game sends nothing anywhere. It also
/// loads a localisation dictionary and announces the change of language on channel 90000.
/// </summary>
public sealed partial class ZFConfigComponent : Component
{
    public const string OnlineUrlKey = "OnlineUrl";
    public const string TestUrlKey = "TestUrl";
    public const string CommonUrlKey = "CommonUrl";
    public const string CommonTestUrlKey = "CommoTestUrl";

    public const string IsGMKey = "IsGM";
    public const string IsDebugKey = "isDebug";
    public const string LogLocalWriterKey = "LogLocalWriter";
    public const string ShowNetLogKey = "ShowNetLog";
    public const string ShowAllLogKey = "ShowAllLog";
    public const string OpenCheckNetKey = "OpenCheckNet";

    /// <summary>Custom texts: the two pages the connectivity check probes.</summary>
    public const string CheckNetUrl1Key = "CheckNetUrl1";
    public const string CheckNetUrl2Key = "CheckNetUrl2";

    /// <summary>Custom texts: the page whose date header gives network time, the support mail, the social page.</summary>
    public const string NetTimeUrlKey = "NetTimeUrl";
    public const string SupportMailKey = "SupportMail";
    public const string SocialPageUrlKey = "SocialPageUrl";

    public const int LanguageChannel = 90000;
    public const string LanguageKey = "Language";
    public const string OrientationKey = "Orientation";

    public const string DefaultProductName = "CoilVale";

    public ZFStringDictionary netConfigs = new();
    public ZFStringDictionary mAbTestDic = new();
    public ZFStringDictionary mQrConfigs = new();
    public ZFGroupDictionary mCustomDic = new();
    public ZFGroupDictionary mAdConfigDic = new();
    public string ChannelName = "default";
    public ZFLoadType LoadType = ZFLoadType.OnlyTextInEditor;
    public int DataVersion = 1;
    public int CodeVersion = 1;
    public string VersionName = "1.0.0";
    public int GameId = 1;
    public bool IsDebugTestUrl;
    public bool IsDebugDeviceID;
    public string DebugDeviceUniqueID = "DebugDeviceUniqueID";
    public bool IsDebugOpenId;
    public string DebugOpenId = "123456";
    public ZFStringDictionary mTestDeviceIds = new();

    /// <summary>The application's product name: the local log file is named after it.</summary>
    public string ProductName = DefaultProductName;

    private readonly EventHandler<GameEventArgs> _onLoadSuccess;
    private readonly EventHandler<GameEventArgs> _onLoadFailure;

    public ZFConfigComponent()
    {
        _onLoadSuccess = OnLoadDictionarySuccess;
        _onLoadFailure = OnLoadDictionaryFailure;
    }

    public ZFStringDictionary NetConfigs => netConfigs;

    /// <summary>Takes the shipped configuration values when the component comes to life in a running game.</summary>
    protected override void Awake()
    {
        if (Engine.Hosting.EngineHost.HasCurrent && ZFConfigValues.LoadShipped(Engine.Hosting.EngineHost.Current.Services.Storage) is { } values)
        {
            values.ApplyTo(this);
        }
    }

    public ZFStringDictionary AbTestDic => mAbTestDic;

    public ZFStringDictionary QrConfigs => mQrConfigs;

    public ZFGroupDictionary CustomDic => mCustomDic;

    public ZFGroupDictionary AdConfigDic => mAdConfigDic;

    public ZFStringDictionary TestDeviceIds => mTestDeviceIds;

    public bool IsGM => CustomBool(IsGMKey);

    public bool IsDebug => CustomBool(IsDebugKey);

    public bool IsLogLocalWriter => CustomBool(LogLocalWriterKey);

    /// <summary>Network tracing: off before the registry is filled, on in the platform's debug mode, else "ShowNetLog".</summary>
    public bool IsShowNetLog
    {
        get
        {
            if (GameEntryBase.ZFConfig is null || GameEntryBase.Platform is null)
            {
                return false;
            }

            return GameEntryBase.Platform.IsDebug || CustomBool(ShowNetLogKey);
        }
    }

    /// <summary>The device's unique id (sent with every command). Setting it writes the debug device id.</summary>
    public string DeviceUniqueIdentifier
    {
        get => DeviceIdentity.Get();
        set => DebugDeviceUniqueID = string.IsNullOrEmpty(DebugDeviceUniqueID) ? "DebugDeviceUniqueID" : value;
    }

    public string OpenIdUniqueIdentifier
    {
        get => DebugOpenId;
        set => DebugOpenId = value;
    }

    /// <summary>The table load type; the editor-only text form counts as bytes.</summary>
    public ZFLoadType GetLoadType() => LoadType == ZFLoadType.OnlyTextInEditor ? ZFLoadType.Bytes : LoadType;

    public bool CustomBool(string key) => mCustomDic.TryGetValue(key, out var g) && g.mBoolValue;

    public string CustomStr(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mStrValue : string.Empty;

    public Node? CustomObject(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mGameObjcet : null;

    /// <summary>0 for a key the scene does not define.</summary>
    public int CustomInt(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mIntValue : 0;

    public float CustomFloat(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mFloatValue : 0f;

    public Vector3 CustomVec3(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mVec3Value : Vector3.Zero;

    public Sprite? CustomSprite(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mSpriteValue : null;

    public string CustomFont(string key) => mCustomDic.TryGetValue(key, out var g) ? g.mFontValue : string.Empty;

    public bool AdConfigBool(string key) => mAdConfigDic.TryGetValue(key, out var g) && g.mBoolValue;

    public string AdConfigStr(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mStrValue : string.Empty;

    public Node? AdConfigObject(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mGameObjcet : null;

    public int AdConfigInt(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mIntValue : 0;

    public float AdConfigFloat(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mFloatValue : 0f;

    public Vector3 AdConfigVec3(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mVec3Value : Vector3.Zero;

    public Sprite? AdConfigSprite(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mSpriteValue : null;

    public string AdConfigFont(string key) => mAdConfigDic.TryGetValue(key, out var g) ? g.mFontValue : string.Empty;

    /// <summary>The address under a key of <see cref="NetConfigs"/>; empty when absent.</summary>
    public string GetNetConfig(string key) => netConfigs.TryGetValue(key, out var url) ? url : string.Empty;
}
