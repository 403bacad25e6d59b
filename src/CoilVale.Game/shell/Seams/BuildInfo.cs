/*
 * Carries the version-check reply from JSON to the game: System.Text.Json fills the public fields,
 * and the get-only properties read straight through to them, so each value is stored once.
 */
using System.Text.Json.Serialization;

namespace CoilVale.Game.Framework;

// Stand-in until the framework's resource-update layer brings its own class; delete this file when it lands.

/// <summary>The version-check reply: its JSON members are the field names.</summary>
public sealed class BuildInfo : ZFModelBase
{
    /// <summary>
    /// The serializer skips public fields by default, so without JsonInclude this would stay empty.
    /// A member absent from the JSON leaves the initializer's value.
    /// </summary>
    [JsonInclude] public string mGameVersion = string.Empty;
    [JsonInclude] public int mInternalGameVersion;
    [JsonInclude] public string mNewVersion = string.Empty;
    [JsonInclude] public string mResourceVersionName = string.Empty;
    [JsonInclude] public string mCheckVersionUrl = string.Empty;
    [JsonInclude] public string mCheckVersionIosUrl = string.Empty;
    [JsonInclude] public string mCheckVersionAndroidUrl = string.Empty;
    [JsonInclude] public string mStandaloneAppUrl = string.Empty;
    [JsonInclude] public string mIosAppUrl = string.Empty;
    [JsonInclude] public int mStronger;
    [JsonInclude] public int mShenhe;
    [JsonInclude] public string mAndroidAppUrl = string.Empty;
    [JsonInclude] public string mEND_OF_JSON = string.Empty;

    /// <summary>
    /// JsonIgnore keeps the value from being written twice, once under the field's name and again
    /// under the property's.
    /// </summary>
    [JsonIgnore] public int InternalGameVersion => mInternalGameVersion;

    [JsonIgnore] public string CheckVersionUrl => mCheckVersionUrl;

    [JsonIgnore] public string CheckVersionIosUrl => mCheckVersionIosUrl;

    [JsonIgnore] public string CheckVersionAndroidUrl => mCheckVersionAndroidUrl;

    [JsonIgnore] public string StandaloneAppUrl => mStandaloneAppUrl;

    [JsonIgnore] public string IosAppUrl => mIosAppUrl;

    [JsonIgnore] public string AndroidAppUrl => mAndroidAppUrl;

    [JsonIgnore] public int Stronger => mStronger;

    /// <summary>
    /// Gives 0 both when the reply holds 0 and when it lacks mShenhe.
    /// </summary>
    [JsonIgnore] public int Shenhe => mShenhe;
}
