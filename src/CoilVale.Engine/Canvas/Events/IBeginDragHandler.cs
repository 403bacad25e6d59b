/*
 * EventSystem calls this once per drag, before the first OnDrag.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
