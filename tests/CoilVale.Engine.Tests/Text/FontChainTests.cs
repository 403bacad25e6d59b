using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

public sealed class FontChainTests
{
    [Theory]
    [InlineData("A", CjkRegion.SimplifiedChinese, "Nunito-Black.ttf")]
    [InlineData("Ж", CjkRegion.SimplifiedChinese, "Nunito-Black.ttf")]
    [InlineData("ệ", CjkRegion.SimplifiedChinese, "Nunito-Black.ttf")]
    [InlineData("λ", CjkRegion.SimplifiedChinese, "NotoSans-Bold.ttf")]
    [InlineData("ع", CjkRegion.SimplifiedChinese, "NotoSansArabic-Bold.ttf")]
    [InlineData("क", CjkRegion.SimplifiedChinese, "NotoSansDevanagari-Bold.ttf")]
    [InlineData("ক", CjkRegion.SimplifiedChinese, "NotoSansBengali-Bold.ttf")]
    [InlineData("国", CjkRegion.SimplifiedChinese, "NotoSansCJKsc-Bold.otf")]
    [InlineData("国", CjkRegion.Japanese, "NotoSansCJKjp-Bold.otf")]
    [InlineData("國", CjkRegion.TraditionalChinese, "NotoSansCJKtc-Bold.otf")]
    [InlineData("の", CjkRegion.Japanese, "NotoSansCJKjp-Bold.otf")]
    [InlineData("한", CjkRegion.SimplifiedChinese, "NotoSansCJKkr-Bold.otf")]
    public void EachScriptFallsBackToTheFaceThatCoversIt(string ch, CjkRegion region, string expected)
    {
        // Reads the code point at index 0 only, so a row may hold a surrogate pair, but a letter
        // typed with separate combining marks would be tested by its base letter alone. If no face
        // is found, the null name fails the comparison below with a readable message.
        var face = Fonts.Library.FaceFor(char.ConvertToUtf32(ch, 0), null, region);
        Assert.Equal(expected, face?.Name);
    }

    [Fact]
    public void HanMissingFromTheRegionalFaceFallsToAnotherRegion()
    {
        // 國 is a traditional form: the simplified subset lacks it, the traditional one has it.
        var face = Fonts.Library.FaceFor('國', null, CjkRegion.SimplifiedChinese);
        // The test asks for some other regional face without saying which, so the order in which
        // the remaining regions are tried can change without breaking it.
        Assert.NotNull(face?.Region);
        Assert.NotEqual("NotoSansCJKsc-Bold.otf", face!.Name);
    }

    [Fact]
    public void MissingGlyphsAreFoundAndNamedOnce()
    {
        var missing = new List<int>();
        int count = Fonts.Library.FindMissing("Snake 🐍 and 🐍 again\n", missing);
        // The count is per occurrence and the list per distinct code point: two snakes give 2 but
        // a single entry. Each snake is a surrogate pair, so counting UTF-16 units would have
        // given 4.
        Assert.Equal(2, count);
        Assert.Equal([0x1F40D], missing);
        // Line breaks, tabs and the zero-width joiner need no glyph of their own and must not make
        // a text count as uncovered.
        Assert.True(Fonts.Library.Covers("Line one\nline two\u200D\t"));
    }

    // Every language's own name, as the settings list shows it.
    [Theory]
    [InlineData("简体中文")]
    [InlineData("English")]
    [InlineData("Français")]
    [InlineData("Deutsch")]
    [InlineData("Español")]
    [InlineData("日本語")]
    [InlineData("Русский")]
    [InlineData("Dansk")]
    [InlineData("Italiano")]
    [InlineData("Português")]
    [InlineData("繁體中文")]
    [InlineData("العربية")]
    [InlineData("한국어")]
    [InlineData("हिन्दी")]
    [InlineData("Bahasa Indonesia")]
    [InlineData("Filipino")]
    [InlineData("ক্ষমা")]
    [InlineData("Tiếng Việt")]
    [InlineData("Čeština")]
    [InlineData("Ελληνικά")]
    [InlineData("Suomi")]
    [InlineData("Magyar")]
    [InlineData("Lietuvių")]
    [InlineData("Bahasa Melayu")]
    [InlineData("Nederlands")]
    [InlineData("Polski")]
    [InlineData("Português (Brasil)")]
    [InlineData("Română")]
    [InlineData("Slovenčina")]
    [InlineData("Svenska")]
    public void TheChainCoversEveryLanguageName(string name) => Assert.True(Fonts.Library.Covers(name), name);

    [Fact]
    public void ALoadFromAFolderWithoutFontsFailsClearly()
    {
        var dir = Directory.CreateTempSubdirectory("coilvale-nofonts-");
        try
        {
            var e = Assert.Throws<FileNotFoundException>(() => FontLibrary.Load(dir.FullName));
            Assert.Contains("Nunito-Black.ttf", e.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
