/*
 * Advances the current state by one step once LateUpdate has either taken a transition or added
 * the elapsed time. Run fires the events that have come due, wraps or ends the clip, and applies
 * the pose through Sample and Apply. Event calls may themselves play another state, so Enter
 * raises _generation and the code compares it after calls to learn whether its state, time and
 * event position are still the ones it began with. Enter relies on a bound controller and only
 * sets the position; its callers apply the pose.
 */
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>Moving through a clip: transitions, events, the end of a clip, and applying the pose.</summary>
public sealed partial class UIAnimator
{
    // A chain of instant state changes (events that play states, clips of length 0) stops here.
    private const int MaxStateChangesPerStep = 8;

    /// <summary>
    /// Index into both the controller's States and _bound; -1 while no state is entered.
    /// </summary>
    private int _current = -1;
    private float _time;
    /// <summary>
    /// The first event not yet run in this pass of the clip; this works because events are sorted
    /// by time.
    /// </summary>
    private int _nextEvent;
    /// <summary>
    /// Raised by each Enter, even into the same state, so a restart is noticed where comparing
    /// _current would miss it.
    /// </summary>
    private int _generation;
    private bool _settled;

    private void Enter(int state, float time)
    {
        _current = state;
        _time = time;
        _generation++;
        _settled = false;
        var events = _controller!.States[state].Events;
        _nextEvent = 0;
        // Events before a later starting point are skipped, those at it still run.
        while (_nextEvent < events.Count && events[_nextEvent].Time < time)
        {
            _nextEvent++;
        }
    }

    /// <summary>
    /// The current state's own triggers win over those valid from any state. At most one trigger is
    /// used per call; others stay set for later steps.
    /// </summary>
    private bool TakeTransition(out int target)
    {
        var bound = _bound![_current];
        if (FirstSet(bound.TriggerNames, bound.TriggerTargets, out target) || FirstSet(_anyTriggerNames, _anyTriggerTargets, out target))
        {
            return true;
        }

        target = -1;
        return false;
    }

    private bool FirstSet(string[] names, int[] targets, out int target)
    {
        for (int i = 0; i < names.Length; i++)
        {
            // Remove both tests and consumes the trigger. When several are set, the order of the
            // table decides, not the order in which they were set.
            if (_triggers.Remove(names[i]))
            {
                target = targets[i];
                return true;
            }
        }

        target = -1;
        return false;
    }

    private void Run()
    {
        // Each pass handles one state; another follows only if the state changed during it.
        for (int changes = 0; changes < MaxStateChangesPerStep; changes++)
        {
            if (_current < 0 || !IsActiveAndEnabled)
            {
                return;
            }

            int generation = _generation;
            var state = _controller!.States[_current];
            float length = state.Length;
            if (state.Loop)
            {
                // One long step can cover several rounds. With length 1 and time 2.5, events up to
                // 1 run twice, time drops to 1.5 and then 0.5, and the call below runs those up to
                // 0.5.
                while (_time >= length)
                {
                    if (!FireEvents(length, generation))
                    {
                        break;
                    }

                    _time -= length;
                    _nextEvent = 0;
                }

                // After a change, _time and _nextEvent belong to the new state, which the next
                // pass handles.
                if (generation == _generation)
                {
                    FireEvents(_time, generation);
                }
            }
            else if (FireEvents(MathF.Min(_time, length), generation) && _time >= length)
            {
                if (_bound![_current].Next >= 0)
                {
                    // The clip ends on its last pose before the next state takes over.
                    float over = _time - length;
                    // Time past the end carries over: a clip of 0.5 s at 0.6 is posed at 0.5, and
                    // the next state starts at 0.1.
                    _time = length;
                    Sample();
                    Enter(_bound[_current].Next, over);
                }
                else
                {
                    // LateUpdate keeps adding time after the end, so it is pulled back to the
                    // length each step.
                    _time = length;
                }
            }

            if (generation == _generation)
            {
                Sample();
                return;
            }
        }

        Log.Warning($"{_controller!.Name}: states on '{Node.GetPath()}' keep changing within one step; stopped.");
        Sample();
    }

    /// <summary>Runs the events up to a time; false when one of them changed the state or stopped the animator.</summary>
    private bool FireEvents(float upTo, int generation)
    {
        var events = _controller!.States[_current].Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= upTo)
        {
            // Moved on before the call, because the call may enter a state and set _nextEvent
            // itself.
            int index = _nextEvent++;
            Call(_current, index);
            if (generation != _generation || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void Call(int state, int index)
    {
        var call = EventCall(state, index);
        if (call is null)
        {
            return;
        }

        // A failing event is logged and counts as run, so the clip and its later events go on.
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"animation event '{_controller!.States[state].Events[index].Method}' on '{Node.GetPath()}'");
        }
    }

    /// <summary>Applies the current clip's pose; a clip played once is applied once more after it ends, then left alone.</summary>
    private void Sample()
    {
        if (_current < 0 || _bound is null || _settled)
        {
            return;
        }

        var state = _controller!.States[_current];
        if (!state.Loop && _time >= state.Length)
        {
            // Set before the pose is applied, so this last pose is still written, after which
            // other code can change the same properties without being overwritten. Enter clears
            // it.
            _settled = true;
        }

        var tracks = _bound[_current].Tracks;
        for (int i = 0; i < tracks.Length; i++)
        {
            Apply(in tracks[i], tracks[i].Track.Evaluate(_time));
        }
    }

    /// <summary>
    /// Writes one value to its property; single-valued properties read only X, and Z of position
    /// and scale is kept. Properties without a track in the current state keep what they had.
    /// </summary>
    private static void Apply(in BoundTrack t, Vector4 v)
    {
        var node = t.Node;
        switch (t.Track.Property)
        {
            case UIAnimatedProperty.Position when t.Rect is not null:
                t.Rect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case UIAnimatedProperty.Position:
                node.LocalPosition = new Vector3(v.X, v.Y, node.LocalPosition.Z);
                break;
            case UIAnimatedProperty.Scale:
                node.LocalScale = new Vector3(v.X, v.Y, node.LocalScale.Z);
                break;
            case UIAnimatedProperty.Angle:
                node.LocalAngle = v.X;
                break;
            case UIAnimatedProperty.Alpha:
                t.Group!.Alpha = v.X;
                break;
            case UIAnimatedProperty.Color:
                t.Graphic!.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case UIAnimatedProperty.Fill:
                t.Image!.FillAmount = v.X;
                break;
            case UIAnimatedProperty.Active:
                node.SetActive(v.X >= 0.5f);
                break;
        }
    }
}
