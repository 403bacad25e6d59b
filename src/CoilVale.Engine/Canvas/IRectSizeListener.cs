namespace CoilVale.Engine.Canvas;

/// <summary>A component told when its node's rectangle changes size (layout groups, text boxes).</summary>
public interface IRectSizeListener
{
    void OnRectSizeChanged();
}
