using System.Numerics;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One reel's copy of the reel material: the offset and scale of its symbol strip ("_FGTex"), in strip units
/// (1 is the whole strip of six symbols; y scrolls).
/// </summary>
public sealed class SlotReelMaterial
{
    public const string StripTexture = "_FGTex";

    private readonly Dictionary<string, Vector2> _offsets = [];
    private readonly Dictionary<string, Vector2> _scales = [];

    public SlotReelMaterial()
    {
    }

    /// <summary>A copy of another material with its values.</summary>
    public SlotReelMaterial(SlotReelMaterial source)
    {
        foreach (var (k, v) in source._offsets)
        {
            _offsets[k] = v;
        }

        foreach (var (k, v) in source._scales)
        {
            _scales[k] = v;
        }
    }

    public void SetTextureOffset(string name, Vector2 offset) => _offsets[name] = offset;

    public Vector2 GetTextureOffset(string name) => _offsets.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale) => _scales[name] = scale;

    public Vector2 GetTextureScale(string name) => _scales.TryGetValue(name, out var s) ? s : Vector2.One;
}
