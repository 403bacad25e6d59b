namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// The states of a <see cref="UIAnimator"/> and how triggers move between them. Read-only once made, so
/// one controller serves every animator that names it.
/// </summary>
public sealed class UIAnimatorController
{
    private readonly Dictionary<string, int> _index = [];

    public UIAnimatorController(string name, IReadOnlyList<UIAnimationState> states, string defaultState,
        IReadOnlyDictionary<string, string>? anyStateTransitions = null)
    {
        Name = name;
        States = states;
        for (int i = 0; i < states.Count; i++)
        {
            if (!_index.TryAdd(states[i].Name, i))
            {
                throw new ArgumentException($"{name}: the state '{states[i].Name}' is named twice.");
            }
        }

        AnyStateTransitions = anyStateTransitions ?? new Dictionary<string, string>();
        if (!_index.ContainsKey(defaultState))
        {
            throw new ArgumentException($"{name}: the default state '{defaultState}' does not exist.");
        }

        DefaultState = defaultState;
        foreach (var state in states)
        {
            Check(state.Next, $"the end of '{state.Name}'");
            foreach (var (trigger, to) in state.Transitions)
            {
                Check(to, $"the trigger '{trigger}' of '{state.Name}'");
            }
        }

        foreach (var (trigger, to) in AnyStateTransitions)
        {
            Check(to, $"the trigger '{trigger}' from any state");
        }
    }

    /// <summary>Where the controller came from, for messages.</summary>
    public string Name { get; }

    public IReadOnlyList<UIAnimationState> States { get; }

    /// <summary>The state an animator enters whenever it is enabled.</summary>
    public string DefaultState { get; }

    /// <summary>Triggers that lead to a state whatever the current one (after the current state's own).</summary>
    public IReadOnlyDictionary<string, string> AnyStateTransitions { get; }

    /// <summary>Index of a state in <see cref="States"/>, or -1.</summary>
    public int IndexOf(string state) => _index.TryGetValue(state, out int i) ? i : -1;

    private void Check(string? state, string what)
    {
        if (state is not null && !_index.ContainsKey(state))
        {
            throw new ArgumentException($"{Name}: {what} leads to the unknown state '{state}'.");
        }
    }
}
