/*
 * Each event method calls the delegate field of its kind with the event data unchanged, inside the
 * event call itself, so an exception from a callback reaches the caller.
 */
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Passes seven pointer events of its node to callbacks set by code; an unset callback is skipped.</summary>
public sealed class CustomEventHandler : Component, IDragHandler, IEndDragHandler, IPointerClickHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Plain delegate fields, not events: += adds a callback beside those already set, while =
    /// replaces them all.
    /// </summary>
    public Action<PointerEventData>? ActionDrag;
    public Action<PointerEventData>? ActionEndDrag;
    public Action<PointerEventData>? ActionPointerClick;
    public Action<PointerEventData>? ActionPointerDown;
    public Action<PointerEventData>? ActionPointerUp;
    public Action<PointerEventData>? ActionPointerEnter;
    public Action<PointerEventData>? ActionPointerExit;

    /// <summary>
    /// The field is read once for both the null test and the call, so a callback may clear it while
    /// running.
    /// </summary>
    public void OnDrag(PointerEventData data) => ActionDrag?.Invoke(data);

    public void OnEndDrag(PointerEventData data) => ActionEndDrag?.Invoke(data);

    public void OnPointerClick(PointerEventData data) => ActionPointerClick?.Invoke(data);

    public void OnPointerDown(PointerEventData data) => ActionPointerDown?.Invoke(data);

    public void OnPointerUp(PointerEventData data) => ActionPointerUp?.Invoke(data);

    public void OnPointerEnter(PointerEventData data) => ActionPointerEnter?.Invoke(data);

    public void OnPointerExit(PointerEventData data) => ActionPointerExit?.Invoke(data);
}
