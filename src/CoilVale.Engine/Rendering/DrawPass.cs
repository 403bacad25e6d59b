namespace CoilVale.Engine.Rendering;

/// <summary>A run of draw items into one target: the screen (no texture) or a render texture.</summary>
public struct DrawPass
{
    public RenderTexture? Target;
    public bool ClearTarget;
    public Color ClearColor;
    public int Start;
    public int Count;
    public int Width;
    public int Height;
}
