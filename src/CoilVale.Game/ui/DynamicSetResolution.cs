using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>
/// Lowers the render resolution on devices with little memory: the design size of the device's memory class,
/// fitted to the screen's aspect, becomes the resolution when it is narrower than the screen. It is applied
/// again each time the game returns from the background; the stored width changes by one at every
/// application, so successive applications alternate between two widths one apart.
/// </summary>
public sealed class DynamicSetResolution : Component
{
    private const int MbPerClass = 1024;
    private const int ClassCount = 5;

    private readonly Action<bool> _onPause;
    private EngineHost? _host;
    private bool mDoDesignContentScale;

    public DynamicSetResolution()
    {
        _onPause = OnApplicationPause;
    }

    /// <summary>The memory class found last.</summary>
    public RAMRunLevel RAMLevel { get; set; } = RAMRunLevel.Default;

    /// <summary>Design size per memory class, indexed by the class value.</summary>
    public Vector2[] DesignList { get; set; } = new Vector2[ClassCount];

    public int DesignWidth { get; set; }

    public int DesignHeight { get; set; }

    /// <summary>The resolution applied, once computed.</summary>
    public int ScaleWidth { get; set; }

    public int ScaleHeight { get; set; }

    private static IDisplay Display => EngineHost.Current.Services.Display;

    /// <summary>Finds the memory class and its design size.</summary>
    public void CheckRAMRunLevel()
    {
        int mb = Display.DeviceMemoryMb;
        if (mb <= MbPerClass)
        {
            RAMLevel = RAMRunLevel.RAM5M;
        }
        else if (mb <= 2 * MbPerClass)
        {
            RAMLevel = RAMRunLevel.RAM1G;
        }
        else if (mb <= 3 * MbPerClass)
        {
            RAMLevel = RAMRunLevel.RAM2G;
        }
        else if (mb <= 4 * MbPerClass)
        {
            RAMLevel = RAMRunLevel.RAM3G;
        }

        var design = (int)RAMLevel < DesignList.Length ? DesignList[(int)RAMLevel] : Vector2.Zero;
        DesignWidth = (int)design.X;
        DesignHeight = (int)design.Y;
        Log.Info(">>> RAM Level " + mb.ToString(CultureInfo.InvariantCulture) + " / " + RAMLevel);
        Log.Info(">>> DesignWidth " + DesignWidth.ToString(CultureInfo.InvariantCulture) + " DesignHeight "
            + DesignHeight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Computes the lowered resolution once, then applies it (with the width alternating by one).</summary>
    public void SetDesignContentScale()
    {
        mDoDesignContentScale = true;
        CheckRAMRunLevel();
        int w = Display.PixelWidth, h = Display.PixelHeight;
        if (ScaleWidth == 0)
        {
            if (ScaleHeight != 0)
            {
                return;
            }

            Fit(w, h);
        }

        if (ScaleWidth <= 0 || ScaleHeight <= 0)
        {
            return;
        }

        ScaleWidth += ScaleWidth % 2 == 1 ? -1 : 1;
        Log.Info("强制降低分辨率 目标分辨率为：" + ScaleWidth.ToString(CultureInfo.InvariantCulture) + " "
            + ScaleHeight.ToString(CultureInfo.InvariantCulture) + "  当前分辨率：" + w.ToString(CultureInfo.InvariantCulture)
            + " " + h.ToString(CultureInfo.InvariantCulture));
        Display.SetResolution(ScaleWidth, ScaleHeight);
    }

    // The design keeps its width or its height and takes the screen's aspect; a zero design stays zero.
    private void Fit(int w, int h)
    {
        int dw = DesignWidth, dh = DesignHeight;
        float aspect = (float)w / h;
        float design = (float)dw / dh;
        if (design < aspect)
        {
            dw = (int)MathF.Floor(aspect * dh);
        }
        else if (design > aspect)
        {
            dh = (int)MathF.Floor(dw / aspect);
        }

        if ((float)dw / w < 1f)
        {
            ScaleWidth = dw;
            ScaleHeight = dh;
        }
    }

    protected override void OnEnable()
    {
        _host = EngineHost.Current;
        _host.ApplicationPause += _onPause;
    }

    protected override void OnDisable()
    {
        if (_host is not null)
        {
            _host.ApplicationPause -= _onPause;
            _host = null;
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (!paused && mDoDesignContentScale)
        {
            SetDesignContentScale();
        }
    }
}
