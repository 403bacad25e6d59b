using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.UI;

/// <summary>An invisible graphic that still takes the pointer over its whole rectangle: it draws nothing whatever its colour.</summary>
public class GraphicRect : Graphic
{
    public override void Emit(RenderContext context, float alpha)
    {
    }
}
