using System.Runtime.InteropServices;

namespace CoilVale.Desktop;

/// <summary>
/// Every press and release of the left and right mouse buttons, in order, as the X server saw them. The window
/// library keeps only whether a button is held, read once a frame, so a click whose press and release both fall
/// between two frames (a touchpad tap, a quick click on a slow frame, a synthetic click) never shows there. The
/// server's raw button events go to every client that asks for them, so a connection of our own reads them
/// beside the library's without taking anything from it. They carry no window: the caller decides whether a
/// press was meant for the game.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;

    // XGenericEventCookie on a 64-bit system: extension at 32, evtype at 36, data at 48; XIRawEvent's detail at 56.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    // XEvent is a union of 24 longs.
    private readonly byte[] _event = new byte[24 * sizeof(long)];
    private readonly byte[] _buttonMap = new byte[32];
    private readonly int _xiOpcode;
    private nint _display;
    private int _mappedButtons;

    private X11ButtonEvents(nint display, int xiOpcode)
    {
        _display = display;
        _xiOpcode = xiOpcode;
        ReadButtonMap();
    }

    /// <summary>The button events of the display the window is on; null when it is not an X display or lacks the input extension.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }

            // Raw events of the master pointer come once per click, whichever mouse, touchpad or test device made it.
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            {
                XCloseDisplay(display);
                return null;
            }

            XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the button events that came since the last call, oldest first.</summary>
    public void Read(List<ButtonEdge> into)
    {
        if (_display == 0)
        {
            return;
        }

        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                int type = *(int*)ev;
                if (type == MappingNotify)
                {
                    ReadButtonMap();
                    continue;
                }

                if (type != GenericEvent || *(int*)(ev + CookieExtension) != _xiOpcode || XGetEventData(_display, ev) == 0)
                {
                    continue;
                }

                int evType = *(int*)(ev + CookieEvType);
                byte* data = *(byte**)(ev + CookieData);
                if (evType is XiRawButtonPress or XiRawButtonRelease && data != null)
                {
                    var button = ToButton(*(int*)(data + RawDetail));
                    if (button is { } b)
                    {
                        into.Add(new ButtonEdge(b, evType == XiRawButtonPress));
                    }
                }

                XFreeEventData(_display, ev);
            }
        }
    }

    // Raw events name the physical button; the pointer's map turns it into the one the player meant (a left-handed
    // mouse swaps them).
    private ButtonKind? ToButton(int physical)
    {
        int logical = physical >= 1 && physical <= _mappedButtons ? _buttonMap[physical - 1] : physical;
        // The others are the middle button and the wheel, which the window library reads.
        return logical switch
        {
            1 => ButtonKind.Left,
            3 => ButtonKind.Right,
            _ => null,
        };
    }

    private void ReadButtonMap()
    {
        fixed (byte* map = _buttonMap)
        {
            _mappedButtons = Math.Clamp(XGetPointerMapping(_display, map, _buttonMap.Length), 0, _buttonMap.Length);
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, byte* ev);

    [DllImport(X11)]
    private static extern int XGetEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern int XGetPointerMapping(nint display, byte* map, int count);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
