using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Framework;

public static class ColorUtils
{
    /// <summary>The colour of an HTML colour text ("#RRGGBB" or "#RRGGBBAA"); all zero when the text is refused.</summary>
    public static Color TryParseHtmlString(string? text) => Color.TryParseHtml(text, out var color) ? color : default;
}
