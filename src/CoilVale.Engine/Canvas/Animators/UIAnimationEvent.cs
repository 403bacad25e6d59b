namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// A call made when a clip's time passes <see cref="Time"/>: the method <see cref="Method"/> of the first
/// component that has it, looked for on the animator's node and then up its parents (the form).
/// </summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Method">A method taking nothing, or one string, float or int made from <paramref name="Argument"/>.</param>
/// <param name="Argument">Text of the argument, or none.</param>
public sealed record UIAnimationEvent(float Time, string Method, string? Argument);
