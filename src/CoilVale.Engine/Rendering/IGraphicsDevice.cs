namespace CoilVale.Engine.Rendering;

public interface IGraphicsDevice
{
    /// <summary>Draws one frame's list; uploads textures that are new or changed.</summary>
    void Render(DrawList list);

    /// <summary>GPU draw calls the last frame needed.</summary>
    int LastDrawCalls { get; }
}
