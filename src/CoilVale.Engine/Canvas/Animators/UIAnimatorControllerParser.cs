/*
 * Turns YAML text into a UIAnimatorController in one pass over the node tree. Parse walks the root
 * map and hands each state to State, which in turn hands its lists to Track and Event, while Value
 * packs each key's numbers into a Vector4. The small readers at the end (Map, Sequence, Scalar,
 * Number, Bool) check the shape of a node before its content is used, so a mistake is reported
 * with the line of that node. Nothing is shared between calls: the source name is passed down
 * solely for use in messages.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Templates;
using YamlDotNet.RepresentationModel;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// Reads a controller from YAML:
/// <code>
/// default: Open                    # entered whenever the animator is enabled
/// any: { Close: Closing }          # trigger -> state, from every state
/// states:
///   Open:
///     length: 0.3                  # seconds; the last key or event when left out
///     loop: false
///     next: Shown                  # entered when a clip played once ends
///     on: { Pull: Pulling }        # trigger -> state, from this state
///     tracks:
///       - { target: Icon, property: scale, keys: [[0, 0.6], [0.2, 1.1], [0.3, 1]] }
///       - { property: color, keys: [[0, "#FFFFFF00"], [0.3, "#FFFFFF"]] }
///     events:
///       - { time: 0.3, call: ShowAnimFinish }
/// </code>
/// A key is [time, values...]: x y for position, one or two numbers for scale, degrees for angle, one number
/// for alpha and fill, r g b [a] or "#RRGGBB[AA]" for color, true/false (or 1/0) for active. Mistakes throw a
/// <see cref="TemplateException"/> naming the source and line.
/// </summary>
public static class UIAnimatorControllerParser
{
    /// <summary>
    /// Reads the first YAML document in the text and ignores later ones. The settings may come in
    /// any order, because the controller is built only after the whole root map has been read.
    /// </summary>
    public static UIAnimatorController Parse(string text, string source)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            // YAML syntax errors are rethrown as the same exception type as the format errors
            // below, so a caller has one type to catch for both.
            throw new TemplateException($"{source}:{Line(e.Start)}: {e.Message}");
        }

        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            throw new TemplateException($"{source}: an animation controller is a map with 'default' and 'states'.");
        }

        var states = new List<UIAnimationState>();
        string? defaultState = null;
        IReadOnlyDictionary<string, string>? any = null;
        foreach (var (k, v) in root.Children)
        {
            switch (Scalar(source, k))
            {
                case "default":
                    defaultState = Scalar(source, v);
                    break;
                case "any":
                    any = Transitions(source, v);
                    break;
                case "states":
                    foreach (var (name, state) in Map(source, v).Children)
                    {
                        // States are kept in the order written, which matters because the first
                        // one becomes the default when 'default' is left out.
                        states.Add(State(source, Scalar(source, name), Map(source, state)));
                    }

                    break;
                default:
                    throw new TemplateException($"{source}:{Line(k.Start)}: unknown controller setting '{Scalar(source, k)}'.");
            }
        }

        // This check must come before the constructor call, whose fallback reads states[0] and
        // would fail on an empty list.
        if (states.Count == 0)
        {
            throw new TemplateException($"{source}: the controller has no states.");
        }

        try
        {
            return new UIAnimatorController(source, states, defaultState ?? states[0].Name, any);
        }
        catch (ArgumentException e)
        {
            // An ArgumentException from the constructor concerns the controller as a whole, so its
            // message is passed on as it stands, with no line number added here.
            throw new TemplateException(e.Message);
        }
    }

    /// <summary>
    /// Collects the settings of one state first and works out the clip length afterwards, since the
    /// length may depend on tracks and events that are written below it. Settings left out give a
    /// clip that does not loop, with no next state and no transitions.
    /// </summary>
    private static UIAnimationState State(string source, string name, YamlMappingNode map)
    {
        float? length = null;
        bool loop = false;
        string? next = null;
        IReadOnlyDictionary<string, string> on = new Dictionary<string, string>();
        var tracks = new List<UIAnimationTrack>();
        var events = new List<UIAnimationEvent>();
        foreach (var (k, v) in map.Children)
        {
            switch (Scalar(source, k))
            {
                case "length":
                    length = Number(source, v);
                    break;
                case "loop":
                    loop = Bool(source, v);
                    break;
                case "next":
                    next = Scalar(source, v);
                    break;
                case "on":
                    on = Transitions(source, v);
                    break;
                case "tracks":
                    foreach (var t in Sequence(source, v))
                    {
                        tracks.Add(Track(source, Map(source, t)));
                    }

                    break;
                case "events":
                    foreach (var e in Sequence(source, v))
                    {
                        events.Add(Event(source, Map(source, e)));
                    }

                    break;
                default:
                    throw new TemplateException($"{source}:{Line(k.Start)}: unknown setting '{Scalar(source, k)}' of state '{name}'.");
            }
        }

        // Events may be written in any order and are handed over by ascending time.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        // Starting from zero keeps the derived length from going negative. With tracks ending at
        // 0.2 and 0.3 and an event at 0.5, the result is 0.5; with no tracks or events it is 0.
        float end = 0f;
        foreach (var t in tracks)
        {
            end = MathF.Max(end, t.EndTime);
        }

        foreach (var e in events)
        {
            end = MathF.Max(end, e.Time);
        }

        // A written length wins even when it is shorter than the last key or event.
        float clipLength = length ?? end;
        // A negative length is refused whether or not the state loops. Zero is accepted for a clip
        // played once, but not for a looping one, which would have no duration to repeat.
        if (clipLength < 0f || (loop && clipLength <= 0f))
        {
            throw new TemplateException($"{source}:{Line(map.Start)}: state '{name}' needs a positive length to loop.");
        }

        return new UIAnimationState
        {
            Name = name,
            Length = clipLength,
            Loop = loop,
            Next = next,
            Tracks = tracks,
            Events = events,
            Transitions = on,
        };
    }

    /// <summary>
    /// Reads one track in two steps: first its settings, then its keys. The times and values lists
    /// grow together, so the entries at one index belong to the same key.
    /// </summary>
    private static UIAnimationTrack Track(string source, YamlMappingNode map)
    {
        // An empty target stands for the animator's own node, which is why 'target' may be left
        // out.
        string target = "";
        UIAnimatedProperty? property = null;
        YamlNode? keys = null;
        foreach (var (k, v) in map.Children)
        {
            switch (Scalar(source, k))
            {
                case "target":
                    target = Scalar(source, v);
                    break;
                case "property":
                    var p = Scalar(source, v);
                    // Enum.TryParse also accepts numeric text, so the int.TryParse test is needed
                    // to refuse a property written as "2". Case is ignored, so 'scale' matches
                    // Scale.
                    property = Enum.TryParse<UIAnimatedProperty>(p, ignoreCase: true, out var parsed) && !int.TryParse(p, out _)
                        ? parsed
                        : throw new TemplateException($"{source}:{Line(v.Start)}: '{p}' is not one of {string.Join(", ", Enum.GetNames<UIAnimatedProperty>())}.");
                    break;
                case "keys":
                    // Only the node is stored here, because the keys cannot be read until the
                    // property is known and 'property' may be written after 'keys'.
                    keys = v;
                    break;
                default:
                    throw new TemplateException($"{source}:{Line(k.Start)}: unknown track setting '{Scalar(source, k)}'.");
            }
        }

        if (property is not { } prop || keys is null)
        {
            throw new TemplateException($"{source}:{Line(map.Start)}: a track needs a 'property' and 'keys'.");
        }

        if (prop == UIAnimatedProperty.Active && target.Length == 0)
        {
            throw new TemplateException($"{source}:{Line(map.Start)}: the active flag is animated on a child, never on the animator's own node.");
        }

        var times = new List<float>();
        var values = new List<Vector4>();
        foreach (var key in Sequence(source, keys))
        {
            var parts = Sequence(source, key).ToList();
            if (parts.Count < 2)
            {
                throw new TemplateException($"{source}:{Line(key.Start)}: a key is [time, value...].");
            }

            float time = Number(source, parts[0]);
            // Equal times pass, so two keys at 0.2 can express a jump; a key at 0.1 after one at
            // 0.2 is refused.
            if (times.Count > 0 && time < times[^1])
            {
                throw new TemplateException($"{source}:{Line(key.Start)}: key times must not go back.");
            }

            times.Add(time);
            values.Add(Value(source, prop, parts, key));
        }

        return new UIAnimationTrack(target, prop, [.. times], [.. values]);
    }

    /// <summary>
    /// Packs the values of one key into a Vector4, filling components the property does not use
    /// with 0. A number of values that the property does not take fails the 'when' guards and falls
    /// through to the default case, which reports it.
    /// </summary>
    private static Vector4 Value(string source, UIAnimatedProperty property, List<YamlNode> parts, YamlNode key)
    {
        // The first part is the time, so the values start at index 1 and are one fewer than the
        // parts.
        int count = parts.Count - 1;
        switch (property)
        {
            case UIAnimatedProperty.Position when count == 2:
                return new Vector4(Number(source, parts[1]), Number(source, parts[2]), 0f, 0f);
            case UIAnimatedProperty.Scale when count is 1 or 2:
                float x = Number(source, parts[1]);
                // A single number scales both axes: the key [0.2, 1.1] gives (1.1, 1.1, 0, 0).
                return new Vector4(x, count == 2 ? Number(source, parts[2]) : x, 0f, 0f);
            case UIAnimatedProperty.Angle or UIAnimatedProperty.Alpha or UIAnimatedProperty.Fill when count == 1:
                return new Vector4(Number(source, parts[1]), 0f, 0f, 0f);
            case UIAnimatedProperty.Active when count == 1:
                var s = Scalar(source, parts[1]);
                // Text that is not true or false is read as a number, which is how 1 and 0 are
                // accepted.
                return new Vector4(bool.TryParse(s, out bool b) ? (b ? 1f : 0f) : Number(source, parts[1]), 0f, 0f, 0f);
            case UIAnimatedProperty.Color when count == 1:
                var hex = Scalar(source, parts[1]);
                // The text form must be quoted in the YAML, since an unquoted # after a space
                // starts a comment.
                return Color.TryParseHtml(hex, out var c)
                    ? new Vector4(c.R, c.G, c.B, c.A)
                    : throw new TemplateException($"{source}:{Line(parts[1].Start)}: '{hex}' is not a colour (#RRGGBB or #RRGGBBAA).");
            case UIAnimatedProperty.Color when count is 3 or 4:
                // Alpha defaults to opaque: [0, 1, 0.5, 0] has three values after the time and
                // gives (1, 0.5, 0, 1).
                return new Vector4(Number(source, parts[1]), Number(source, parts[2]), Number(source, parts[3]),
                    count == 4 ? Number(source, parts[4]) : 1f);
            default:
                throw new TemplateException($"{source}:{Line(key.Start)}: a {property.ToString().ToLowerInvariant()} key does not take {count} value(s).");
        }
    }

    /// <summary>
    /// Both 'time' and 'call' are required, and the argument stays null when 'arg' is left out.
    /// </summary>
    private static UIAnimationEvent Event(string source, YamlMappingNode map)
    {
        float? time = null;
        string? method = null;
        string? argument = null;
        foreach (var (k, v) in map.Children)
        {
            switch (Scalar(source, k))
            {
                case "time":
                    time = Number(source, v);
                    break;
                case "call":
                    method = Scalar(source, v);
                    break;
                case "arg":
                    argument = Scalar(source, v);
                    break;
                default:
                    throw new TemplateException($"{source}:{Line(k.Start)}: unknown event setting '{Scalar(source, k)}'.");
            }
        }

        if (time is not { } t || t < 0f || string.IsNullOrEmpty(method))
        {
            throw new TemplateException($"{source}:{Line(map.Start)}: an event needs a 'time' (0 or more) and a method to 'call'.");
        }

        return new UIAnimationEvent(t, method, argument);
    }

    /// <summary>
    /// Reads a map of trigger to state name for both 'any' and 'on'. Names are taken as plain text,
    /// case included; whether the named state exists is not checked here.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Transitions(string source, YamlNode node)
    {
        var result = new Dictionary<string, string>();
        foreach (var (k, v) in Map(source, node).Children)
        {
            result[Scalar(source, k)] = Scalar(source, v);
        }

        return result;
    }

    private static YamlMappingNode Map(string source, YamlNode node) =>
        node as YamlMappingNode ?? throw new TemplateException($"{source}:{Line(node.Start)}: expected a map.");

    /// <summary>
    /// This is no iterator method, so a node of the wrong kind throws at the call itself and not
    /// when the result is enumerated.
    /// </summary>
    private static IEnumerable<YamlNode> Sequence(string source, YamlNode node) =>
        node is YamlSequenceNode s ? s.Children : throw new TemplateException($"{source}:{Line(node.Start)}: expected a list.");

    /// <summary>
    /// Plain and quoted scalars both arrive as text, so 0.3 and "0.3" read the same; Number and
    /// Bool do the conversion.
    /// </summary>
    private static string Scalar(string source, YamlNode node) =>
        node is YamlScalarNode { Value: { } v } ? v : throw new TemplateException($"{source}:{Line(node.Start)}: expected a text.");

    private static float Number(string source, YamlNode node)
    {
        var s = Scalar(source, node);
        // The invariant culture makes 0.3 parse alike on machines that use a decimal comma. The
        // finite test refuses NaN and infinity, including a value such as 1e99 that overflows a
        // float.
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
            ? f
            : throw new TemplateException($"{source}:{Line(node.Start)}: '{s}' is not a number.");
    }

    private static bool Bool(string source, YamlNode node)
    {
        var s = Scalar(source, node);
        // Accepts true and false in any case, but not 1 or 0, unlike the keys of an active track.
        return bool.TryParse(s, out bool b) ? b : throw new TemplateException($"{source}:{Line(node.Start)}: '{s}' is not true or false.");
    }

    private static long Line(YamlDotNet.Core.Mark mark) => mark.Line;
}
