/*
 * Checks that an image's alpha threshold decides whether a raycast stops at it or goes on to the
 * larger image beneath.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class AlphaHitTests
{
    /// <summary>
    /// The image spans 860 to 1060 by 440 to 640, so x 910 falls in the clear column and x 1010 in
    /// the other. At y 590 the pixel's alpha is 64 / 255, about 0.25, which fails a threshold of
    /// 0.5. A threshold of 0 lets even a clear pixel take the hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 910f, 540f, true)]
    [InlineData(0.5f, 910f, 540f, false)]
    [InlineData(0.5f, 1010f, 540f, true)]
    [InlineData(0.5f, 1010f, 590f, false)]
    public void Transparent_pixels_let_the_pointer_through_to_what_lies_below(float threshold, float x, float y, bool hitsImage)
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var below = new Node("Below", canvas).AddComponent<Image>();
        below.Rect.SizeDelta = new Vector2(400, 400);
        // A 2 x 2 picture: its left column clear, its right column opaque below and a quarter opaque above.
        var pixels = new byte[]
        {
            0, 0, 0, 0, 64, 64, 64, 64,
            0, 0, 0, 0, 255, 255, 255, 255,
        };
        var sprite = Sprite.FromTexture(new Texture2D(2, 2, pixels, "mask"));
        var image = new Node("Image", canvas).AddComponent<Image>();
        image.Sprite = sprite;
        image.Rect.SizeDelta = new Vector2(200, 200);
        image.AlphaHitTestMinimumThreshold = threshold;

        var hit = t.Host.EventSystem.Raycast(new Vector2(x, y), out _);

        Assert.Same(hitsImage ? image : below, hit);
    }
}
