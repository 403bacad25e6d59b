/*
 * Rewrites vertex positions in the list it is given, reflecting them about the centre of the
 * node's local rectangle on the axes chosen by FlipType.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Mirrors a UI graphic about the centre of its rectangle: horizontally, vertically or both.</summary>
public sealed class Flip : Component, IMeshModifier
{
    public EFlipType FlipType { get; set; } = EFlipType.Horizontal;

    public void ModifyMesh(List<UIVertex> triangles)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            // Without a rectangle there is no centre, so the mesh stays unmirrored.
            return;
        }

        var (min, max) = rect.LocalRect;
        float cx = (min.X + max.X) * 0.5f, cy = (min.Y + max.Y) * 0.5f;
        bool horizontal = FlipType is EFlipType.Horizontal or EFlipType.HorizontalAndVertical;
        bool vertical = FlipType is EFlipType.Vertical or EFlipType.HorizontalAndVertical;
        for (int i = 0; i < triangles.Count; i++)
        {
            var v = triangles[i];
            if (horizontal)
            {
                // With X from -20 to 80, cx is 30 and a vertex at -20 moves to 80.
                v.Position.X = 2f * cx - v.Position.X;
            }

            if (vertical)
            {
                v.Position.Y = 2f * cy - v.Position.Y;
            }

            // The edits were made on the local v, so it is stored back in its slot.
            triangles[i] = v;
        }
    }
}
