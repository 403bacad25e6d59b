/*
 * Turns the names in a shared controller into arrays held by one animator, so that playing needs
 * no search for nodes or states by name. Bind runs when the animator starts over and fills _bound
 * with one entry per state, in the order of the controller's States, so one state index fits both
 * lists. It has to run before a state is entered, because the playing code reads _bound at the
 * current index. Event methods are left to EventCall, which looks each one up when it first fires
 * and keeps the result.
 */
using System.Globalization;
using System.Reflection;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>Ties a shared controller to this animator's nodes: track targets, trigger tables and event calls.</summary>
public sealed partial class UIAnimator
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private BoundState[]? _bound;
    private string[] _anyTriggerNames = [];
    private int[] _anyTriggerTargets = [];

    /// <summary>
    /// Components are looked up once, when the track is bound, so applying a pose each step does
    /// not search the node again; a component added to the node later goes unnoticed.
    /// </summary>
    private readonly struct BoundTrack(UIAnimationTrack track, Node node)
    {
        public UIAnimationTrack Track { get; } = track;

        public Node Node { get; } = node;

        public RectTransform? Rect { get; } = node.GetComponent<RectTransform>();

        /// <summary>
        /// An Alpha track gets its group during binding, even if its state is never played, which
        /// lets Apply use the group without a null check.
        /// </summary>
        public CanvasGroup? Group { get; } = track.Property == UIAnimatedProperty.Alpha ? node.GetOrAddComponent<CanvasGroup>() : null;

        public Graphic? Graphic { get; } = node.GetComponent<Graphic>();

        public Image? Image { get; } = node.GetComponent<Image>();
    }

    private sealed class BoundState
    {
        public BoundTrack[] Tracks = [];
        public string[] TriggerNames = [];
        public int[] TriggerTargets = [];
        /// <summary>
        /// Index into the controller's States, or -1 when the clip stays on its last pose.
        /// </summary>
        public int Next = -1;
        public Action?[] Calls = [];
        /// <summary>
        /// Tells an event not looked up yet from one looked up in vain, as both have null in Calls.
        /// </summary>
        public bool[] Resolved = [];
    }

    private void Bind()
    {
        // A binding survives disabling and enabling; only assigning a controller clears it, so
        // nodes replaced under the animator in between are not picked up.
        if (_bound is not null || _controller is not { } controller)
        {
            return;
        }

        var bound = new BoundState[controller.States.Count];
        for (int i = 0; i < bound.Length; i++)
        {
            var state = controller.States[i];
            var b = new BoundState
            {
                Next = state.Next is null ? -1 : controller.IndexOf(state.Next),
                Calls = new Action?[state.Events.Count],
                Resolved = new bool[state.Events.Count],
            };
            (b.TriggerNames, b.TriggerTargets) = Table(controller, state.Transitions);
            b.Tracks = BindTracks(controller, state);
            bound[i] = b;
        }

        (_anyTriggerNames, _anyTriggerTargets) = Table(controller, controller.AnyStateTransitions);
        // Stored last: if binding throws part way, _bound stays null and the next start binds
        // again.
        _bound = bound;
    }

    /// <summary>
    /// Splits a transition map into parallel arrays, names[i] leading to state targets[i]. The
    /// controller's constructor has already rejected unknown states, so no target is -1.
    /// </summary>
    private static (string[] Names, int[] Targets) Table(UIAnimatorController controller, IReadOnlyDictionary<string, string> transitions)
    {
        var names = new string[transitions.Count];
        var targets = new int[transitions.Count];
        int i = 0;
        foreach (var (trigger, to) in transitions)
        {
            names[i] = trigger;
            targets[i] = controller.IndexOf(to);
            i++;
        }

        return (names, targets);
    }

    /// <summary>
    /// Resolves each track's target from this animator's node. A track that cannot work is logged
    /// and left out while the rest still play, and this filter is why Apply may assume a graphic
    /// for Color and an image for Fill.
    /// </summary>
    private BoundTrack[] BindTracks(UIAnimatorController controller, UIAnimationState state)
    {
        var tracks = new List<BoundTrack>(state.Tracks.Count);
        foreach (var track in state.Tracks)
        {
            var node = NodePaths.Resolve(Node, track.Target);
            string? problem = node is null ? "no such node"
                : track.Property == UIAnimatedProperty.Color && node.GetComponent<Graphic>() is null ? "no graphic to colour"
                : track.Property == UIAnimatedProperty.Fill && node.GetComponent<Image>() is null ? "no image to fill"
                : null;
            if (problem is not null)
            {
                Log.Error($"{controller.Name}: state '{state.Name}' animates '{track.Target}' under '{Node.GetPath()}': {problem}.");
                continue;
            }

            tracks.Add(new BoundTrack(track, node!));
        }

        return [.. tracks];
    }

    /// <summary>The call of an event, found on first use; a missing method is reported once.</summary>
    private Action? EventCall(int state, int index)
    {
        var b = _bound![state];
        if (b.Resolved[index])
        {
            return b.Calls[index];
        }

        // Marked before the search, so a failed one is remembered as null and neither repeated nor
        // logged again.
        b.Resolved[index] = true;
        var e = _controller!.States[state].Events[index];
        for (var n = Node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (Bind(c, e) is { } call)
                {
                    b.Calls[index] = call;
                    return call;
                }
            }
        }

        Log.Error($"{_controller.Name}: the event '{e.Method}' of state '{_controller.States[state].Name}' finds no such method on '{Node.GetPath()}' or above.");
        return null;
    }

    /// <summary>
    /// Walks from the component's own class up to, but not including, Component. DeclaredOnly takes
    /// one class at a time, which also reaches private methods of base classes that a plain
    /// GetMethods on the derived type would omit.
    /// </summary>
    private static Action? Bind(Component c, UIAnimationEvent e)
    {
        for (var type = c.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var m in type.GetMethods(MethodFlags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == e.Method && m.ReturnType == typeof(void) && Fit(m, c, e) is { } call)
                {
                    return call;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Builds a call with its argument already parsed, or returns null when the signature or the
    /// text does not fit, and the search then moves on to other methods. The text "0.5" fits a
    /// float parameter but not an int one, while "3" fits either.
    /// </summary>
    private static Action? Fit(MethodInfo m, Component target, UIAnimationEvent e)
    {
        var parameters = m.GetParameters();
        if (parameters.Length == 0)
        {
            return m.CreateDelegate<Action>(target);
        }

        if (parameters.Length != 1)
        {
            return null;
        }

        var arg = e.Argument ?? string.Empty;
        var type = parameters[0].ParameterType;
        if (type == typeof(string))
        {
            var call = m.CreateDelegate<Action<string>>(target);
            return () => call(arg);
        }

        // The invariant culture keeps "0.5" readable on machines whose decimal separator is a
        // comma.
        if (type == typeof(float) && float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
        {
            var call = m.CreateDelegate<Action<float>>(target);
            return () => call(f);
        }

        if (type == typeof(int) && int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
        {
            var call = m.CreateDelegate<Action<int>>(target);
            return () => call(i);
        }

        return null;
    }
}
