/*
 * The nearest active handler's node takes the press and later gets the up.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
