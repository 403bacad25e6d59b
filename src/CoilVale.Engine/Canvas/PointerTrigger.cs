using System.Reflection;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// Passes the pointer events of its node to listeners: methods bound in a template ("onPointerDown",
/// "onPointerUp", "onPointerClick", "onPointerEnter", "onPointerExit", "onBeginDrag", "onDrag", "onEndDrag",
/// "onScroll", each taking the <see cref="PointerEventData"/> or nothing) or added by code. Being a drag
/// target, it takes drags from any scroll view above it. With <see cref="UseDragThreshold"/> off, a drag
/// starts with the first movement (a stick that steers at once).
/// </summary>
public sealed class PointerTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler, ITemplateEvents
{
    private static readonly string[] s_eventNames =
        ["onPointerDown", "onPointerUp", "onPointerClick", "onPointerEnter", "onPointerExit", "onBeginDrag", "onDrag", "onEndDrag", "onScroll"];

    private readonly UIEvent<PointerEventData>[] _events;

    public PointerTrigger()
    {
        _events = new UIEvent<PointerEventData>[s_eventNames.Length];
        for (int i = 0; i < _events.Length; i++)
        {
            _events[i] = new UIEvent<PointerEventData>();
        }
    }

    /// <summary>Whether a drag waits for the usual threshold of movement (true) or starts at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The listeners of one kind of event.</summary>
    public UIEvent<PointerEventData> this[PointerTriggerType type] => _events[(int)type];

    public void AddListener(PointerTriggerType type, Action<PointerEventData> listener) => _events[(int)type].AddListener(listener);

    public void RemoveListener(PointerTriggerType type, Action<PointerEventData> listener) => _events[(int)type].RemoveListener(listener);

    public bool HasEvent(string eventName) => Array.IndexOf(s_eventNames, eventName) >= 0;

    public bool TryBind(string eventName, object target, MethodInfo method)
    {
        int index = Array.IndexOf(s_eventNames, eventName);
        return index >= 0 && _events[index].TryBind(target, method);
    }

    public void OnPointerDown(PointerEventData data) => Raise(PointerTriggerType.PointerDown, data);

    public void OnPointerUp(PointerEventData data) => Raise(PointerTriggerType.PointerUp, data);

    public void OnPointerClick(PointerEventData data) => Raise(PointerTriggerType.PointerClick, data);

    public void OnPointerEnter(PointerEventData data) => Raise(PointerTriggerType.PointerEnter, data);

    public void OnPointerExit(PointerEventData data) => Raise(PointerTriggerType.PointerExit, data);

    public void OnInitializePotentialDrag(PointerEventData data)
    {
        if (!UseDragThreshold)
        {
            data.UseDragThreshold = false;
        }
    }

    public void OnBeginDrag(PointerEventData data) => Raise(PointerTriggerType.BeginDrag, data);

    public void OnDrag(PointerEventData data) => Raise(PointerTriggerType.Drag, data);

    public void OnEndDrag(PointerEventData data) => Raise(PointerTriggerType.EndDrag, data);

    public void OnScroll(PointerEventData data) => Raise(PointerTriggerType.Scroll, data);

    private void Raise(PointerTriggerType type, PointerEventData data)
    {
        if (IsActiveAndEnabled)
        {
            _events[(int)type].Invoke(data, Node);
        }
    }
}
