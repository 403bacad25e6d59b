using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.UI;

/// <summary>
/// One request waiting for an atlas or a picture to load. Exactly one of <see cref="Img"/>,
/// <see cref="Renderer"/> and <see cref="AtlasCallback"/> is set. <see cref="Serial"/> tells whether the request
/// is still its target's latest when the load completes.
/// </summary>
public readonly record struct OnImageLoadTask(
    Image? Img,
    SpriteRenderer? Renderer,
    bool SetNativeSize,
    string? AtlasImageName,
    Action<SpriteAtlas>? AtlasCallback,
    Action<Sprite?>? SpriteCallback,
    long Serial = 0);
