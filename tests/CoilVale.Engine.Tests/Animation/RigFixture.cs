/*
 * Supplies the small rig that the animation tests share, so that their expected numbers can be
 * worked out by hand. Load parses Json afresh on each call and resolves its sprite names through
 * Sprites, so separate rigs still point to the same sprite objects.
 */
using System.Numerics;
using CoilVale.Engine.Animation;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Animation;

/// <summary>A two-part face: a head with an eye lid that blinks and a mouth that swaps pictures.</summary>
internal static class RigFixture
{
    /// <summary>
    /// The order of the parts sets their index in the player's poses, and the key times and values
    /// are the base of the numbers in the tests, so a change here moves those too. The lid has no
    /// sprite and starts at scaleY 0.
    /// </summary>
    public const string Json = """
        {
          "name": "TestFace",
          "parts": [
            { "name": "head", "sprite": "Face/head", "order": 0 },
            { "name": "lid", "parent": "head", "x": 0.2, "y": 0.1, "scaleY": 0, "order": 2 },
            { "name": "mouth", "parent": "head", "y": 0.4, "sprite": "Face/smile", "order": 1 }
          ],
          "clips": [
            { "name": "NormalExpression", "duration": 2, "loop": true, "tracks": [
              { "part": "lid", "channel": "scale", "keys": [
                { "t": 0, "v": [1, 0] }, { "t": 1, "v": [1, 1] }, { "t": 2, "v": [1, 0] } ] },
              { "part": "head", "channel": "rotation", "keys": [ { "t": 0, "v": 0, "step": true }, { "t": 1, "v": 10 } ] }
            ] },
            { "name": "Eat", "duration": 0.5, "tracks": [
              { "part": "mouth", "channel": "sprite", "keys": [
                { "t": 0, "sprite": "Face/open" }, { "t": 0.25, "sprite": "Face/chew" }, { "t": 0.4, "sprite": null } ] },
              { "part": "mouth", "channel": "position", "keys": [ { "t": 0, "v": [0, 0.4] }, { "t": 0.5, "v": [0, 0.5] } ] },
              { "part": "lid", "channel": "alpha", "keys": [ { "t": 0, "v": 1 }, { "t": 0.5, "v": 0 } ] }
            ] }
          ]
        }
        """;

    /// <summary>
    /// Must stay above Sprites: static fields are initialised in textual order, and Make reads this
    /// one.
    /// </summary>
    public static readonly Texture2D Texture = new(64, 64, null, "face");

    /// <summary>
    /// Tests compare these instances by reference to tell which picture is shown. Four 16-pixel
    /// cells side by side fill the texture's 64-pixel width.
    /// </summary>
    public static readonly Dictionary<string, Sprite> Sprites = new()
    {
        ["Face/head"] = Make("head", 0),
        ["Face/smile"] = Make("smile", 16),
        ["Face/open"] = Make("open", 32),
        ["Face/chew"] = Make("chew", 48),
    };

    /// <summary>
    /// A name missing from Sprites resolves to null rather than throwing.
    /// </summary>
    public static SkeletonData Load() =>
        SkeletonDataReader.Read(Json, "TestFace.json", name => Sprites.GetValueOrDefault(name));

    private static Sprite Make(string name, int x) =>
        new(Texture, new RectI(x, 0, 16, 16), new Vector2(0.5f, 0.5f), name);
}
