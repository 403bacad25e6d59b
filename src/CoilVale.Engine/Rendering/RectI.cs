/*
 * Whole-number rectangle compared by value; Sprite uses it for its pixel area.
 */
namespace CoilVale.Engine.Rendering;

public readonly record struct RectI(int X, int Y, int Width, int Height);
