/*
 * Forwards platform operations to static Java methods, found by name at run time. Two handles are
 * made in the constructor: one for the game's own class, whose name the caller gives, and one for
 * the shared base class; each operation picks the handle whose class holds its method. Exception
 * reports go through the bridge itself instead. Results come straight back from the Java call,
 * with null text turned into an empty string.
 */
using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>
/// The Android binding of the bridge: every operation calls a static method of the game bridge class or of the
/// base bridge class "com.zf.jni.JniService" through <see cref="IJavaBridge"/>.
/// </summary>
public sealed class JniComponent : PlatformInterface
{
    /// <summary>
    /// The same class is named with dots here, for creating the handle, and with slashes below, for
    /// the exception report; the two must change together.
    /// </summary>
    public const string BaseClassName = "com.zf.jni.JniService";
    public const string ReporterClassName = "com/zf/jni/JniService";

    /// <summary>
    /// Kept beside the handles because LogException belongs to the bridge, not to a Java object.
    /// </summary>
    private readonly IJavaBridge _bridge;
    private readonly IJavaObject mAndroidObject;
    private readonly IJavaObject mBaseAndroidObject;

    public JniComponent(PlatformComponentBase owner, IJavaBridge bridge, string className)
        : base(owner)
    {
        // The null check must come first, as the next two lines call the bridge.
        _bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        mAndroidObject = bridge.CreateObject(className);
        mBaseAndroidObject = bridge.CreateObject(BaseClassName);
    }

    public override void InitSdk(int type) => mAndroidObject.CallStatic("initSdk", type);

    public override void HideLogo() => mAndroidObject.CallStatic("hideLogo");

    /// <summary>The Java side takes three times the game's units.</summary>
    public override void Vibrate(int time) => mAndroidObject.CallStatic("vibrate", time * 3);

    /// <summary>
    /// Makes no Java call, so a version check does nothing on this binding.
    /// </summary>
    public override void CheckVersion()
    {
    }

    public override bool IsIphoneX() => mBaseAndroidObject.CallStatic<bool>("isIphoneX");

    /// <summary>
    /// A null answer from Java becomes an empty string, so callers get text in either case.
    /// </summary>
    public override string GetChannel() => mBaseAndroidObject.CallStatic<string>("getChannel") ?? string.Empty;

    public override void Login(int type) => mAndroidObject.CallStatic("onLogin", type);

    public override bool IsVisitor() => mAndroidObject.CallStatic<bool>("isVisitor");

    public override bool CheckAd(int type, string placeId) => mBaseAndroidObject.CallStatic<bool>("checkAd", type, placeId);

    /// <summary>
    /// Arguments are matched by position, so their order and types must stay in step with the Java
    /// method.
    /// </summary>
    public override void ShowAd(int type, string placeId, int px, int py) =>
        mBaseAndroidObject.CallStatic("showAd", type, placeId, px, py);

    public override void CloseAd(int type) => mBaseAndroidObject.CallStatic("closeAd", type);

    /// <summary>
    /// Java method names are case-sensitive: the config-ad calls start with a capital, unlike
    /// "checkAd" and "showAd", and the C# compiler cannot catch a changed spelling.
    /// </summary>
    public override bool CheckConfigAd(string adParamJson) => mBaseAndroidObject.CallStatic<bool>("CheckConfigAd", adParamJson);

    public override void ShowConfigAd(string adParamJson) => mBaseAndroidObject.CallStatic("ShowConfigAd", adParamJson);

    public override void CloseConfigAd(string adParamJson) => mBaseAndroidObject.CallStatic("CloseConfigAd", adParamJson);

    public override void ToShare(string title, string content, string url) => mAndroidObject.CallStatic("toShare", title, content, url);

    public override void OnEventCount(string eventName, string paramJson) =>
        mBaseAndroidObject.CallStatic("onEventCount", eventName, paramJson);

    public override void OnEventUserProperty(string eventName, string param) =>
        mBaseAndroidObject.CallStatic("onEventUserProperty", eventName, param);

    public override void OnUserProperty(string eventName, string param) =>
        mBaseAndroidObject.CallStatic("onUserProperty", eventName, param);

    public override void Rate(int star) => mAndroidObject.CallStatic("rate", star);

    /// <summary>
    /// Runs as a named custom method, so it reaches the base class and not the game's class.
    /// </summary>
    public override void CopyToClipboard(string input) => CustomMethod("copyTextToClipboard", input);

    public override void DownloadApp(string url) => mAndroidObject.CallStatic("downloadApp", url);

    /// <summary>Asked from Java until it answers a version code other than 0, then kept.</summary>
    public override int GetVersionCode()
    {
        if (mVersionCode == 0)
        {
            mVersionCode = mAndroidObject.CallStatic<int>("getVersionCode");
        }

        return mVersionCode;
    }

    /// <summary>
    /// Also a custom method; it needs no parameter and sends an empty string.
    /// </summary>
    public override void ExitGame() => CustomMethod(ZFConstant.ActionName.ExitGame, string.Empty);

    public override void OnLoginOut() => mAndroidObject.CallStatic("OnLoginOut");

    /// <summary>
    /// The event name travels as an argument and the Java side picks the action by it; a null
    /// parameter is passed on as null.
    /// </summary>
    public override void CustomMethod(string eventName, string? param) =>
        mBaseAndroidObject.CallStatic("customMethod", eventName, param);

    public override string CustomMethodByString(string eventName, string? param) =>
        mBaseAndroidObject.CallStatic<string>("customMethodByString", eventName, param) ?? string.Empty;

    /// <summary>A Java exception "{name}:{reason}" whose stack holds the recognised frames of the stack text.</summary>
    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        string message = ZFString.Format("{0}:{1}", name, reason);
        // When no frame is recognised the array is empty and the exception is still reported, with
        // its message alone.
        var parsed = ZFString.ParseStackTraceString(stackTraceString);
        var frames = new JavaStackFrame[parsed.Length];
        for (int i = 0; i < parsed.Length; i++)
        {
            var frame = parsed[i];
            // A line entry that is no integer becomes 0, so one odd frame does not lose the
            // report: "42" gives 42, "abc" gives 0.
            int line = int.TryParse(frame["line"], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
            frames[i] = new JavaStackFrame(frame["class"], frame["method"], frame["file"], line);
        }

        _bridge.LogException(ReporterClassName, message, frames);
    }
}
