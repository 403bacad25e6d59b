/*
 * Holds a pointer's current and press positions; as a struct, a changed copy must be stored back.
 */
using System.Numerics;

namespace CoilVale.Engine.Input;

public struct PointerState
{
    public int PointerId;
    public Vector2 Position;
    public Vector2 PressPosition;
    public bool Down;
}
