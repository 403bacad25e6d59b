using System.Numerics;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// One corner of a UI graphic's mesh as mesh modifiers see it: a position in the graphic's own space, the
/// premultiplied RGBA8 tint, and four texture channels (uv0 samples the picture; uv1 to uv3 carry whatever a
/// material needs, such as a glyph's own texture box).
/// </summary>
public struct UIVertex
{
    public Vector3 Position;
    public uint Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;
}
