/*
 * Called on release or cancel if a drag had begun, after OnPointerUp.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
