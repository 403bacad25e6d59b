namespace CoilVale.Engine.Canvas;

public enum CanvasRenderMode
{
    /// <summary>Drawn over every camera, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of a camera, filling its view, and sorted with that camera's world renderers.</summary>
    ScreenSpaceCamera,
}
