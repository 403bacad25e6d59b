namespace CoilVale.Engine.Canvas;

/// <summary>
/// A component that rewrites the mesh of the UI graphic on its node before it is drawn (outlines, mirroring).
/// The mesh is a triangle list, three vertices per triangle, positions in the graphic's own space; a modifier
/// may change, add or drop vertices. Modifiers run in component order, each on the previous one's result.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> triangles);
}
