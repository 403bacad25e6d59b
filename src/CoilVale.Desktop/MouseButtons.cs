using System.Numerics;
using CoilVale.Engine.Input;

namespace CoilVale.Desktop;

/// <summary>
/// The mouse buttons as the game sees them: the left button is the first finger, the right one the
/// <see cref="Key.MouseRight"/> key. Every press and release goes in, in the order they came, however many fell
/// within one frame, so a quick click lands as a tap. A press counts only when it began over the game; its
/// release always follows it, wherever the pointer has gone.
/// </summary>
internal sealed class MouseButtons
{
    private bool _leftDown;
    private bool _rightDown;

    /// <summary>Whether the game holds the left button down.</summary>
    public bool LeftDown => _leftDown;

    /// <summary>Hands one frame's button edges to <paramref name="input"/>, with the pointer at <paramref name="at"/>.</summary>
    public void Apply(List<ButtonEdge> edges, bool overGame, Vector2 at, InputSystem input)
    {
        foreach (var edge in edges)
        {
            ref bool held = ref edge.Button == ButtonKind.Left ? ref _leftDown : ref _rightDown;
            if (edge.Down == held || (edge.Down && !overGame))
            {
                continue;
            }

            held = edge.Down;
            if (edge.Button == ButtonKind.Left)
            {
                input.Enqueue(new PointerInput(0, edge.Down ? PointerPhase.Down : PointerPhase.Up, at));
            }
            else
            {
                input.EnqueueKey(Key.MouseRight, edge.Down);
            }
        }
    }

    /// <summary>The window lost focus, which lifts everything in the game: nothing is held any more.</summary>
    public void Lift()
    {
        _leftDown = false;
        _rightDown = false;
    }
}
