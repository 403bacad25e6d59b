namespace CoilVale.Engine.Rendering;

/// <summary>
/// Named material values shared by several pieces of one snake. Applying a block copies it, so one block may
/// serve many renderers. "_MainTex" replaces the picture, "_FloatA" brightens (0..1) and "_FloatC" shows (1)
/// or hides (0).
/// </summary>
public sealed class MaterialBlock
{
    public const string MainTex = "_MainTex";
    public const string FloatA = "_FloatA";
    public const string FloatC = "_FloatC";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Texture2D?> _textures = [];

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void SetTexture(string name, Texture2D? texture) => _textures[name] = texture;

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    public void Clear()
    {
        _floats.Clear();
        _textures.Clear();
    }
}
