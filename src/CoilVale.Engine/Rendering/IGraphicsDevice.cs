namespace CoilVale.Engine.Rendering;

public interface IGraphicsDevice
{
    /// <summary>Draws one frame's list; uploads textures that are new or changed.</summary>
    void Render(DrawList list);

    /// <summary>GPU draw calls the last frame needed.</summary>
    int LastDrawCalls { get; }

    /// <summary>
    /// True for a GPU layer that uploads the mip chain made with a decoded picture (<see cref="Texture2D.MipChain"/>)
    /// rather than making the levels itself; pictures loaded by name get one only then.
    /// </summary>
    bool UploadsMipChains => false;
}
