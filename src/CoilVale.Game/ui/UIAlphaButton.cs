using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Makes the image on its node ignore the pointer over pixels whose alpha is below one half.</summary>
public sealed class UIAlphaButton : Component
{
    public const float AlphaThreshold = 0.5f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.AlphaHitTestMinimumThreshold = AlphaThreshold;
        }
    }
}
