namespace CoilVale.Engine.Rendering;

/// <summary>
/// Answers a request for a late-bound atlas: calls <paramref name="callback"/> with the atlas named
/// <paramref name="atlasName"/>, at once when it has it, else when it has loaded it; never for an atlas it
/// cannot load.
/// </summary>
public delegate void AtlasRequestHandler(string atlasName, Action<SpriteAtlas> callback);
