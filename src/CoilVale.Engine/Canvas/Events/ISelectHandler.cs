namespace CoilVale.Engine.Canvas.Events;

/// <summary>Told when the node becomes the event system's selected node (a text field starts editing).</summary>
public interface ISelectHandler
{
    void OnSelect();
}
