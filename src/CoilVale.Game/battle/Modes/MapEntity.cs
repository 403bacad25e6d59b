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

        // The tiled draw keeps the map's size whatever picture comes.
        var size = renderer.Size;
        UIUtils.ReplaceSpriteRenderer(renderer, PlayerService.Instance.GetMapName(), false, PicturePathStyle, null);
        if (renderer.Sprite is { } sprite)
        {
            sprite.Texture.Wrap = TextureWrap.Repeat;
        }

        renderer.Size = size == Vector2.Zero ? renderer.Size : size;
        renderer.Enabled = true;
    }
}
