/*
 * Fades a sprite renderer or a UI graphic from the colour it has at Startup to a target colour.
 * Each constructor sets one of the two target fields, and the Current property hides which one it
 * is, so Startup and Apply work the same for both.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Changes the colour of a sprite renderer or a UI graphic, or only its alpha.</summary>
public sealed class ColorTween : Tween
{
    private readonly SpriteRenderer? _sprite;
    private readonly Graphic? _graphic;
    private readonly Color _to;
    private readonly bool _alphaOnly;
    private Color _from;

    internal ColorTween(SpriteRenderer sprite, Color to, float duration, bool alphaOnly)
        : base(duration)
    {
        _sprite = sprite;
        _to = to;
        _alphaOnly = alphaOnly;
        SetTarget(sprite);
    }

    internal ColorTween(Graphic graphic, Color to, float duration, bool alphaOnly)
        : base(duration)
    {
        _graphic = graphic;
        _to = to;
        _alphaOnly = alphaOnly;
        SetTarget(graphic);
    }

    private Color Current
    {
        get => _sprite?.Color ?? _graphic!.Color;
        set
        {
            if (_sprite is not null)
            {
                _sprite.Color = value;
            }
            else
            {
                _graphic!.Color = value;
            }
        }
    }

    protected override void Startup() => _from = Current;

    protected override void Apply(float eased, int loop)
    {
        // Each further loop goes on from where the last one ended: from 0.2 to 0.6, loop 1 at
        // eased 0.5 gives k = 1.5 and a value of 0.8.
        float k = loop + eased;
        if (_alphaOnly)
        {
            // Takes red, green and blue from the target's present colour, so changes made to them
            // during the fade survive.
            Current = Current.WithAlpha(_from.A + (_to.A - _from.A) * k);
            return;
        }

        Current = new Color(
            _from.R + (_to.R - _from.R) * k,
            _from.G + (_to.G - _from.G) * k,
            _from.B + (_to.B - _from.B) * k,
            _from.A + (_to.A - _from.A) * k);
    }
}
