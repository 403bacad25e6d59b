namespace CoilVale.Engine.Canvas;

/// <summary>The pointer events a <see cref="PointerTrigger"/> passes on.</summary>
public enum PointerTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
