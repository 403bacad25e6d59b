using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.UI;

/// <summary>
/// Shows pictures from web addresses on images and keeps each downloaded picture as a PNG file in
/// "ImageCache/" under the persistent data folder, named by the address's hash, so an address is fetched from
/// the network only once. A request shows the placeholder until its own address's picture arrives; a failed
/// download (or bytes that are no picture) writes nothing and the placeholder stays. When an image is asked
/// for another address before the first arrives, only the latest request puts its picture there.
/// </summary>
public sealed class AsyncImageDownload : Component
{
    public const string ObjectName = "AsyncImageLoad";
    public const string CacheFolderName = "/ImageCache/";
    public const string PlaceholderAsset = "Assets/GameMain/ZResources/UI/Resources/placeholder.png";

    private const string FileExtension = ".png";
    private const string FileUrlPrefix = "file:///";

    private static AsyncImageDownload? _instance;

    private readonly Dictionary<Image, long> _latest = new(ReferenceEqualityComparer.Instance);
    private long _lastSerial;

    static AsyncImageDownload()
    {
        ProcessState.Register(nameof(AsyncImageDownload), static () => _instance = null);
    }

    /// <summary>The process's instance, made on first use on an object of its own.</summary>
    public static AsyncImageDownload Instance
    {
        get
        {
            if (IsNone(_instance))
            {
                var node = new Node(ObjectName, EngineHost.Current.Scene);
                _instance = node.AddComponent<AsyncImageDownload>();
                _instance.Init();
            }

            return _instance!;
        }
    }

    public static AsyncImageDownload GetInstance() => Instance;

    /// <summary>Shown while a request is under way: the content picture "placeholder".</summary>
    public Sprite? placeholder { get; set; }

    /// <summary>The cache folder, ending in "/".</summary>
    public static string path => EngineHost.Current.Services.Storage.PersistentDataPath + CacheFolderName;

    /// <summary>The cache file of an address.</summary>
    public static string CacheFile(string url) => path + ImageCacheName.HashText(url) + FileExtension;

    /// <summary>Makes the cache folder and finds the placeholder; true.</summary>
    public bool Init()
    {
        Directory.CreateDirectory(path);
        placeholder ??= LoadPlaceholder();
        return true;
    }

    /// <summary>Shows the placeholder, then the picture of <paramref name="url"/> from the cache file or the network.</summary>
    public void SetAsyncImage(string url, Image image)
    {
        image.Sprite = placeholder;
        long serial = ++_lastSerial;
        _latest[image] = serial;
        var body = File.Exists(CacheFile(url)) ? LoadLocalImage(url, image, serial) : LoadNetworkImage(url, image, serial);
        this.StartRoutine(body);
    }

    /// <summary>A routine that stores the picture of <paramref name="url"/> in the cache without showing it; at once when it is there.</summary>
    public IEnumerator DownloadImage(string url)
    {
        if (File.Exists(CacheFile(url)))
        {
            yield break;
        }

        Log.Info("downloading new image :" + path + ImageCacheName.HashText(url));
        var download = Download(url);
        yield return new WaitUntil(() => download.Done);
        Store(url, download.Texture);
    }

    protected override void Start() => Init();

    private IEnumerator LoadNetworkImage(string url, Image image, long serial)
    {
        Log.Info("downloading new image :" + path + ImageCacheName.HashText(url));
        var download = Download(url);
        yield return new WaitUntil(() => download.Done);
        Store(url, download.Texture);
        Show(image, serial, download.Texture);
    }

    private IEnumerator LoadLocalImage(string url, Image image, long serial)
    {
        string file = CacheFile(url);
        Log.Info("getting local image: " + FileUrlPrefix + file);
        var read = Task.Run(() => File.ReadAllBytes(file));
        yield return new WaitUntil(() => read.IsCompleted);
        Texture2D? texture = null;
        if (read.IsCompletedSuccessfully && UIUtils.TryDecode(read.Result, out var decoded))
        {
            texture = decoded;
        }

        Show(image, serial, texture);
    }

    private void Show(Image image, long serial, Texture2D? texture)
    {
        if (!_latest.TryGetValue(image, out long latest) || latest != serial)
        {
            return;
        }

        _latest.Remove(image);
        if (texture is null || IsNone(image))
        {
            return;
        }

        image.Sprite = new Sprite(texture, new RectI(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero, texture.Name);
    }

    // Only a picture is written, beside its final name first and then moved into place.
    private static void Store(string url, Texture2D? texture)
    {
        if (texture is null)
        {
            return;
        }

        string file = CacheFile(url);
        string temp = file + ".tmp";
        try
        {
            File.WriteAllBytes(temp, ImageEncoder.EncodePng(texture));
            File.Move(temp, file, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Warning("Could not keep the picture of '" + url + "': " + e.Message);
        }
    }

    private static PendingDownload Download(string url)
    {
        var pending = new PendingDownload();
        NetService.Instance.CustomRequest(new CustomWebRequest
        {
            URL = url,
            OnSucceed = e =>
            {
                if (UIUtils.TryDecode(e.GetWebResponseBytes(), out var texture))
                {
                    pending.Texture = texture;
                }

                pending.Done = true;
            },
            OnFail = _ => pending.Done = true,
        });
        return pending;
    }

    private static Sprite? LoadPlaceholder()
    {
        string file = Path.Combine(EngineHost.Current.Services.Storage.ContentRoot, PlaceholderAsset);
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            return Sprite.FromTexture(ImageDecoder.Decode(File.ReadAllBytes(file), "placeholder"), "placeholder");
        }
        catch (InvalidDataException e)
        {
            Log.Warning("The placeholder picture could not be read: " + e.Message);
            return null;
        }
    }

    private sealed class PendingDownload
    {
        public bool Done { get; set; }

        public Texture2D? Texture { get; set; }
    }
}
