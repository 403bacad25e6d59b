/*
 * Checks that SkeletonDataReader turns rig JSON into parts and clips, and that it refuses broken
 * content at load. Read takes the JSON text, a file name and a function that maps a sprite name to
 * a sprite or null. The first test reads the shared RigFixture rig, while the others pass small
 * inline documents that show one rule at a time. The error cases pin pieces of the messages, so
 * rewording a message in the reader means changing them here too.
 */
using CoilVale.Engine.Animation;

namespace CoilVale.Engine.Tests.Animation;

public sealed class SkeletonDataReaderTests
{
    [Fact]
    public void Reads_parts_in_tree_order_with_setup_poses_and_clips_in_file_order()
    {
        var data = RigFixture.Load();

        Assert.Equal("TestFace", data.Name);
        Assert.Equal(["head", "lid", "mouth"], data.Parts.Select(p => p.Name));
        // A parent is held as an index into Parts, with -1 for a root: lid and mouth both point at
        // head, index 0.
        Assert.Equal([-1, 0, 0], data.Parts.Select(p => p.ParentIndex));
        Assert.Equal(2, data.Parts[1].DrawOrder);
        // Y is 0 while X is 1, so a zero scale must survive reading and not pass for a missing
        // value.
        Assert.Equal(0f, data.Parts[1].SetupPose.Scale.Y);
        Assert.Equal(1f, data.Parts[1].SetupPose.Scale.X);
        Assert.Null(data.Parts[1].SetupPose.Sprite);
        Assert.Same(RigFixture.Sprites["Face/head"], data.Parts[0].SetupPose.Sprite);
        Assert.Equal(["NormalExpression", "Eat"], data.Clips.Select(c => c.Name));
        Assert.True(data.Clips[0].Loop);
        Assert.False(data.Clips[1].Loop);
        Assert.Equal(0.5f, data.FindClip("Eat")!.Duration);
    }

    [Fact]
    public void A_clip_without_a_duration_lasts_until_its_last_key()
    {
        const string json = """
            { "parts": [ { "name": "a" } ],
              "clips": [ { "name": "wait_1", "tracks": [
                { "part": "a", "channel": "alpha", "keys": [ { "t": 0, "v": 1 }, { "t": 0.75, "v": 0 } ] } ] } ] }
            """;
        // The JSON gives neither a name nor a duration, so the name comes from the file name
        // without its extension and the duration from the last key's time, 0.75.
        var data = SkeletonDataReader.Read(json, "Die.json", _ => null);
        Assert.Equal("Die", data.Name);
        Assert.Equal(0.75f, data.Clips[0].Duration);
    }

    [Theory]
    [InlineData("""{ "parts": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "part 'a': parent 'b'")]
    [InlineData("""{ "parts": [ { "name": "a" }, { "name": "a" } ] }""", "part 'a': the name is used twice")]
    [InlineData("""{ "parts": [ { "name": "a", "sprite": "Face/none" } ] }""", "part 'a': there is no sprite 'Face/none'")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat", "tracks": [ { "part": "z", "channel": "alpha", "keys": [] } ] } ] }""", "clip 'Eat' tracks[0]: there is no part 'z'")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat", "tracks": [ { "part": "a", "channel": "colour", "keys": [] } ] } ] }""", "unknown channel 'colour'")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat", "tracks": [ { "part": "a", "channel": "alpha", "keys": [ { "t": 1, "v": 0 }, { "t": 0.5, "v": 1 } ] } ] } ] }""", "keys[1]: time 0.5 is negative or before")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat", "tracks": [ { "part": "a", "channel": "scale", "keys": [ { "t": 0, "v": 2 } ] } ] } ] }""", "keys[0]: expected [x, y]")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat", "tracks": [ { "part": "a", "channel": "sprite", "keys": [ { "t": 0, "sprite": "Face/gone" } ] } ] } ] }""", "there is no sprite 'Face/gone'")]
    [InlineData("""{ "parts": [ { "name": "a" } ], "clips": [ { "name": "Eat" }, { "name": "Eat" } ] }""", "two clips named 'Eat'")]
    [InlineData("""{ "parts": { } }""", "\"parts\" must be a list")]
    [InlineData("""{ "parts": [ """, "not valid JSON")]
    public void Bad_content_fails_at_load_naming_the_file_and_the_place(string json, string expected)
    {
        // ThrowsAny also accepts derived types, so malformed JSON and bad content need not share
        // one exception class. The lookup yields null for an unknown sprite, which the reader has
        // to report.
        var e = Assert.ThrowsAny<Exception>(() =>
            SkeletonDataReader.Read(json, "Bad.json", name => RigFixture.Sprites.GetValueOrDefault(name)));
        Assert.Contains(expected, e.Message);
        Assert.Contains("Bad", e.Message);
    }
}
