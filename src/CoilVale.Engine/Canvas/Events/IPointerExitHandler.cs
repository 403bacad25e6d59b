/*
 * Called from the node left upward, stopping at ancestors shared with the new one.
 */
namespace CoilVale.Engine.Canvas.Events;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
