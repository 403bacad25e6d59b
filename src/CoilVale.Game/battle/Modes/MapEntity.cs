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

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SpriteRenderer = Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        // The ground is one quad whose picture repeats: the picture's texture must wrap.
        _onPicture = static sprite =>
        {
            if (sprite is not null)
            {
                sprite.Texture.Wrap = TextureWrap.Repeat;
            }
        };
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var renderer = m_SpriteRenderer;
        if (renderer is null)
        {
            return;
        }

        // The tiled draw keeps the map's size whatever picture comes (the sprite service keeps the draw size).
        UIUtils.ReplaceSpriteRenderer(renderer, PlayerService.Instance.GetMapName(), false, PicturePathStyle, _onPicture);
        renderer.Enabled = true;
    }
}
