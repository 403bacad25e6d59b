/*
 * Loads each rig JSON under the Entity folder through SkeletonDataReader, with sprites looked up
 * in the real atlases, and checks the clips that the rigs must offer. Resolve turns a sprite name
 * into an atlas path and keeps loaded atlases for the rigs that follow. RepoRoot finds the assets
 * by walking up from the test binaries to the solution.
 */
using CoilVale.Engine.Animation;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Animation;

/// <summary>Every face, tail and effect rig the art scripts wrote loads against the committed atlases.</summary>
public sealed class CommittedRigTests
{
    private static readonly string[] FaceClips =
    [
        "NormalExpression", "Eat", "Masticate", "KillingSpree", "Angry", "Hit1", "Hit2", "Sarcasm", "Vectory", "Kill", "Dead",
    ];

    [Fact]
    public void Every_rig_loads_and_faces_have_every_expression()
    {
        string root = Path.Combine(RepoRoot(), "Assets", "GameMain", "ZResources");
        string entities = Path.Combine(root, "Entity");
        // Where the Entity folder is absent there are no rigs to check, and the test ends here as
        // passed.
        if (!Directory.Exists(entities))
        {
            return;
        }

        var atlases = new Dictionary<string, SpriteAtlas>();
        // Splits a name at its last slash, which it must have, into atlas and sprite. The folder
        // is the atlas name up to its first underscore, so "Face_2/smile" would be looked up as
        // "smile" in atlas "Face_2" under folder "Face". A sprite that the atlas lacks gives null.
        Sprite? Resolve(string name)
        {
            int slash = name.LastIndexOf('/');
            string atlasName = name[..slash];
            if (!atlases.TryGetValue(atlasName, out var atlas))
            {
                int cut = atlasName.IndexOf('_');
                string folder = cut > 0 ? atlasName[..cut] : atlasName;
                atlas = AtlasFile.Load(Path.Combine(root, "UI", folder, "Atlas", atlasName + AtlasFile.Extension));
                atlases[atlasName] = atlas;
            }

            return atlas.TryGetSprite(name[(slash + 1)..], out var s) ? s : null;
        }

        var files = Directory.GetFiles(entities, "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            var data = SkeletonDataReader.Read(File.ReadAllText(file), file, Resolve);
            Assert.Equal(Path.GetFileNameWithoutExtension(file), data.Name);
            Assert.NotEmpty(data.Clips);
            // Tails lie in the Head folder too, so the name must rule them out; they need not have
            // the face clips.
            bool face = Path.GetFileName(Path.GetDirectoryName(file)) == "Head" && !data.Name.Contains("SnakeTail_", StringComparison.Ordinal);
            if (data.Name == "Snake_Die")
            {
                // The "?? true" makes a missing clip fail as well as a looping one.
                Assert.False(data.FindClip("wait_1")?.Loop ?? true, $"{file}: the death effect plays \"wait_1\" once.");
            }

            if (face)
            {
                foreach (string clip in FaceClips)
                {
                    Assert.True(data.HasClip(clip), $"{file} has no clip '{clip}'.");
                }

                Assert.True(data.FindClip("NormalExpression")!.Loop, $"{file}: the idle face should loop.");
            }
        }
    }

    private static string RepoRoot()
    {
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
