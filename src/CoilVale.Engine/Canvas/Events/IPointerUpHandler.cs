/*
 * Reaches only the node that took the press through an IPointerDownHandler, even on cancel.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
