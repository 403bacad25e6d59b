/*
 * Turns a parsed template tree into live nodes in one recursive pass and collects event bindings
 * on the way. Instantiate creates the root and Fill sets up each node before its children,
 * creating components through reflection and converting template values to the property types
 * found there. Event keys are not connected during the pass: they gather in one shared list that
 * goes to the finished instance, and BindOne later matches one such entry to a method of a logic
 * object. Input that does not fit ends in a TemplateException naming the place in the template.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Templates;

/// <summary>Builds nodes from a parsed template: rectangles, transforms, components and their property values.</summary>
internal sealed class TemplateInstantiator(TemplateLibrary library)
{
    /// <summary>
    /// Filled by AddComponent across the whole recursion and not cleared after a build, so one
    /// instantiator serves one build; TemplateLibrary.Instantiate makes a new one each time.
    /// </summary>
    private readonly List<TemplateInstance.PendingBinding> _pending = [];

    /// <summary>
    /// The order matters: the parent is set before Fill, bindings are complete before the instance
    /// is made, and activation comes last, after values and handlers are in place. Without a logic
    /// object no binding is attempted here.
    /// </summary>
    public TemplateInstance Instantiate(TemplateNode template, SceneGraph scene, Node? parent, object? logic)
    {
        var root = new Node(template.Name, scene);
        // Built while inactive, so nothing wakes before its values are set.
        root.SetActive(false);
        if (parent is not null)
        {
            // Must come before Fill, which reads the parent's layer and looks for a RectTransform
            // on the parent.
            root.SetParent(parent, worldPositionStays: false);
        }

        Fill(root, template);
        // The list is copied, so the instance holds its own bindings and does not depend on this
        // builder.
        var instance = new TemplateInstance(root, [.. _pending]);
        if (logic is not null)
        {
            instance.Bind(logic);
        }

        // An inactive template leaves its root switched off, even when handlers were bound.
        root.SetActive(template.Active);
        return instance;
    }

    /// <summary>
    /// Works from the outside in: a node's layer, components and rectangle are settled before its
    /// children are filled, because the children read them through their parent.
    /// </summary>
    private void Fill(Node node, TemplateNode t)
    {
        // An explicit layer wins, otherwise the parent's is taken. With layer 5 on a panel, a
        // child and a grandchild that name none both end on 5. A root with neither keeps the layer
        // it was created with.
        if (t.Layer is { } layer)
        {
            node.Layer = layer;
        }
        else if (node.Parent is { } p)
        {
            node.Layer = p.Layer;
        }

        if (t.Tag is { } tag)
        {
            node.Tag = tag;
        }

        if (t.Transform is { } tr)
        {
            ApplyTransform(node, tr, t);
        }

        // Sampled before components are added, since adding one may bring a RectTransform along.
        // Only a rectangle that was there earlier prevents the stretch below.
        bool hadRect = node.GetComponent<RectTransform>() is not null;
        foreach (var (type, props) in t.Components)
        {
            AddComponent(node, t, type, props);
        }

        // Explicit settings are applied after the components, so they override a size or anchor
        // that a component gave the node. An empty rect map still counts as present and prevents
        // the stretch.
        if (t.Rect is { } rect)
        {
            ApplyRect(node.GetOrAddComponent<RectTransform>(), rect, t);
        }
        else if (node.Parent?.GetComponent<RectTransform>() is not null && !hadRect)
        {
            // A UI node without rect settings fills its parent, as a fresh layout child would; also when one
            // of its components (an image) already gave it a rectangle of the default size.
            node.GetOrAddComponent<RectTransform>().Stretch();
        }

        foreach (var child in t.Children)
        {
            // Attached to its parent first, because Fill looks upward. The child's own active flag
            // is left on unless the template says otherwise; the inactive root is what holds it
            // back during the build.
            var c = new Node(child.Name, node);
            if (!child.Active)
            {
                c.SetActive(false);
            }

            Fill(c, child);
        }
    }

    /// <summary>
    /// Puts one component type on the node, or reuses the one already there, then sorts its keys
    /// into events, which are queued, and properties, which are set at once.
    /// </summary>
    private void AddComponent(Node node, TemplateNode t, string typeName, Dictionary<string, TemplateValue> props)
    {
        var type = library.Components.Require(typeName, t.Where);
        // Types are compared exactly, so a component of a derived type does not count as a match.
        // Reuse lets a template set values on a component that another one already brought along,
        // instead of adding a second.
        var component = node.GetComponent<Component>() is { } existing && existing.GetType() == type
            ? existing
            : FindOrCreate(node, type);
        foreach (var (key, value) in props)
        {
            // An event key is "on" followed by a capital: "onClick" is an event, while "once" is
            // treated as a property. The length test comes first because key[2] needs a third
            // character.
            if (key.Length > 2 && key.StartsWith("on", StringComparison.Ordinal) && char.IsUpper(key[2]))
            {
                // The event's existence is checked while building, so a misspelt event name fails
                // here even when no logic object is given.
                if (component is not ITemplateEvents events || !events.HasEvent(key))
                {
                    throw new TemplateException($"{value.Where}: {typeName} on {t.Where} has no event '{key}'.");
                }

                // Only the handler's name is stored, because the logic object may be absent at
                // this point. The place text is kept for messages at bind time.
                _pending.Add(new TemplateInstance.PendingBinding(events, key, value.AsString(), $"{value.Where} {t.Where}"));
                continue;
            }

            SetProperty(component, typeName, key, value, t);
        }
    }

    private static Component FindOrCreate(Node node, Type type)
    {
        foreach (var c in node.Components)
        {
            if (c.GetType() == type)
            {
                return c;
            }
        }

        // Needs a public constructor without parameters; a component type lacking one makes
        // CreateInstance throw.
        var component = (Component)Activator.CreateInstance(type)!;
        return node.AddComponent(component);
    }

    /// <summary>
    /// Finds the property by its exact, case-sensitive name, converts the value to its type and
    /// assigns it. typeName serves only the messages; the lookup uses the component's real type.
    /// </summary>
    private void SetProperty(Component component, string typeName, string key, TemplateValue value, TemplateNode t)
    {
        var prop = component.GetType().GetProperty(key, BindingFlags.Instance | BindingFlags.Public);
        if (prop is null || !prop.CanWrite || prop.SetMethod is not { IsPublic: true })
        {
            throw new TemplateException($"{value.Where}: {typeName} on {t.Where} has no settable '{key}'.");
        }

        object? converted;
        try
        {
            converted = Convert(prop.PropertyType, value, t);
        }
        catch (TemplateException)
        {
            // Already carries its place in the template, so it passes on without a second prefix.
            throw;
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException)
        {
            throw new TemplateException($"{value.Where}: {typeName}.{key} on {t.Where}: {e.Message}");
        }

        try
        {
            // Reflection wraps what a setter throws in a TargetInvocationException. Only one that
            // holds a TemplateException is translated below; others reach the caller as they are.
            prop.SetValue(component, converted);
        }
        catch (TargetInvocationException e) when (e.InnerException is TemplateException inner)
        {
            // A setter that reads content of its own (an animator's controller) reports it against this node.
            throw new TemplateException($"{value.Where}: {typeName}.{key} on {t.Where}: {inner.Message}");
        }
    }

    /// <summary>
    /// Chooses the conversion by the property's declared type, compared exactly. A new property
    /// type needs its own branch here, or templates that set it are rejected at the end. Null comes
    /// back only for an empty material or picture text.
    /// </summary>
    private object? Convert(Type type, TemplateValue v, TemplateNode t)
    {
        // A nullable property is handled as its inner type: for int? the value is read as an int,
        // and reflection accepts the boxed int.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string))
        {
            return v.AsString();
        }

        if (target == typeof(int))
        {
            return v.AsInt();
        }

        if (target == typeof(float))
        {
            return v.AsFloat();
        }

        if (target == typeof(double))
        {
            return (double)v.AsFloat();
        }

        if (target == typeof(bool))
        {
            return v.AsBool();
        }

        if (target.IsEnum)
        {
            // Names match without regard to case, and numeric text such as "1" is accepted too. A
            // failure lists the permitted names.
            return Enum.TryParse(target, v.AsString(), ignoreCase: true, out var e)
                ? e
                : throw new TemplateException($"{v.Where}: '{v.Scalar}' is not one of {string.Join(", ", Enum.GetNames(target))}.");
        }

        if (target == typeof(Vector2))
        {
            var f = v.AsFloats(2);
            return new Vector2(f[0], f[1]);
        }

        if (target == typeof(Vector3))
        {
            var f = v.AsFloats(3);
            return new Vector3(f[0], f[1], f[2]);
        }

        if (target == typeof(Vector4))
        {
            var f = v.AsFloats(4);
            return new Vector4(f[0], f[1], f[2], f[3]);
        }

        if (target == typeof(Color))
        {
            return ParseColor(v);
        }

        if (target == typeof(Material))
        {
            // A material is written as its shader's name; each instance gets a material of its own.
            var shader = v.AsString();
            return shader.Length == 0 ? null : new Material(shader);
        }

        if (target == typeof(Sprite))
        {
            var path = v.AsString();
            // An empty path clears the picture and returns before the source is needed, so it
            // works in a library without one.
            if (path.Length == 0)
            {
                return null;
            }

            var sprites = library.Sprites ?? throw new TemplateException($"{v.Where}: no picture source to find '{path}'.");
            return sprites.GetSprite(path) ?? throw new TemplateException($"{v.Where}: no picture '{path}' (on {t.Where}).");
        }

        if (target == typeof(List<string>))
        {
            // A single value stands for a list of one: writing a gives ["a"], while an empty list
            // stays empty.
            return v.List?.Select(x => x.AsString()).ToList() ?? [v.AsString()];
        }

        if (target == typeof(List<int>))
        {
            return v.List?.Select(x => x.AsInt()).ToList() ?? [v.AsInt()];
        }

        throw new TemplateException($"{v.Where}: values of type {target.Name} cannot be written in a template.");
    }

    /// <summary>
    /// Takes text in HTML notation or a list of numbers. A list of three, such as [1, 0, 0], gets
    /// alpha 1; anything else is read as four numbers.
    /// </summary>
    internal static Color ParseColor(TemplateValue v)
    {
        if (v.Scalar is { } s)
        {
            return Color.TryParseHtml(s, out var c) ? c : throw new TemplateException($"{v.Where}: '{s}' is not a colour (#RRGGBB or #RRGGBBAA).");
        }

        var f = v.List?.Count == 3 ? v.AsFloats(3) : v.AsFloats(4);
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    private static void ApplyTransform(Node node, Dictionary<string, TemplateValue> tr, TemplateNode t)
    {
        foreach (var (k, v) in tr)
        {
            switch (k)
            {
                case "position":
                    // Two numbers place the node at depth 0: [3, 4] becomes (3, 4, 0).
                    var p = v.List?.Count == 3 ? v.AsFloats(3) : [.. v.AsFloats(2), 0f];
                    node.LocalPosition = new Vector3(p[0], p[1], p[2]);
                    break;
                case "scale":
                    if (v.IsScalar)
                    {
                        float s = v.AsFloat();
                        // One number scales width and height and leaves depth at 1, so 2 gives (2,
                        // 2, 1).
                        node.LocalScale = new Vector3(s, s, 1f);
                    }
                    else
                    {
                        var sc = v.List?.Count == 3 ? v.AsFloats(3) : [.. v.AsFloats(2), 1f];
                        node.LocalScale = new Vector3(sc[0], sc[1], sc[2]);
                    }

                    break;
                case "angle":
                    node.LocalAngle = v.AsFloat();
                    break;
                default:
                    throw new TemplateException($"{v.Where}: unknown transform setting '{k}' on {t.Where}.");
            }
        }
    }

    /// <summary>
    /// Works in two passes: the anchor preset first, then the single settings, which may refine it.
    /// </summary>
    private static void ApplyRect(RectTransform r, Dictionary<string, TemplateValue> rect, TemplateNode t)
    {
        // Looked up ahead of the loop because a preset also resets pivot, size and position.
        // Applied in written order, it would wipe a "size" or "pos" standing above it.
        if (rect.TryGetValue("anchor", out var preset))
        {
            var (min, max) = AnchorPreset(preset);
            r.AnchorMin = min;
            r.AnchorMax = max;
            // Per axis, equal anchors put the pivot on the anchor, and a stretched axis centres
            // it. For "top-stretch", with min (0, 1) and max (1, 1), the pivot is (0.5, 1); the
            // next line then zeroes the width delta and keeps the height.
            r.Pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
            r.SizeDelta = new Vector2(min.X == max.X ? r.SizeDelta.X : 0f, min.Y == max.Y ? r.SizeDelta.Y : 0f);
            r.AnchoredPosition = Vector2.Zero;
        }

        foreach (var (k, v) in rect)
        {
            switch (k)
            {
                // Handled above; the case only keeps the default branch from rejecting the key.
                case "anchor":
                    break;
                case "min":
                    r.AnchorMin = Vec2(v);
                    break;
                case "max":
                    r.AnchorMax = Vec2(v);
                    break;
                case "pivot":
                    r.Pivot = Vec2(v);
                    break;
                case "pos":
                    r.AnchoredPosition = Vec2(v);
                    break;
                case "size":
                    r.SizeDelta = Vec2(v);
                    break;
                case "offsets":
                    var o = v.AsFloats(4);
                    r.OffsetMin = new Vector2(o[0], o[1]);
                    // The four numbers are insets from left, bottom, right and top, positive
                    // meaning inward, so the last two are negated: [10, 20, 30, 40] gives
                    // OffsetMin (10, 20) and OffsetMax (-30, -40).
                    r.OffsetMax = new Vector2(-o[2], -o[3]);
                    break;
                default:
                    throw new TemplateException($"{v.Where}: unknown rect setting '{k}' on {t.Where}.");
            }
        }

        static Vector2 Vec2(TemplateValue v)
        {
            var f = v.AsFloats(2);
            return new Vector2(f[0], f[1]);
        }
    }

    /// <summary>
    /// Anchors are fractions of the parent, with y = 1 at the top. Equal corners pin to a point,
    /// and a differing axis stretches. Note the similar names: "middle-stretch" spans the width at
    /// mid height, "center-stretch" spans the height at mid width.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) AnchorPreset(TemplateValue v) => v.AsString() switch
    {
        "stretch" => (Vector2.Zero, Vector2.One),
        "center" => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        "top" => (new(0.5f, 1f), new(0.5f, 1f)),
        "bottom" => (new(0.5f, 0f), new(0.5f, 0f)),
        "left" => (new(0f, 0.5f), new(0f, 0.5f)),
        "right" => (new(1f, 0.5f), new(1f, 0.5f)),
        "top-left" => (new(0f, 1f), new(0f, 1f)),
        "top-right" => (new(1f, 1f), new(1f, 1f)),
        "bottom-left" => (new(0f, 0f), new(0f, 0f)),
        "bottom-right" => (new(1f, 0f), new(1f, 0f)),
        "top-stretch" => (new(0f, 1f), new(1f, 1f)),
        "bottom-stretch" => (new(0f, 0f), new(1f, 0f)),
        "middle-stretch" => (new(0f, 0.5f), new(1f, 0.5f)),
        "left-stretch" => (new(0f, 0f), new(0f, 1f)),
        "right-stretch" => (new(1f, 0f), new(1f, 1f)),
        "center-stretch" => (new(0.5f, 0f), new(0.5f, 1f)),
        var other => throw new TemplateException($"{v.Where}: unknown anchor '{other}'."),
    };

    /// <summary>
    /// Connects one queued event to the logic object. A name written with an argument takes the
    /// other path; a plain name is looked up on the logic's type, and the component decides through
    /// TryBind whether the method's shape fits the event.
    /// </summary>
    internal static void BindOne(TemplateInstance.PendingBinding p, object logic)
    {
        if (BoundCall.TryParse(p.MethodName, out string name, out string argument))
        {
            BindWithArgument(p, logic, name, argument);
            return;
        }

        var method = TemplateInstance.FindMethod(logic.GetType(), p.MethodName)
            ?? throw new TemplateException($"{p.Where}: {logic.GetType().Name} has no handler '{p.MethodName}'.");
        if (!p.Component.TryBind(p.EventName, logic, method))
        {
            throw new TemplateException($"{p.Where}: {logic.GetType().Name}.{p.MethodName} does not fit the event '{p.EventName}'.");
        }
    }

    // "OnTabClick(2)": a handler of one int or text parameter, called with that value.
    private static void BindWithArgument(TemplateInstance.PendingBinding p, object logic, string name, string argument)
    {
        var method = TemplateInstance.FindMethod(logic.GetType(), name, parameterCount: 1)
            ?? throw new TemplateException($"{p.Where}: {logic.GetType().Name} has no handler '{name}' of one parameter.");
        var type = method.GetParameters()[0].ParameterType;
        object value;
        if (type == typeof(int))
        {
            // Parsed independently of the machine's culture; "2" and "-3" pass, "2.5" does not.
            if (!int.TryParse(argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            {
                throw new TemplateException($"{p.Where}: '{argument}' is not a whole number for {name}.");
            }

            value = number;
        }
        else if (type == typeof(string))
        {
            value = argument;
        }
        else
        {
            throw new TemplateException($"{p.Where}: {name} takes a {type.Name}; a layout can pass only a whole number or a text.");
        }

        // The event is bound to this wrapper instead of the logic object, since the wrapper holds
        // the target, the method and the fixed value together.
        var call = new BoundCall(logic, method, value);
        if (!p.Component.TryBind(p.EventName, call, BoundCall.InvokeMethod))
        {
            throw new TemplateException($"{p.Where}: {logic.GetType().Name}.{name} does not fit the event '{p.EventName}'.");
        }
    }

    /// <summary>
    /// Writes a point as decimal separator on any machine, so 0.5 gives "0.5" even where a comma is
    /// customary.
    /// </summary>
    internal static string Invariant(float f) => f.ToString(CultureInfo.InvariantCulture);
}
