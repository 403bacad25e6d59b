/*
 * Only the first active handler found walking up from the hit is called.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
