/*
 * Carries a colour as immutable floats and converts it to and from packed and HTML forms.
 * Construction and arithmetic don't clamp, so channels may leave 0..1 until ToPremultipliedRgba or
 * ToHtml clamps them on the way to bytes. TryParseHtml does the parsing; FromHtml wraps it and
 * throws where it returns false.
 */
using System.Globalization;
using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t isn't clamped, so values outside 0..1 extrapolate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Packs to premultiplied RGBA8, the form the GPU layer draws with.</summary>
    public uint ToPremultipliedRgba()
    {
        float a = Math.Clamp(A, 0f, 1f);
        // Channels are scaled by the clamped alpha before rounding: R 1 with A 0.5 gives 127.5,
        // which rounds to the even 128.
        uint r = (uint)MathF.Round(Math.Clamp(R, 0f, 1f) * a * 255f);
        uint g = (uint)MathF.Round(Math.Clamp(G, 0f, 1f) * a * 255f);
        uint b = (uint)MathF.Round(Math.Clamp(B, 0f, 1f) * a * 255f);
        uint aa = (uint)MathF.Round(a * 255f);
        // Red sits in the lowest byte, so opaque red packs to 0xFF0000FF.
        return r | (g << 8) | (b << 16) | (aa << 24);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = Clear;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var s = text.Trim();
        if (s[0] == '#')
        {
            s = s[1..];
        }

        if ((s.Length != 6 && s.Length != 8)
            || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits carry no alpha, so an opaque one is appended: 0x112233 becomes
            // 0x112233FF, the eight-digit layout read below.
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromHtml(string text) =>
        TryParseHtml(text, out var c) ? c : throw new FormatException($"Not an HTML colour: '{text}'.");

    /// <summary>
    /// Alpha is dropped, so a translucent colour comes back opaque through FromHtml.
    /// </summary>
    public string ToHtml() =>
        string.Create(CultureInfo.InvariantCulture, $"#{To8(R):X2}{To8(G):X2}{To8(B):X2}");

    private static int To8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
