namespace Fletchwood.Engine.Raylib;

/// <summary>The UI's two fragment shaders (GLSL 330, raylib's default vertex stage): pictures and distance-field text, both with the grey-out.</summary>
internal static class UIShaders
{
    // Rec. 601 luma: what the eye reads as the brightness of a colour, so a greyed widget keeps its contrast.
    private const string Grey = """
        uniform float grey;
        vec3 greyOut(vec3 c)
        {
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            return mix(c, vec3(l), grey);
        }
        """;

    public const string Image = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + Grey + """

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(greyOut(c.rgb), c.a);
        }
        """;

    // The field holds 0.5 on the glyph's edge; 'thicken' moves the edge outwards (bold, outlines), and the
    // smoothing follows the screen-space rate of change so edges stay one pixel soft at any size.
    public const string Text = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float thicken;
        out vec4 finalColor;
        """ + Grey + """

        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float edge = 0.5 - thicken;
            float w = max(fwidth(d) * 0.75, 0.001);
            float a = smoothstep(edge - w, edge + w, d);
            vec4 c = fragColor * colDiffuse;
            finalColor = vec4(greyOut(c.rgb), c.a * a);
        }
        """;
}
