/*
 * Having this handler makes a node draggable; EventSystem picks the nearest active one.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
