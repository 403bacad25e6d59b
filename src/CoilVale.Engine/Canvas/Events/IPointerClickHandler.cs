/*
 * Called after OnPointerUp when the release resolves to the press's click node.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
