/*
 * Passes clipboard text to and from the window library, and opens web addresses by starting the
 * platform's own opener program, with refusals and failed starts logged and returned as false.
 */
using System.Diagnostics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using Raylib_cs;

namespace CoilVale.Desktop;

/// <summary>The system clipboard and browser.</summary>
internal sealed class DesktopServices : IClipboard, IBrowser
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    /// <summary>
    /// A null from the library becomes an empty string, so callers need no null check.
    /// </summary>
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public bool OpenUrl(string url)
    {
        // Checked before anything starts, because the platform openers also take files and other
        // kinds of address.
        if (!UrlRules.IsWebAddress(url))
        {
            Log.Warning("Refused to open an address that is not http(s).");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "explorer.exe";
            }
            else if (OperatingSystem.IsMacOS())
            {
                start.FileName = "open";
            }
            else
            {
                start.FileName = "xdg-open";
            }

            // The address travels as one argument, never through a shell.
            start.ArgumentList.Add(new Uri(url).AbsoluteUri);
            // Dispose lets go of the process handle only; the opener runs on. True therefore means
            // that it started, not that a page was shown.
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the browser: {e.Message}");
            return false;
        }
    }
}
