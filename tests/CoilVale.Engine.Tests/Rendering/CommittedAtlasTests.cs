/*
 * Loads the atlas files found below the UI resource folder and checks the spacing of their
 * sprites. RepoRoot finds the folder, AtlasFile.Load applies its own checks, and AssertApart
 * compares the rectangles of one page pair by pair.
 */
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

/// <summary>Every atlas the art build has written loads, and its sprites keep clear of each other.</summary>
public sealed class CommittedAtlasTests
{
    [Fact]
    public void Every_committed_atlas_loads_with_padded_sprites_inside_its_page()
    {
        string ui = Path.Combine(RepoRoot(), "Assets", "GameMain", "ZResources", "UI");
        // Without the folder the list is empty and the loop checks nothing, so the test passes.
        var files = Directory.Exists(ui)
            ? Directory.GetFiles(ui, "*" + AtlasFile.Extension, SearchOption.AllDirectories)
            : [];

        foreach (string file in files)
        {
            var atlas = AtlasFile.Load(file);
            Assert.NotEmpty(atlas.Sprites);
            var rects = new List<RectI>();
            foreach (var sprite in atlas.Sprites.Values)
            {
                var r = sprite.Rect;
                // Two pixels must stay free on each side: on a page 64 wide, x + width may be 62
                // at most.
                Assert.True(r.X >= 2 && r.Y >= 2 && r.X + r.Width + 2 <= atlas.Texture.Width
                    && r.Y + r.Height + 2 <= atlas.Texture.Height, $"{file}: '{sprite.Name}' has no padding to the edge.");
                rects.Add(r);
            }

            AssertApart(file, rects);
        }
    }

    private static void AssertApart(string file, List<RectI> rects)
    {
        const int gap = 4;
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // Too close only if the gap is short on both axes. A sprite ending at x = 12 and
                // one starting at 16 pass, since 16 < 12 + 4 is false.
                bool touching = a.X < b.X + b.Width + gap && b.X < a.X + a.Width + gap
                    && a.Y < b.Y + b.Height + gap && b.Y < a.Y + a.Height + gap;
                Assert.False(touching, $"{file}: sprites at {a} and {b} are closer than {gap} px.");
            }
        }
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file, so the
        // build's folder depth does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CoilVale.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No CoilVale.sln above the test folder.");
    }
}
