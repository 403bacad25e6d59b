using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Puts sprite <see cref="SpriteName"/> of a late-bound atlas on the image or sprite renderer of its node. When
/// it is enabled without its sprite in place it requests the atlas (<see cref="LateBoundAtlases"/>); the answer
/// is used only while it still names that atlas and sprite and lives, so a late answer never overwrites a newer
/// choice. Placed from layouts as <c>LateBoundSprite: { Atlas: Food_Fruit, SpriteName: apple }</c>.
/// </summary>
public sealed class LateBoundSprite : Component
{
    private string _atlas = string.Empty;
    private string _spriteName = string.Empty;
    private int _version;
    private int _boundVersion = -1;
    private int _requestedVersion = -1;

    public string Atlas
    {
        get => _atlas;
        set => Rename(value, _spriteName);
    }

    public string SpriteName
    {
        get => _spriteName;
        set => Rename(_atlas, value);
    }

    /// <summary>True once the named sprite is on the graphic.</summary>
    public bool IsBound => _boundVersion == _version;

    /// <summary>Names another sprite; while enabled it is requested at once.</summary>
    public void Set(string atlas, string spriteName)
    {
        Rename(atlas, spriteName);
    }

    protected internal override void OnEnable() => RequestIfNeeded();

    private void Rename(string? atlas, string? spriteName)
    {
        atlas ??= string.Empty;
        spriteName ??= string.Empty;
        if (atlas == _atlas && spriteName == _spriteName)
        {
            return;
        }

        _atlas = atlas;
        _spriteName = spriteName;
        _version++;
        if (IsAlive && Node is not null && IsActiveAndEnabled)
        {
            RequestIfNeeded();
        }
    }

    private void RequestIfNeeded()
    {
        if (IsBound || _requestedVersion == _version || _atlas.Length == 0 || _spriteName.Length == 0)
        {
            return;
        }

        _requestedVersion = _version;
        int version = _version;
        if (!LateBoundAtlases.Request(_atlas, atlas => OnAtlas(atlas, version)))
        {
            _requestedVersion = -1;
        }
    }

    private void OnAtlas(SpriteAtlas atlas, int version)
    {
        if (version != _version || !IsAlive || atlas is null)
        {
            return;
        }

        if (!atlas.TryGetSprite(_spriteName, out var sprite))
        {
            Log.Warning($"Atlas '{_atlas}' has no sprite '{_spriteName}' (on '{Node.Name}').");
            return;
        }

        _boundVersion = version;
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }
}
