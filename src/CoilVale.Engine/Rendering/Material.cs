namespace CoilVale.Engine.Rendering;

/// <summary>
/// A shader by name with named values ("_OutlineColor", "_MoveTime" ...). A graphic drawn with a material
/// is drawn by that shader; the GPU layer knows <see cref="OutlineShader"/> and <see cref="FlowLightShader"/>
/// and draws anything else with the default one.
/// </summary>
public sealed class Material
{
    /// <summary>Draws a glyph and an outline around it; values "_OutlineColor", "_OutlineWidth".</summary>
    public const string OutlineShader = "UI/Outline";

    /// <summary>Draws a picture with a light sweeping over it.</summary>
    public const string FlowLightShader = "UI/FlowLight";

    private static int s_nextId;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string shader)
    {
        Shader = shader ?? string.Empty;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A copy of another material: its shader and values.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        foreach (var (k, v) in source._floats)
        {
            _floats[k] = v;
        }

        foreach (var (k, v) in source._colors)
        {
            _colors[k] = v;
        }

        foreach (var (k, v) in source._textures)
        {
            _textures[k] = v;
        }

        MainTexture = source.MainTexture;
    }

    /// <summary>Unique for the process; the GPU layer keys its uniform uploads on it.</summary>
    public int Id { get; }

    public string Shader { get; }

    /// <summary>"_MainTex": the picture of a renderer that takes its picture from its material.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Bumped by every change of a value, so the GPU layer uploads again.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback = default) => _colors.TryGetValue(name, out var v) ? v : fallback;

    public void SetTexture(string name, Texture2D? value)
    {
        _textures[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);
}
