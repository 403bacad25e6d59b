/*
 * Holds one version-check reply in private fields that JSON reading fills by member name, and
 * exposes them through read-only properties. JsonInclude opts the private fields in, while
 * JsonIgnore keeps the properties out. A member absent from the reply keeps its initializer, an
 * empty string or 0.
 */
using System.Text.Json.Serialization;

namespace CoilVale.Game.Framework.Net;

/// <summary>The reply model of the remote version check.</summary>
public sealed class BuildInfo : ZFModelBase
{
    /// <summary>
    /// The field name is what the JSON member is matched against, here and below; after a rename, a
    /// reply with the old name would leave the initializer in place.
    /// </summary>
    [JsonInclude]
    private string mGameVersion = string.Empty;

    [JsonInclude]
    private int mInternalGameVersion = 0;

    [JsonInclude]
    private string mNewVersion = string.Empty;

    [JsonInclude]
    private string mResourceVersionName = string.Empty;

    [JsonInclude]
    private string mCheckVersionUrl = string.Empty;

    [JsonInclude]
    private string mCheckVersionIosUrl = string.Empty;

    [JsonInclude]
    private string mCheckVersionAndroidUrl = string.Empty;

    [JsonInclude]
    private string mStandaloneAppUrl = string.Empty;

    [JsonInclude]
    private string mIosAppUrl = string.Empty;

    [JsonInclude]
    private int mStronger = 0;

    [JsonInclude]
    private int mShenhe = 0;

    [JsonInclude]
    private string mAndroidAppUrl = string.Empty;

    [JsonInclude]
    private string mEND_OF_JSON = string.Empty;

    // The closing marker of the reply text; read only so the record round-trips.
    [JsonIgnore]
    internal string EndMarker => mEND_OF_JSON;

    /// <summary>
    /// Without JsonIgnore the mapper JSON would carry the same value twice, under the field name
    /// and the property name.
    /// </summary>
    [JsonIgnore]
    public string GameVersion => mGameVersion;

    [JsonIgnore]
    public string NewVersion => mNewVersion;

    [JsonIgnore]
    public string ResourceVersionName => mResourceVersionName;

    [JsonIgnore]
    public int InternalGameVersion => mInternalGameVersion;

    [JsonIgnore]
    public string CheckVersionUrl => mCheckVersionUrl;

    [JsonIgnore]
    public string CheckVersionIosUrl => mCheckVersionIosUrl;

    [JsonIgnore]
    public string CheckVersionAndroidUrl => mCheckVersionAndroidUrl;

    [JsonIgnore]
    public string StandaloneAppUrl => mStandaloneAppUrl;

    [JsonIgnore]
    public string IosAppUrl => mIosAppUrl;

    [JsonIgnore]
    public string AndroidAppUrl => mAndroidAppUrl;

    /// <summary>
    /// Handed out as the raw integer; a reply without the member also reads as 0, so 0 does not
    /// prove it was sent.
    /// </summary>
    [JsonIgnore]
    public int Stronger => mStronger;

    [JsonIgnore]
    public int Shenhe => mShenhe;
}
