/*
 * Checks how an atlas description in JSON is loaded together with the PNG beside it. Write puts
 * both files into a temporary folder and returns the JSON path, which the tests hand to
 * AtlasFile.Load. Good content is compared field by field, while faulty content must fail with a
 * message that names both the path and the cause.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class AtlasFileTests : IDisposable
{
    /// <summary>
    /// Both rectangles fit the 32 by 16 picture the tests pair with this text. The two sprites
    /// differ in pivot and border, so a swapped or shared value would show.
    /// </summary>
    private const string TwoSprites = """
        {
          "texture": "Common.png",
          "pixelsPerUnit": 100,
          "sprites": {
            "coin1": { "x": 2, "y": 2, "w": 10, "h": 6, "pivotX": 0.5, "pivotY": 0.25, "border": [0, 0, 0, 0] },
            "btn": { "x": 16, "y": 4, "w": 12, "h": 8, "pivotX": 0, "pivotY": 1, "border": [3, 2, 4, 1] }
          }
        }
        """;

    /// <summary>
    /// Created anew for each test and deleted with its contents in Dispose, so no files carry over
    /// from one case to the next.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("atlas-test-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Load_reads_the_texture_beside_it_and_every_sprite()
    {
        string json = Write("Common", TwoSprites, PngFixture.Solid(32, 16, 255, 200, 0, 255));

        var atlas = AtlasFile.Load(json);

        Assert.Equal("Common", atlas.Name);
        Assert.Equal(32, atlas.Texture.Width);
        Assert.Equal(16, atlas.Texture.Height);
        Assert.Equal(2, atlas.Sprites.Count);
        var btn = atlas.GetSprite("btn");
        Assert.Same(atlas.Texture, btn.Texture);
        Assert.Equal(new RectI(16, 4, 12, 8), btn.Rect);
        Assert.Equal(new Vector2(0f, 1f), btn.Pivot);
        Assert.Equal(new Vector4(3, 2, 4, 1), btn.Border);
        Assert.Equal(100f, btn.PixelsPerUnit);
        // The rectangle divided by the 32 by 16 texture: 16/32, 4/16, (16+12)/32 and (4+8)/16. The
        // last two values are the far edges, not a width and height.
        Assert.Equal(new UvRect(0.5f, 0.25f, 28f / 32f, 0.75f), btn.Uv);
        Assert.Equal(new Vector2(0.5f, 0.25f), atlas.GetSprite("coin1").Pivot);
        // Pixels over pixelsPerUnit: 10/100 and 6/100.
        Assert.Equal(new Vector2(0.1f, 0.06f), atlas.GetSprite("coin1").WorldSize);
    }

    [Fact]
    public void An_underscored_atlas_keeps_its_full_name_and_lookups_fail_by_name()
    {
        // Write names the picture after its first argument, so the JSON must point to the same
        // name or loading would fail on a missing texture.
        string json = Write("Food_Cake", TwoSprites.Replace("Common.png", "Food_Cake.png"), PngFixture.Solid(32, 16, 1, 2, 3, 255));

        var atlas = AtlasFile.Load(json);

        Assert.Equal("Food_Cake", atlas.Name);
        Assert.False(atlas.TryGetSprite("cake9", out _));
        // TryGetSprite answers false for an unknown name, while GetSprite throws and must name
        // both the atlas and the sprite.
        var e = Assert.Throws<KeyNotFoundException>(() => atlas.GetSprite("cake9"));
        Assert.Contains("Food_Cake", e.Message);
        Assert.Contains("cake9", e.Message);
    }

    /// <summary>
    /// Each row breaks one rule, and its second value is a piece of text the message must contain.
    /// In the first, 30 + 4 = 34 runs past the 32 px width; in the first border row, 3 + 2 = 5
    /// exceeds the 4 px sprite. The repeated "a" must be noticed while reading, since a plain
    /// dictionary fill could let the later one win.
    /// </summary>
    [Theory]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 30, "y": 0, "w": 4, "h": 4 } } }""", "'a'")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 0, "h": 4 } } }""", "'a'")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": -1, "y": 0, "w": 4, "h": 4 } } }""", "'a'")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4 } } }""", "\"h\"")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4, "h": 4, "border": [3, 0, 2, 0] } } }""", "border")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4, "h": 4, "border": [1, 1, 1] } } }""", "border")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4, "h": 4, "border": [-1, 0, 0, 0] } } }""", "border")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4, "h": 4, "pivotX": "mid" } } }""", "pivotX")]
    [InlineData("""{ "texture": "Common.png", "sprites": { "a": { "x": 0, "y": 0, "w": 4, "h": 4 }, "a": { "x": 0, "y": 0, "w": 4, "h": 4 } } }""", "twice")]
    [InlineData("""{ "texture": "Common.png", "pixelsPerUnit": 0, "sprites": {} }""", "pixelsPerUnit")]
    [InlineData("""{ "texture": "Common.png" }""", "sprites")]
    [InlineData("""{ "texture": "../Common.png", "sprites": {} }""", "file name")]
    [InlineData("""{ "texture": "Other.png", "sprites": {} }""", "missing")]
    [InlineData("""{ "sprites": {} }""", "texture")]
    [InlineData("""[1, 2]""", "object")]
    [InlineData("""{ "texture": "Common.png", """, "JSON")]
    public void Load_rejects_faulty_content_naming_file_and_cause(string json, string cause)
    {
        // The picture is always written as Common.png, so the row that asks for Other.png fails
        // because that file is absent.
        string path = Write("Common", json, PngFixture.Solid(32, 16, 9, 9, 9, 255));

        var e = Assert.Throws<InvalidDataException>(() => AtlasFile.Load(path));

        Assert.Contains(path, e.Message);
        Assert.Contains(cause, e.Message);
    }

    [Fact]
    public void Load_of_a_missing_file_names_it()
    {
        string path = Path.Combine(_dir, "Nope.atlas.json");
        var e = Assert.Throws<FileNotFoundException>(() => AtlasFile.Load(path));
        Assert.Contains(path, e.Message);
    }

    /// <summary>
    /// Writes the picture and the description under one stem, since the loader looks for the
    /// texture in the folder of the JSON file.
    /// </summary>
    private string Write(string name, string json, byte[] png)
    {
        File.WriteAllBytes(Path.Combine(_dir, name + ".png"), png);
        string path = Path.Combine(_dir, name + ".atlas.json");
        File.WriteAllText(path, json);
        return path;
    }
}
