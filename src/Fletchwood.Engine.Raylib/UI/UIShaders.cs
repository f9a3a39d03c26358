namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The UI's one shader (GLSL 330). Each vertex carries its style in the normal attribute, so that pictures,
/// text and grey-outs share one batch. Raylib normalises normals, so the style lives in ratios to x: y / |x| is
/// the grey-out strength; a picture has x = 1 and z = −1; a distance-field glyph has x = 1 and z / x = how far
/// its edge moves out (field units, for bold); a glyph grown for an outline or shadow has x = −1 and z / |x| =
/// its reach in texels.
/// </summary>
internal static class UIShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragStyle;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragStyle = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A glyph's field holds 0.5 on its edge; the smoothing follows the screen-space rate of change so edges
    // stay one pixel soft at any size. The grey-out uses Rec. 601 luma, what the eye reads as brightness.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragStyle;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float field = texel.a;
            float soft = max(fwidth(field) * 0.75, 0.001);
            float carrier = abs(fragStyle.x);
            float grey = fragStyle.y / carrier;
            float amount = fragStyle.z / carrier;
            vec4 c;
            if (fragStyle.x < 0.0)
            {
                // Grown: the strongest field within the reach, read at points round two circles.
                vec2 reach = amount / vec2(textureSize(texture0, 0));
                float strongest = field;
                for (int i = 0; i < 8; i++)
                {
                    float a = float(i) * 0.7853982;
                    strongest = max(strongest, texture(texture0, fragTexCoord + vec2(cos(a), sin(a)) * reach).a);
                    strongest = max(strongest, texture(texture0, fragTexCoord + vec2(cos(a + 0.3926991), sin(a + 0.3926991)) * reach * 0.6).a);
                }
                c = vec4(fragColor.rgb, fragColor.a * smoothstep(0.3 - soft, 0.3 + soft, strongest));
            }
            else if (amount >= 0.0)
            {
                float edge = 0.5 - amount;
                c = vec4(fragColor.rgb, fragColor.a * smoothstep(edge - soft, edge + soft, field));
            }
            else
            {
                c = texel * fragColor;
            }
            c *= colDiffuse;
            float luma = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(luma), grey), c.a);
        }
        """;
}
