using System.Numerics;

namespace CoilVale.Desktop.Tests;

public sealed class PointerMappingTests
{
    // The same logical screen letterboxed into a window, the full screen, a window taller than 16:9 (bars above
    // and below) and a wider monitor (bars at the sides): a pointer on the bars lies off the logical screen.
    [Theory]
    [InlineData(1280, 720, 640, 360, 960, 540)]
    [InlineData(1280, 720, 0, 0, 0, 1080)]
    [InlineData(1920, 1080, 960, 540, 960, 540)]
    [InlineData(1920, 1080, 1900, 1000, 1900, 80)]
    [InlineData(1000, 620, 500, 310, 960, 540)]
    [InlineData(1000, 620, 250, 28.75f, 480, 1080)]
    [InlineData(1000, 620, 250, 10, 480, 1116)]
    [InlineData(2560, 1080, 320, 1080, 0, 0)]
    [InlineData(2560, 1080, 100, 540, -220, 540)]
    public void The_pointer_maps_through_the_letterbox_of_the_current_size(float width, float height, float x, float y,
        float logicalX, float logicalY)
    {
        var p = DesktopInput.ToLogical(new Vector2(x, y), width, height);
        Assert.Equal(logicalX, p.X, 2);
        Assert.Equal(logicalY, p.Y, 2);
    }
}
