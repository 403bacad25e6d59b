using System.Text;
using System.Text.Json;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>
/// Everything the game says to the platform layer goes through this component, and the layer answers by
/// calling its public answer methods by name with one text. It makes the bridge on first use (the Android
/// binding when a Java bridge is given, else the desktop platform), keeps a small pool of parameter
/// dictionaries for the platform's named actions, and routes every answer to the one callback registered for it.
/// Callbacks are one-shot: an answer removes its entry before calling it, so a callback may register the next.
/// </summary>
public partial class PlatformComponentBase : Component
{
    public const int MaxPooledParamDictionaries = 20;
    public const string DefaultClassName = "com.zf.service.JniService";
    public const string LoginCallBackKey = "Login";
    public const string MusicGroupName = "Music";
    public const string SoundGroupName = "Sound";

    protected static bool isInit;
    protected static string mClassName = DefaultClassName;

    protected PlatformInterface? mPlatform;
    protected Dictionary<string, Action<ZFModelBase?>> mCallBacks = [];
    protected Dictionary<string, Action<string>> mCustomCallBacks = [];
    protected readonly List<Dictionary<string, string>> mParamList = [];

    static PlatformComponentBase()
    {
        Engine.Hosting.ProcessState.Register(nameof(PlatformComponentBase), static () =>
        {
            isInit = false;
            mClassName = DefaultClassName;
        });
    }

    /// <summary>The platform layer asked for debug output.</summary>
    public bool IsDebug { get; set; }

    /// <summary>The last login answer carried data.</summary>
    public bool IsGPLogin { get; set; }

    /// <summary>Volumes kept while a simulated background pause runs.</summary>
    public float MusicVolume { get; protected set; }

    public float SoundVolume { get; protected set; }

    /// <summary>The Java calls of the Android binding; none on the desktop, which uses its own platform.</summary>
    public IJavaBridge? JavaBridge { get; set; }

    /// <summary>The bridge, made on first use.</summary>
    public PlatformInterface Platform => mPlatform ?? InitPlatform();

    /// <summary>A parameter dictionary from the pool (the oldest returned first) or a new one.</summary>
    public Dictionary<string, string> ParamDic
    {
        get
        {
            if (mParamList.Count == 0)
            {
                return [];
            }

            var dic = mParamList[0];
            mParamList.RemoveAt(0);
            return dic;
        }
    }

    /// <summary>Dictionaries in the pool.</summary>
    public int PooledParamCount => mParamList.Count;

    /// <summary>The Java class of the game bridge object.</summary>
    public static string ClassName => mClassName;

    /// <summary>Empties the dictionary and keeps it for reuse, unless the pool is full.</summary>
    public void RecycleDic(Dictionary<string, string>? dic)
    {
        if (dic is null || mParamList.Count >= MaxPooledParamDictionaries)
        {
            return;
        }

        dic.Clear();
        mParamList.Add(dic);
    }

    /// <summary>A parameter dictionary as one JSON object of text members, in insertion order.</summary>
    public static string ToParamJson(Dictionary<string, string>? dic)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            if (dic is not null)
            {
                foreach (var (key, value) in dic)
                {
                    writer.WriteString(key, value);
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Lets a derived component name its own Java class before the bridge is made.</summary>
    protected virtual void ChangingClassName()
    {
    }

    protected virtual PlatformInterface InitPlatform()
    {
        ChangingClassName();
        mPlatform = JavaBridge is { } bridge ? new JniComponent(this, bridge, mClassName) : new PlatformInterface(this);
        return mPlatform;
    }

    /// <summary>Starts the platform SDK once per process; later calls do nothing.</summary>
    public virtual void InitSdk(int type)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        Platform.InitSdk(type);
    }

    public void HideLogo() => Platform.HideLogo();

    public virtual void Vibrate(int time) => Platform.Vibrate(time);

    public bool IsIphoneX() => Platform.IsIphoneX();

    public void CheckVersion() => Platform.CheckVersion();

    public string GetChannel() => Platform.GetChannel();

    public bool IsVisitor() => Platform.IsVisitor();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public void Rate(int star) => Platform.Rate(star);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    public void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);

    public void OnUserProperty(string eventName, string param) => Platform.OnUserProperty(eventName, param);

    public void DownloadApp(string url) => Platform.DownloadApp(url);

    public int GetVersionCode() => Platform.GetVersionCode();

    public void ExitGame() => Platform.ExitGame();

    public void OnLoginOut() => Platform.OnLoginOut();

    public string GetIDFVAndUA() => Platform.GetIDFVAndUA();
}
