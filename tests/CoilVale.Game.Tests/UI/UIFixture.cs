using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.WebRequests;
using CoilVale.Game.Framework;
using SkiaSharp;

namespace CoilVale.Game.Tests.UI;

/// <summary>
/// A fresh headless game for the toolkit: the framework registry filled from the host, a content folder of its
/// own to write atlases and pictures into, a screen canvas, and the log's errors and warnings collected.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    private readonly string _dir;

    public UIFixture(string? contentRoot = null)
    {
        ProcessState.ResetAll();
        _dir = Path.Combine(Path.GetTempPath(), "coilvale-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Clock = new ManualClock();
        Host = new EngineHost(HostServices.Headless(Path.Combine(_dir, "data"), contentRoot ?? _dir, clock: Clock));
        GameEntryBase.Event = Host.Events;
        GameEntryBase.Resource = Host.Resources;
        GameEntryBase.Localization = Host.Localization;
        GameEntryBase.WebRequest = Host.WebRequests;
        Log.ConsoleEnabled = false;
        Log.Logged += Collect;
        Host.Resources.Templates.Components.Register(typeof(CoilVale.Game.UI.UIUtils).Assembly);
        var canvasNode = new Node("Canvas", Host.Scene);
        Canvas = canvasNode.AddComponent<UICanvas>();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public UICanvas Canvas { get; }

    public string ContentFolder => _dir;

    public List<LogEntry> Errors { get; } = [];

    public List<LogEntry> Warnings { get; } = [];

    public void Steps(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds (web answers come from another thread), at most 10 s of real time.</summary>
    public void StepUntil(Func<bool> done)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < limit)
        {
            Thread.Sleep(5);
            Steps();
        }

        Assert.True(done(), "the condition never held");
    }

    public Image AddImage(string name, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas.Node);
        var image = node.AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(10, 10);
        return image;
    }

    public void Pointer(PointerPhase phase, Vector2 at)
    {
        Host.Input.Enqueue(new PointerInput(0, phase, at));
        Steps();
    }

    /// <summary>Writes atlas <paramref name="name"/> with square sprites of the given names (side 32 px) where the game looks for it.</summary>
    public void WriteAtlas(string name, float pixelsPerUnit, params string[] sprites)
    {
        int cut = name.IndexOf('_');
        string group = cut > 0 ? name[..cut] : name;
        string folder = Path.Combine(_dir, "Assets/GameMain/ZResources/UI", group, "Atlas");
        Directory.CreateDirectory(folder);
        const int side = 32;
        int width = Math.Max(1, sprites.Length) * (side + 4);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), Png(width, side + 4, 255, 200, 60));
        var json = new StringBuilder();
        json.Append("{\"texture\":\"").Append(name).Append(".png\",\"pixelsPerUnit\":")
            .Append(pixelsPerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(",\"sprites\":{");
        for (int i = 0; i < sprites.Length; i++)
        {
            if (i > 0)
            {
                json.Append(',');
            }

            json.Append('"').Append(sprites[i]).Append("\":{\"x\":").Append(2 + i * (side + 4))
                .Append(",\"y\":2,\"w\":32,\"h\":32,\"pivotX\":0.5,\"pivotY\":0.5,\"border\":[0,0,0,0]}");
        }

        json.Append("}}");
        File.WriteAllText(Path.Combine(folder, name + ".atlas.json"), json.ToString());
    }

    /// <summary>Writes a layout file "{path}.yaml" under the content folder and returns its asset name.</summary>
    public string WriteLayout(string path, string yaml)
    {
        string full = Path.Combine(_dir, "Assets/GameMain/ZResources", path + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, yaml);
        return "Assets/GameMain/ZResources/" + path + ".yaml";
    }

    /// <summary>Builds a layout file's tree under <paramref name="parent"/> (the canvas when none).</summary>
    public Node Place(string path, string yaml, Node? parent = null)
    {
        WriteLayout(path, yaml);
        return Host.Resources.Templates.Instantiate(path, Host.Scene, parent ?? Canvas.Node).Root;
    }

    /// <summary>Writes a single picture "UI/{path}.png".</summary>
    public void WritePicture(string path, int width, int height)
    {
        string file = Path.Combine(_dir, "Assets/GameMain/ZResources/UI", path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Png(width, height, 60, 185, 255));
    }

    public static byte[] Png(int width, int height, byte r, byte g, byte b)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = 255;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(px, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return data!.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Error)
        {
            Errors.Add(e);
        }
        else if (e.Level == LogLevel.Warning)
        {
            Warnings.Add(e);
        }
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
