namespace CoilVale.Engine.Rendering;

/// <summary>A texture a camera draws into; sprites and images can then show it.</summary>
public sealed class RenderTexture(int width, int height, string name) : Texture2D(width, height, null, name, mipmaps: false);
