/*
 * Reads the arguments in one pass into a check flag, an optional sheet folder and a set of names.
 * A null SheetDir means --sheet was not given, and an empty Only makes ArtBuilder build
 * everything.
 */
namespace CoilVale.ArtBuild;

/// <summary>Command-line switches of the art build.</summary>
internal sealed record BuildOptions(bool Check, string? SheetDir, IReadOnlySet<string> Only)
{
    private const string DefaultSheetFolder = "coilvale-art-sheets";

    public static BuildOptions Parse(string[] args)
    {
        bool check = false;
        string? sheet = null;
        var only = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check":
                    check = true;
                    break;
                case "--sheet":
                    // The next argument counts as the folder only if it holds a slash, since a
                    // bare word could be an atlas name: "--sheet out/review" sets the folder,
                    // while "--sheet Shop" uses the default one and leaves Shop as a name.
                    bool hasDir = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                        && (args[i + 1].Contains('/') || args[i + 1].Contains('\\'));
                    sheet = hasDir ? args[++i] : Path.Combine(Path.GetTempPath(), DefaultSheetFolder);
                    break;
                case var a when a.StartsWith("--", StringComparison.Ordinal):
                    throw new ArgumentException($"Unknown switch '{a}'. Use --check, --sheet [dir] and atlas names.");
                default:
                    only.Add(args[i]);
                    break;
            }
        }

        return new BuildOptions(check, sheet, only);
    }
}
