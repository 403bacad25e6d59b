namespace CoilVale.Desktop;

internal enum ButtonKind
{
    Left,
    Right,
}

/// <summary>A mouse button going down or coming up.</summary>
internal readonly record struct ButtonEdge(ButtonKind Button, bool Down);
