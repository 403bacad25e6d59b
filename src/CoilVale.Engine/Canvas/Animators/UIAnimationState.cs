namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// A named state of a controller: its clip (tracks and events over <see cref="Length"/> seconds, looping or
/// played once), the states its triggers lead to, and the state that follows when a clip played once ends.
/// </summary>
public sealed class UIAnimationState
{
    public required string Name { get; init; }

    /// <summary>Seconds; 0 for a state that only holds a pose.</summary>
    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The state entered when a clip played once reaches its end; none stays on the last pose.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<UIAnimationTrack> Tracks { get; init; } = [];

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<UIAnimationEvent> Events { get; init; } = [];

    /// <summary>Trigger name to the state it leads to from here.</summary>
    public IReadOnlyDictionary<string, string> Transitions { get; init; } = new Dictionary<string, string>();
}
