using System.Globalization;
using System.Text;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Text;

/// <summary>
/// The game's fonts as one fallback chain: Nunito Black first, then the Noto face that covers the script.
/// Han characters go to the regional CJK face of the current <see cref="CjkRegion"/> first, then to the
/// other regions'. Nothing here reads the machine's installed fonts.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The fonts' folder under the content root.</summary>
    public const string FolderPath = "Assets/GameMain/ZResources/Fonts";

    // Chain order, before the regional CJK faces.
    private static readonly string[] s_baseFiles =
    [
        "Nunito/Nunito-Black.ttf",
        "Noto/NotoSans-Bold.ttf",
        "Noto/NotoSansArabic-Bold.ttf",
        "Noto/NotoSansDevanagari-Bold.ttf",
        "Noto/NotoSansBengali-Bold.ttf",
    ];

    private static readonly (string File, CjkRegion Region)[] s_cjkFiles =
    [
        ("Noto/NotoSansCJKsc-Bold.otf", CjkRegion.SimplifiedChinese),
        ("Noto/NotoSansCJKtc-Bold.otf", CjkRegion.TraditionalChinese),
        ("Noto/NotoSansCJKjp-Bold.otf", CjkRegion.Japanese),
        ("Noto/NotoSansCJKkr-Bold.otf", CjkRegion.Korean),
    ];

    private static readonly object s_lock = new();
    private static FontLibrary? s_shared;

    private readonly FontFace[] _faces;
    private readonly FontFace[][] _chains;

    static FontLibrary()
    {
        ProcessState.Register(nameof(FontLibrary), static () =>
        {
            lock (s_lock)
            {
                s_shared = null;
            }
        });
    }

    private FontLibrary(FontFace[] faces)
    {
        _faces = faces;
        int baseCount = s_baseFiles.Length;
        _chains = new FontFace[s_cjkFiles.Length][];
        for (int r = 0; r < s_cjkFiles.Length; r++)
        {
            var chain = new List<FontFace>(faces.Length);
            chain.AddRange(faces[..baseCount]);
            chain.Add(faces[baseCount + r]);
            for (int i = baseCount; i < faces.Length; i++)
            {
                if (i != baseCount + r)
                {
                    chain.Add(faces[i]);
                }
            }

            _chains[(int)s_cjkFiles[r].Region] = [.. chain];
        }
    }

    /// <summary>
    /// The process's fonts, loaded on first use from the running game's content root (or, when that holds no
    /// fonts, the content root found beside the program). Dropped by <see cref="ProcessState.ResetAll"/>.
    /// </summary>
    public static FontLibrary Shared
    {
        get
        {
            lock (s_lock)
            {
                return s_shared ??= Load(DefaultFolder());
            }
        }
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>The game's own face; its metrics set line height and baseline.</summary>
    public FontFace Primary => _faces[0];

    /// <summary>Loads the whole chain from a fonts folder; throws when a file is missing or unreadable.</summary>
    public static FontLibrary Load(string fontsFolder)
    {
        var faces = new List<FontFace>();
        try
        {
            foreach (var file in s_baseFiles)
            {
                faces.Add(FontFace.Load(faces.Count, Path.Combine(fontsFolder, file)));
            }

            foreach (var (file, region) in s_cjkFiles)
            {
                faces.Add(FontFace.Load(faces.Count, Path.Combine(fontsFolder, file), region));
            }
        }
        catch
        {
            foreach (var f in faces)
            {
                f.Dispose();
            }

            throw;
        }

        return new FontLibrary([.. faces]);
    }

    /// <summary>The fonts folder of the running game's content, or of the content beside the program.</summary>
    public static string DefaultFolder()
    {
        if (EngineHost.HasCurrent)
        {
            var hosted = Path.Combine(EngineHost.Current.Services.Storage.ContentRoot, FolderPath);
            if (Directory.Exists(hosted))
            {
                return hosted;
            }
        }

        return Path.Combine(FolderStorage.FindContentRoot(), FolderPath);
    }

    /// <summary>
    /// The face that draws a code point: the previous run's face for marks, joiners and spaces it covers (so a
    /// syllable or a phrase stays in one shaping run), else the first face of the chain that has a glyph.
    /// Null when no face has one.
    /// </summary>
    public FontFace? FaceFor(int codePoint, FontFace? previous, CjkRegion region)
    {
        if (previous is not null && StaysWithPrevious(codePoint, previous) && previous.HasGlyph(codePoint))
        {
            return previous;
        }

        var chain = _chains[(int)region];
        for (int i = 0; i < chain.Length; i++)
        {
            if (chain[i].HasGlyph(codePoint))
            {
                return chain[i];
            }
        }

        return null;
    }

    /// <summary>Whether some face of the chain draws the code point. Controls and format characters count as drawn.</summary>
    public bool Covers(int codePoint)
    {
        if (IsInvisible(codePoint))
        {
            return true;
        }

        for (int i = 0; i < _faces.Length; i++)
        {
            if (_faces[i].HasGlyph(codePoint))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the chain draws every character of the text.</summary>
    public bool Covers(ReadOnlySpan<char> text) => FindMissing(text, null) == 0;

    /// <summary>
    /// Counts the text's code points that no face draws, adding each distinct one to <paramref name="missing"/>
    /// when given. Line breaks, controls and invisible format characters are never missing.
    /// </summary>
    public int FindMissing(ReadOnlySpan<char> text, ICollection<int>? missing)
    {
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Covers(rune.Value))
            {
                continue;
            }

            count++;
            if (missing is not null && !missing.Contains(rune.Value))
            {
                missing.Add(rune.Value);
            }
        }

        return count;
    }

    /// <summary>Characters that draw nothing of their own and need no glyph.</summary>
    public static bool IsInvisible(int codePoint)
    {
        if (codePoint < 0x20 || (codePoint >= 0x7F && codePoint < 0xA0))
        {
            return true;
        }

        if (codePoint is >= 0xFE00 and <= 0xFE0F)
        {
            return true;
        }

        return CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.Format;
    }

    private static bool StaysWithPrevious(int cp, FontFace previous)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format or UnicodeCategory.SpaceSeparator)
        {
            return true;
        }

        // Dandas are shared by the Indic scripts; keep them in the face of the sentence they end.
        if (cp is 0x0964 or 0x0965)
        {
            return true;
        }

        // Quotes, dashes and ellipses inside CJK text take the CJK face's full-width forms.
        return previous.Region is not null && cp is >= 0x2000 and <= 0x206F;
    }

    /// <summary>Names the faces, for diagnostics.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var f in _faces)
        {
            sb.Append(sb.Length == 0 ? "" : " > ").Append(f.Name);
        }

        return sb.ToString();
    }

    public void Dispose()
    {
        foreach (var f in _faces)
        {
            f.Dispose();
        }
    }
}
