/*
 * Checks what SvgMetadata.Read takes from the root element of an SVG: size, border and pivot, or
 * an ArtBuildException for a bad root. Write puts each XML snippet into a temporary folder,
 * because Read works from a path.
 */
using CoilVale.ArtBuild;

namespace CoilVale.ArtBuild.Tests;

public sealed class SvgMetadataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder, which
    /// Dispose deletes.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("svg-meta-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Reads_size_border_and_pivot_from_the_root()
    {
        string path = Write("""<svg xmlns="http://www.w3.org/2000/svg" width="300px" height="132" data-border="60 58 60 50" data-pivot="0.5 0"/>""");

        var meta = SvgMetadata.Read(path);

        Assert.Equal(300, meta.Width);
        Assert.Equal(132, meta.Height);
        Assert.Equal([60, 58, 60, 50], meta.Border);
        Assert.Equal(0.5, meta.PivotX);
        Assert.Equal(0.0, meta.PivotY);
    }

    /// <summary>
    /// In the first data-border case the borders 5 and 5 use up the whole 10-pixel side; in the
    /// second, one of four numbers is missing.
    /// </summary>
    [Theory]
    [InlineData("""<svg width="10.5" height="10"/>""", "width")]
    [InlineData("""<svg width="10"/>""", "height")]
    [InlineData("""<svg width="10" height="10" data-border="5 0 5 0"/>""", "data-border")]
    [InlineData("""<svg width="10" height="10" data-border="1 1 1"/>""", "data-border")]
    [InlineData("""<svg width="10" height="10" data-pivot="2 0"/>""", "data-pivot")]
    [InlineData("""<rect width="10" height="10"/>""", "<svg>")]
    public void Rejects_faulty_roots_naming_the_file(string xml, string cause)
    {
        string path = Write(xml);
        var e = Assert.Throws<ArtBuildException>(() => SvgMetadata.Read(path));
        Assert.Contains(path, e.Message);
        Assert.Contains(cause, e.Message);
    }

    private string Write(string xml)
    {
        string path = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(path, xml);
        return path;
    }
}
