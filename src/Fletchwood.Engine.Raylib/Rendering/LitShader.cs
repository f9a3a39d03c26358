using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The one shader of the world's surfaces: vertex colours times the material colour and texture, lit by the
/// sun and a sky/ground ambient, faded into the fog with distance. Lighting is worked out per vertex: the
/// game's meshes are flat-shaded, so that is exact per face and keeps the pixel work light. Each variant
/// (see <see cref="LitShaders"/>) is compiled for one kind of fog and with or without a texture, because
/// software rasterisers run every branch of a shader: without a texture the fog is mixed in per vertex too,
/// and the pixels only pass on one interpolated colour.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;   // towards the sun, world space
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform vec4 fogParams;      // unused, start, end, density
        uniform vec3 fogColor;
        uniform float additive;      // additive surfaces fade to nothing rather than to the fog colour
        uniform vec4 surface;        // lit, double-sided
        out vec4 shadedColor;
        #ifdef TEXTURED
        out vec2 uv;
        out float fogVisibility;
        #endif

        void main()
        {
            vec3 worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec4 base = vertexColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (surface.x > 0.5) {
                float facing = dot(n, sunDirection);
                facing = surface.y > 0.5 ? abs(facing) : max(facing, 0.0);
                light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * facing;
            }
            vec3 lit = base.rgb * light;

            float d = distance(worldPosition, cameraPosition);
        #if defined(FOG_LINEAR)
            float visibility = fogParams.z > fogParams.y ? (fogParams.z - d) / (fogParams.z - fogParams.y) : step(d, fogParams.y);
        #elif defined(FOG_EXP)
            float visibility = exp(-fogParams.w * d);
        #elif defined(FOG_EXP2)
            float k = fogParams.w * d;
            float visibility = exp(-k * k);
        #else
            float visibility = 1.0;
        #endif
            visibility = clamp(visibility, 0.0, 1.0);
        #ifdef TEXTURED
            shadedColor = vec4(lit, base.a);
            uv = vertexTexCoord;
            fogVisibility = visibility;
        #else
            // Without a texture the fog is mixed in here, and the pixels only pass the colour on.
            shadedColor = vec4(mix(fogColor * (1.0 - additive), lit, visibility), base.a);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec4 shadedColor;
        #ifdef TEXTURED
        in vec2 uv;
        in float fogVisibility;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float additive;
        #endif
        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = shadedColor * texture(texture0, uv);
            finalColor = vec4(mix(fogColor * (1.0 - additive), c.rgb, fogVisibility), c.a);
        #else
            finalColor = shadedColor;
        #endif
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambientSky, _ambientGround, _cameraPosition, _fogParams, _fogColor, _surface, _additive;

    /// <param name="fog">The fog this variant draws, or null for none.</param>
    public LitShader(bool textured, FogMode? fog)
    {
        string header = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + fog switch
        {
            FogMode.Linear => "#define FOG_LINEAR\n",
            FogMode.Exponential => "#define FOG_EXP\n",
            FogMode.ExponentialSquared => "#define FOG_EXP2\n",
            _ => "",
        };
        Shader = LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The world shader did not compile; see the raylib log above.");
        }
        _sunDirection = GetShaderLocation(Shader, "sunDirection");
        _sunColor = GetShaderLocation(Shader, "sunColor");
        _ambientSky = GetShaderLocation(Shader, "ambientSky");
        _ambientGround = GetShaderLocation(Shader, "ambientGround");
        _cameraPosition = GetShaderLocation(Shader, "cameraPosition");
        _fogParams = GetShaderLocation(Shader, "fogParams");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _surface = GetShaderLocation(Shader, "surface");
        _additive = GetShaderLocation(Shader, "additive");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Which view the shader's shared values were last set for (see <see cref="LitShaders"/>).</summary>
    public int ViewStamp { get; set; } = -1;

    /// <summary>The raylib material every draw goes through; its colour and texture are set per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets what every surface of one camera's view shares: sun, ambient, fog and the eye.</summary>
    public void SetView(SceneRenderSettings settings, Light? sun, Vector3 cameraPosition)
    {
        Vector3 towardsSun = sun is null ? Vector3.UnitY : -sun.Direction.Normalized();
        Color sunColor = sun is null ? Color.Black : sun.Color * sun.Intensity;
        SetShaderValue(Shader, _sunDirection, towardsSun, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _sunColor, Rgb(sunColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientSky, Rgb(settings.AmbientSkyColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientGround, Rgb(settings.AmbientGroundColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogParams, new Vector4(0f, settings.FogStartDistance, settings.FogEndDistance, settings.FogDensity), ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the surface of the next draw: colour, texture and shading switches.</summary>
    public void SetSurface(Material material, Raylib_cs.Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylibColor(material.Color);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var surface = new Vector4(material.Lit ? 1f : 0f, material.DoubleSided ? 1f : 0f, 0f, 0f);
        SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _additive, material.Transparent && material.Blend == BlendMode.Additive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public static Raylib_cs.Color ToRaylibColor(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    public void Dispose()
    {
        // The material's default maps hold raylib's own default texture; unloading the shader is enough.
        MemFree(Material.Maps);
        UnloadShader(Shader);
    }
}
