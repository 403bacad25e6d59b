/*
 * Turns the JSON text of a rig into a SkeletonData in one pass: Read parses the text, ReadParts
 * builds the part list, and ReadClips with ReadTracks and the two key readers builds the clips.
 * Parts must be read first, because tracks name their part and are stored with its index. The
 * nested Context carries the source name and the sprite resolver through these methods and does
 * the type checks. Wrong content ends in an InvalidDataException that says where it was found,
 * apart from the checks SkeletonData makes itself, which throw ArgumentException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Animation;

/// <summary>
/// Reads a rig and its clips from JSON. Every picture name is resolved while reading, so a wrong part, channel
/// or sprite fails here, naming the file and the place, and never while playing.
/// <code>
/// { "name": "Snake_Face01",
///   "parts": [ { "name": "head", "sprite": "Snake_Face/f01_head", "order": 0 },
///              { "name": "lidL", "parent": "head", "x": -0.2, "y": 0.1, "scaleY": 0, "order": 3 } ],
///   "clips": [ { "name": "NormalExpression", "duration": 3, "loop": true,
///                "tracks": [ { "part": "lidL", "channel": "scale",
///                              "keys": [ { "t": 0, "v": [1, 0] }, { "t": 0.1, "v": [1, 1], "step": true } ] },
///                            { "part": "mouth", "channel": "sprite",
///                              "keys": [ { "t": 0, "sprite": "Snake_Face/mouth_open" } ] } ] } ] }
/// </code>
/// Single-valued channels (rotation, alpha) take a number for "v"; position and scale take [x, y].
/// </summary>
public static class SkeletonDataReader
{
    /// <param name="json">The file's text.</param>
    /// <param name="source">The file's name, for messages.</param>
    /// <param name="resolveSprite">Finds an "Atlas/sprite" picture; null when there is none.</param>
    public static SkeletonData Read(string json, string source, Func<string, Sprite?> resolveSprite)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // Rethrown as the same exception type that Context.Fail makes, so callers handle
            // broken syntax and wrong content alike; the parser's error stays as the inner
            // exception.
            throw new InvalidDataException($"{source}: not valid JSON: {e.Message}", e);
        }

        // JsonElement values read from the document and are unusable once it is disposed, so the
        // whole rig is built inside this block. The finished objects hold only strings, numbers
        // and sprites.
        using (doc)
        {
            var ctx = new Context(source, resolveSprite);
            var root = doc.RootElement;
            ctx.RequireKind(root, JsonValueKind.Object, "the file");
            // With no name given, a source of "Snake_Face01.json" yields "Snake_Face01".
            string name = ctx.OptionalString(root, "name", "the file") ?? Path.GetFileNameWithoutExtension(source);
            var parts = ReadParts(ctx, root);
            var clips = ReadClips(ctx, root, parts);
            return new SkeletonData(name, parts, clips);
        }
    }

    /// <summary>
    /// Keeps file order, because a part's place in the list becomes the index that children and
    /// tracks refer to.
    /// </summary>
    private static RigPart[] ReadParts(Context ctx, JsonElement root)
    {
        var list = ctx.RequireArray(root, "parts", "the file");
        var parts = new List<RigPart>(list.GetArrayLength());
        int index = 0;
        foreach (var p in list.EnumerateArray())
        {
            string where = $"parts[{index}]";
            ctx.RequireKind(p, JsonValueKind.Object, where);
            string name = ctx.RequireString(p, "name", where);
            where = $"part '{name}'";
            // Parents and tracks find a part by name and take the first match, so a second part of
            // the same name could never be reached.
            if (parts.Exists(x => x.Name == name))
            {
                throw ctx.Fail(where, "the name is used twice");
            }

            int parentIndex = -1;
            string? parent = ctx.OptionalString(p, "parent", where);
            if (!string.IsNullOrEmpty(parent))
            {
                // Only parts read so far are searched, so a part naming itself or a later one
                // fails just like an unknown name. This gives the parents-first order that
                // SkeletonData demands.
                parentIndex = parts.FindIndex(x => x.Name == parent);
                if (parentIndex < 0)
                {
                    throw ctx.Fail(where, $"parent '{parent}' is not a part listed before it");
                }
            }

            string? spriteName = ctx.OptionalString(p, "sprite", where);
            // Absent fields leave the part unmoved, unturned, at full size and opaque. Alpha is
            // clamped instead of rejected, so 1.5 becomes 1.
            var pose = new PartPose(
                new Vector2(ctx.Number(p, "x", 0f, where), ctx.Number(p, "y", 0f, where)),
                ctx.Number(p, "rotation", 0f, where),
                new Vector2(ctx.Number(p, "scaleX", 1f, where), ctx.Number(p, "scaleY", 1f, where)),
                Math.Clamp(ctx.Number(p, "alpha", 1f, where), 0f, 1f),
                ctx.Sprite(spriteName, where));
            // Without an order, parts stack in file order with later ones on top. A fraction is
            // cut toward zero, so 2.7 becomes 2.
            int order = (int)ctx.Number(p, "order", index, where);
            parts.Add(new RigPart(name, parentIndex, spriteName, pose, order));
            index++;
        }

        return [.. parts];
    }

    /// <summary>
    /// A rig without "clips" is valid and gets an empty array; if the key is present it must be a
    /// list.
    /// </summary>
    private static AnimationClip[] ReadClips(Context ctx, JsonElement root, RigPart[] parts)
    {
        if (!root.TryGetProperty("clips", out var list))
        {
            return [];
        }

        ctx.RequireKind(list, JsonValueKind.Array, "clips");
        var clips = new List<AnimationClip>();
        int index = 0;
        foreach (var c in list.EnumerateArray())
        {
            string where = $"clips[{index++}]";
            ctx.RequireKind(c, JsonValueKind.Object, where);
            string name = ctx.RequireString(c, "name", where);
            where = $"clip '{name}'";
            var tracks = ReadTracks(ctx, c, parts, where, out float lastKey);
            // Without a duration the clip lasts as long as its longest track: end times of 0.5 and
            // 1.2 give 1.2. A given duration wins even when it is shorter than that.
            float duration = c.TryGetProperty("duration", out _) ? ctx.Number(c, "duration", 0f, where) : lastKey;
            // Written as a negated comparison so that NaN would fail too; duration < 0 would let
            // it through.
            if (!(duration >= 0f))
            {
                throw ctx.Fail(where, "the duration is negative");
            }

            // Only a literal true loops; a missing value, or another kind such as 1 or "true",
            // counts as false without an error.
            bool loop = c.TryGetProperty("loop", out var l) && l.ValueKind == JsonValueKind.True;
            clips.Add(new AnimationClip(name, duration, loop, tracks));
        }

        return [.. clips];
    }

    /// <summary>
    /// Hands back the latest end time through lastKey. It starts at 0, so a clip with neither
    /// tracks nor a duration lasts 0 seconds.
    /// </summary>
    private static ClipTrack[] ReadTracks(Context ctx, JsonElement clip, RigPart[] parts, string clipWhere, out float lastKey)
    {
        lastKey = 0f;
        if (!clip.TryGetProperty("tracks", out var list))
        {
            return [];
        }

        ctx.RequireKind(list, JsonValueKind.Array, clipWhere + " tracks");
        var tracks = new List<ClipTrack>();
        int index = 0;
        foreach (var t in list.EnumerateArray())
        {
            string where = $"{clipWhere} tracks[{index++}]";
            ctx.RequireKind(t, JsonValueKind.Object, where);
            string partName = ctx.RequireString(t, "part", where);
            int part = Array.FindIndex(parts, x => x.Name == partName);
            if (part < 0)
            {
                throw ctx.Fail(where, $"there is no part '{partName}'");
            }

            var channel = ParseChannel(ctx, ctx.RequireString(t, "channel", where), where);
            var keys = ctx.RequireArray(t, "keys", where);
            // Sprite tracks hold pictures instead of numbers and need their own key type; the
            // other channels share Keyframe.
            var track = channel == AnimationChannel.Sprite
                ? ClipTrack.Sprites(part, ReadSpriteKeys(ctx, keys, where))
                : ClipTrack.Values(part, channel, ReadKeys(ctx, keys, channel, where));
            lastKey = MathF.Max(lastKey, track.EndTime);
            tracks.Add(track);
        }

        return [.. tracks];
    }

    private static Keyframe[] ReadKeys(Context ctx, JsonElement list, AnimationChannel channel, string trackWhere)
    {
        bool pair = channel is AnimationChannel.Position or AnimationChannel.Scale;
        // Sized to the list up front; each pass fills one slot, so keys[i - 1] is always the key
        // just read.
        var keys = new Keyframe[list.GetArrayLength()];
        int i = 0;
        foreach (var k in list.EnumerateArray())
        {
            string where = $"{trackWhere} keys[{i}]";
            ctx.RequireKind(k, JsonValueKind.Object, where);
            // The first key is compared with 0, later ones with their predecessor, which leaves
            // the array sorted by time.
            float time = ctx.KeyTime(k, i == 0 ? 0f : keys[i - 1].Time, where);
            if (!k.TryGetProperty("v", out var v))
            {
                throw ctx.Fail(where, "\"v\" is missing");
            }

            // A single number goes into X with Y left at 0: a rotation of 45 is stored as (45, 0).
            var value = pair ? ctx.Pair(v, where) : new Vector2(ctx.Scalar(v, where), 0f);
            bool stepped = k.TryGetProperty("step", out var s) && s.ValueKind == JsonValueKind.True;
            keys[i++] = new Keyframe(time, value, stepped);
        }

        return keys;
    }

    /// <summary>
    /// Follows the same time rules as ReadKeys, but reads "sprite" in place of "v" and has no
    /// "step", since pictures cannot be blended.
    /// </summary>
    private static SpriteKeyframe[] ReadSpriteKeys(Context ctx, JsonElement list, string trackWhere)
    {
        var keys = new SpriteKeyframe[list.GetArrayLength()];
        int i = 0;
        foreach (var k in list.EnumerateArray())
        {
            string where = $"{trackWhere} keys[{i}]";
            ctx.RequireKind(k, JsonValueKind.Object, where);
            float time = ctx.KeyTime(k, i == 0 ? 0f : keys[i - 1].Time, where);
            // A missing or null name is allowed and gives a key with no picture, which hides the
            // part from that time on.
            string? name = ctx.OptionalString(k, "sprite", where);
            keys[i++] = new SpriteKeyframe(time, ctx.Sprite(name, where));
        }

        return keys;
    }

    /// <summary>
    /// The match is case-sensitive, so "Scale" fails where "scale" is accepted.
    /// </summary>
    private static AnimationChannel ParseChannel(Context ctx, string text, string where) => text switch
    {
        "position" => AnimationChannel.Position,
        "rotation" => AnimationChannel.Rotation,
        "scale" => AnimationChannel.Scale,
        "alpha" => AnimationChannel.Alpha,
        "sprite" => AnimationChannel.Sprite,
        _ => throw ctx.Fail(where, $"unknown channel '{text}' (position, rotation, scale, alpha or sprite)"),
    };

    private sealed class Context(string source, Func<string, Sprite?> resolveSprite)
    {
        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw in expressions
        /// and the compiler knows that the path ends there.
        /// </summary>
        public InvalidDataException Fail(string where, string message) => new($"{source}: {where}: {message}.");

        public void RequireKind(JsonElement e, JsonValueKind kind, string where)
        {
            if (e.ValueKind != kind)
            {
                throw Fail(where, $"expected {kind.ToString().ToLowerInvariant()}, found {e.ValueKind.ToString().ToLowerInvariant()}");
            }
        }

        public JsonElement RequireArray(JsonElement obj, string key, string where)
        {
            if (!obj.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array)
            {
                throw Fail(where, $"\"{key}\" must be a list");
            }

            return v;
        }

        /// <summary>
        /// Empty text is reported as missing too, so the names of parts and clips are never empty.
        /// </summary>
        public string RequireString(JsonElement obj, string key, string where) =>
            OptionalString(obj, key, where) is { Length: > 0 } s ? s : throw Fail(where, $"\"{key}\" is missing");

        /// <summary>
        /// An absent key and an explicit null both give null; a value of another kind fails instead
        /// of being ignored.
        /// </summary>
        public string? OptionalString(JsonElement obj, string key, string where)
        {
            if (!obj.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            return v.ValueKind == JsonValueKind.String ? v.GetString() : throw Fail(where, $"\"{key}\" must be text");
        }

        /// <summary>
        /// The fallback applies only when the key is absent. An explicit null reaches Scalar and
        /// fails.
        /// </summary>
        public float Number(JsonElement obj, string key, float fallback, string where) =>
            obj.TryGetProperty(key, out var v) ? Scalar(v, $"{where} \"{key}\"") : fallback;

        public float Scalar(JsonElement v, string where)
        {
            // The kind is tested first because TryGetSingle throws on anything but a number. A
            // number such as 1e39 is valid JSON but too large for a float, and IsFinite keeps the
            // resulting infinity out of poses and times.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f))
            {
                throw Fail(where, "expected a number");
            }

            return f;
        }

        public Vector2 Pair(JsonElement v, string where)
        {
            // The kind must be tested before the length, as GetArrayLength throws when the value
            // is not an array.
            if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
            {
                throw Fail(where, "expected [x, y]");
            }

            return new Vector2(Scalar(v[0], where), Scalar(v[1], where));
        }

        public float KeyTime(JsonElement key, float previous, string where)
        {
            // NaN can stand for "absent" because Scalar lets only finite numbers through.
            float t = Number(key, "t", float.NaN, where);
            if (float.IsNaN(t))
            {
                throw Fail(where, "\"t\" is missing");
            }

            // Equal times pass, which allows two keys at one moment: after a key at 0.5, another
            // at 0.5 is accepted and 0.4 fails.
            if (t < 0f || t < previous)
            {
                // The invariant culture keeps the decimal point in the message whatever the
                // system's language.
                throw Fail(where, string.Create(CultureInfo.InvariantCulture,
                    $"time {t} is negative or before the previous key ({previous})"));
            }

            return t;
        }

        /// <summary>
        /// No name means no picture and is valid; a name the resolver does not know is an error, so
        /// a misspelling is not mistaken for an empty part.
        /// </summary>
        public Sprite? Sprite(string? name, string where)
        {
            if (string.IsNullOrEmpty(name))
            {
                return null;
            }

            return resolveSprite(name) ?? throw Fail(where, $"there is no sprite '{name}'");
        }
    }
}
