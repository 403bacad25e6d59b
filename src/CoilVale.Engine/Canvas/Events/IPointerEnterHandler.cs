/*
 * Called from the newly hovered node upward, after the old chain's exits.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
