namespace CoilVale.Engine.Canvas.Layout;

/// <summary>A controller that sizes its own node (it runs before the node's group places the children).</summary>
public interface ILayoutSelfController : ILayoutController
{
}
