/*
 * Holds GLSL source text that RaylibGraphicsDevice compiles once and switches to when a draw
 * item's material asks for it. The device sets the uniforms by name, so renaming one here means
 * renaming it there too. Both shaders work in premultiplied colour, which is why light and outline
 * are scaled by alpha before they are added.
 */
namespace CoilVale.Desktop;

/// <summary>
/// The fragment shaders of the materials the engine names: a glyph with an outline sampled inside the glyph's
/// own texture box, and a light band sweeping over a picture. Both take the default vertex shader and its
/// premultiplied colours.
/// </summary>
internal static class MaterialShaders
{
    /// <summary>
    /// Takes the strongest alpha found in 16 directions, at full and half reach, as the outline's
    /// cover, then lays the glyph over it. Samples outside glyphBox count as empty, so neighbours
    /// in a shared texture do not bleed in. Cover is multiplied by 1.5 and clamped, so an alpha of
    /// about 0.67 already gives a full outline.
    /// </summary>
    public const string Outline = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragBright;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform vec4 glyphBox;
        uniform vec2 reach;
        out vec4 finalColor;
        float alphaAt(vec2 uv)
        {
            if (uv.x < glyphBox.x || uv.y < glyphBox.y || uv.x > glyphBox.z || uv.y > glyphBox.w) return 0.0;
            return texture(texture0, uv).a;
        }
        void main()
        {
            vec4 base = alphaAt(fragTexCoord) > 0.0 ? texture(texture0, fragTexCoord) * fragColor : vec4(0.0);
            float a = 0.0;
            for (int i = 0; i < 16; i++)
            {
                float angle = 6.2831853 * float(i) / 16.0;
                vec2 dir = vec2(cos(angle), sin(angle)) * reach;
                a = max(a, alphaAt(fragTexCoord + dir));
                a = max(a, alphaAt(fragTexCoord + dir * 0.5));
            }
            float oa = clamp(a * 1.5, 0.0, 1.0) * outlineColor.a * fragColor.a;
            vec4 outline = vec4(outlineColor.rgb * oa, oa);
            finalColor = base + outline * (1.0 - base.a);
        }
        """;

    /// <summary>
    /// The band's centre runs from -bandLength to 1 + skew + bandLength and wraps, so with a skew
    /// of zero or more the glow starts and ends outside the sprite. With skew 0, bandLength 0.5 and
    /// moveSpeed 1, travel is 2 and one sweep takes 10 units of moveTime.
    /// </summary>
    public const string FlowLight = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragBright;
        uniform sampler2D texture0;
        uniform float widthRate;
        uniform float heightRate;
        uniform float xOffset;
        uniform float yOffset;
        uniform vec4 flowColor;
        uniform float power;
        uniform float moveSpeed;
        uniform float largeWidth;
        uniform float littleWidth;
        uniform float bandLength;
        uniform float skew;
        uniform float moveTime;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            // Where the pixel lies in the sprite's own rectangle, 0..1 with y up.
            vec2 p = vec2((fragTexCoord.x - xOffset) / max(widthRate, 0.0001),
                          (1.0 - fragTexCoord.y - yOffset) / max(heightRate, 0.0001));
            float x = p.x + p.y * skew;
            float travel = 1.0 + skew + 2.0 * bandLength;
            float centre = -bandLength + mod(moveTime * moveSpeed * 0.2, travel);
            float d = abs(x - centre);
            float glow = 1.0 - smoothstep(0.0, max(bandLength, 0.0001), d);
            float edge = 1.0 - smoothstep(0.0, largeWidth * 20.0 + 0.0001, abs(d - bandLength * 0.5));
            float core = 1.0 - smoothstep(0.0, littleWidth * 20.0 + 0.0001, d);
            float k = clamp(power * glow + 0.35 * edge + 0.5 * core, 0.0, 1.0) * flowColor.a;
            c.rgb += flowColor.rgb * k * c.a;
            c.rgb += fragBright * c.a;
            finalColor = c;
        }
        """;
}
