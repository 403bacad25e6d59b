namespace CoilVale.Engine.Rendering;

/// <summary>Texture coordinates, origin top-left: (U0, V0) is the top-left corner of the picture.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1);
