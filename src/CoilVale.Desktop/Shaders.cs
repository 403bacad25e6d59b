/*
 * GLSL source for a vertex and fragment pair linked by name: each fragment input must match a
 * vertex output in name and type, so change both strings together.
 */
namespace CoilVale.Desktop;

/// <summary>The one shader: premultiplied texture times tint, plus a brightening carried in the normal's x.</summary>
internal static class Shaders
{
    /// <summary>
    /// The normal is not a direction here: only its x is read, untransformed by mvp, and
    /// interpolated across the triangle.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragBright;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragBright = vertexNormal.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Scaling the brightening by alpha keeps the colour premultiplied and adds nothing where alpha
    /// is 0: brightness 0.5 at alpha 0.5 adds 0.25 to each of r, g and b, leaving alpha alone.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragBright;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            c.rgb += fragBright * c.a;
            finalColor = c;
        }
        """;
}
