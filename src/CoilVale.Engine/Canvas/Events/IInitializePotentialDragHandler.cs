namespace CoilVale.Engine.Canvas.Events;

/// <summary>
/// Told on the press when the node could be dragged, before any movement: a scroll view stops gliding, a
/// slider or a stick turns the drag threshold off (<see cref="PointerEventData.UseDragThreshold"/>).
/// </summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
