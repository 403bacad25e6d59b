namespace CoilVale.Engine.Canvas.Events;

/// <summary>Told when the node stops being the selected node (a press elsewhere, code, or its deactivation).</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
