using System.Numerics;

namespace CoilVale.Engine.Animation;

/// <summary>
/// A value at a time (seconds from the clip's start). Single-valued channels use <see cref="Value"/>.X.
/// A stepped key holds its value until the next key; otherwise the value moves linearly toward it.
/// </summary>
public readonly record struct Keyframe(float Time, Vector2 Value, bool Stepped = false);
