using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.UI;

namespace CoilVale.Game.Battle;

/// <summary>The battle's ground: the player's chosen arena picture, repeated over the whole map.</summary>
public sealed class MapEntity : Entity
{
    /// <summary>How the picture is fetched: a single picture by its path under the UI folder.</summary>
    public const int PicturePathStyle = 1;

    public SpriteRenderer? m_SpriteRenderer;

    private Action<Sprite?>? _onPicture;
    private Vector2 _size;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SpriteRenderer = Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var renderer = m_SpriteRenderer;
        if (renderer is null)
        {
            return;
        }

        // The tiled draw keeps the map's size whatever picture comes; the picture may arrive a step later.
        var size = renderer.Size;
        _size = size;
        _onPicture ??= OnPicture;
        UIUtils.ReplaceSpriteRenderer(renderer, PlayerService.Instance.GetMapName(), false, PicturePathStyle, _onPicture);
        OnPicture(renderer.Sprite);
        renderer.Size = size == Vector2.Zero ? renderer.Size : size;
        renderer.Enabled = true;
    }

    /// <summary>The ground picture repeats over the whole map.</summary>
    private void OnPicture(Sprite? sprite)
    {
        if (sprite is null || m_SpriteRenderer is null)
        {
            return;
        }

        sprite.Texture.Wrap = TextureWrap.Repeat;
        if (_size != Vector2.Zero)
        {
            m_SpriteRenderer.Size = _size;
        }
    }
}
