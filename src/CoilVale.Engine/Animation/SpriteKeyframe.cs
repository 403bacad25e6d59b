using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Animation;

/// <summary>A picture shown from <see cref="Time"/> on; a null sprite shows nothing.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);
