namespace CoilVale.Engine.Canvas.Layout;

/// <summary>A child that its parent's layout group leaves where it is.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
