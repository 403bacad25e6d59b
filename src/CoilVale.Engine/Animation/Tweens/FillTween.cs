using CoilVale.Engine.Canvas;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Changes a filled image's fill amount (the image clamps it to 0..1).</summary>
public sealed class FillTween : Tween
{
    private readonly Image _image;
    private readonly float _to;
    private float _from;

    internal FillTween(Image image, float to, float duration)
        : base(duration)
    {
        _image = image;
        _to = to;
        SetTarget(image);
    }

    protected override void Startup() => _from = _image.FillAmount;

    protected override void Apply(float eased, int loop) => _image.FillAmount = _from + (_to - _from) * (loop + eased);
}
