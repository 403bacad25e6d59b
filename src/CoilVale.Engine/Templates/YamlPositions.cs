/*
 * Narrows a YAML mark's line to int, capped so the cast cannot overflow.
 */
using YamlDotNet.Core;

namespace CoilVale.Engine.Templates;

internal static class YamlPositions
{
    public static int LineNo(this Mark mark) => (int)Math.Min(int.MaxValue, mark.Line);
}
