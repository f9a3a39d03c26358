/*
 * Draws a gradient sky with sun glow, clouds and horizon haze as a single quad placed straight in
 * clip space. The constructor compiles the shader, looks up its uniforms and uploads the quad,
 * which later paints reuse. The camera overload of Paint only derives half view tangents and hands
 * over to the rotation overload, which sends every uniform, binds the cloud texture and draws.
 * SceneRenderer calls the first for a camera's viewport and the second for cube faces, after the
 * depth buffer holds the opaque geometry.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Paints a <see cref="SkyMaterial"/> behind everything: one quad over the camera's viewport at the far end
/// of the depth range, whose pixels work out their view direction and from it the gradient, the sun's glow
/// and the turning cloud layer. Drawn after the opaque geometry, so only uncovered pixels pay for it; the
/// cloud layer is a plane, not a panorama, because that needs no trigonometry per pixel.
/// </summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    /// <summary>
    /// The corners are already in clip space, so no matrix is applied. With w at 1, z of 0.999999
    /// lands just short of the far plane: it passes against cleared depth and fails behind nearer
    /// geometry. Raylib finds the attribute by the name vertexPosition, so renaming it would break
    /// the draw.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 0.999999, 1.0);
        }
        """;

    /// <summary>
    /// Height h runs from -1 straight down to 1 straight up; it is negated below the horizon
    /// because pow needs a base that is not negative. Clouds fade in between h 0.01 and 0.15,
    /// hiding the stretched texture near the horizon. Haze is full at h 0 and gone at 0.22 either
    /// way: with an amount of 0.85, h 0.11 gets half of it, 0.425.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 ndc;
        uniform vec3 viewRight;      // camera right × tan(half horizontal view)
        uniform vec3 viewUp;         // camera up × tan(half vertical view)
        uniform vec3 viewForward;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform float gradientExponent;
        uniform vec3 sunDirection;   // towards the sun
        uniform vec3 sunGlowColor;
        uniform float sunGlowSharpness;
        uniform vec4 clouds;         // has clouds, repeats per unit, cosine and sine of the turn
        uniform vec3 cloudColor;
        uniform vec4 haze;           // fog colour, amount at the horizon
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec3 dir = normalize(viewForward + ndc.x * viewRight + ndc.y * viewUp);
            float h = dir.y;
            vec3 sky = h >= 0.0
                ? mix(horizonColor, zenithColor, pow(h, gradientExponent))
                : mix(horizonColor, groundColor, pow(-h, 0.35));
            if (clouds.x > 0.5 && h > 0.01) {
                // Where the view meets a ceiling one unit up; the small lift keeps the horizon finite.
                vec2 p = dir.xz / (h + 0.05) * clouds.y;
                p = vec2(p.x * clouds.z - p.y * clouds.w, p.x * clouds.w + p.y * clouds.z);
                vec4 c = texture(texture0, p);
                sky = mix(sky, cloudColor * c.rgb, c.a * smoothstep(0.01, 0.15, h));
            }
            float s = max(dot(dir, sunDirection), 0.0);
            float glow = pow(s, sunGlowSharpness);
            float g8 = glow * glow;
            g8 *= g8;
            g8 *= g8;
            float g32 = g8 * g8;
            g32 *= g32;
            // The disc is the glow to the 40th power, by squaring rather than a second pow.
            sky += sunGlowColor * (0.45 * glow + 1.2 * g32 * g8);
            sky = mix(sky, haze.rgb, haze.a * (1.0 - smoothstep(0.0, 0.22, abs(h))));
            finalColor = vec4(sky, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _quad;
    /// <summary>
    /// Uniform locations, looked up once by name; each name must match its declaration in the
    /// fragment source.
    /// </summary>
    private readonly int _viewRight, _viewUp, _viewForward, _zenith, _horizon, _ground, _exponent, _sunDirection, _sunGlow, _sunSharpness, _clouds, _cloudColor, _haze;

    public SkyPainter()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!IsShaderValid(_shader))
        {
            throw new InvalidOperationException("The sky shader did not compile; see the raylib log above.");
        }
        _viewRight = GetShaderLocation(_shader, "viewRight");
        _viewUp = GetShaderLocation(_shader, "viewUp");
        _viewForward = GetShaderLocation(_shader, "viewForward");
        _zenith = GetShaderLocation(_shader, "zenithColor");
        _horizon = GetShaderLocation(_shader, "horizonColor");
        _ground = GetShaderLocation(_shader, "groundColor");
        _exponent = GetShaderLocation(_shader, "gradientExponent");
        _sunDirection = GetShaderLocation(_shader, "sunDirection");
        _sunGlow = GetShaderLocation(_shader, "sunGlowColor");
        _sunSharpness = GetShaderLocation(_shader, "sunGlowSharpness");
        _clouds = GetShaderLocation(_shader, "clouds");
        _cloudColor = GetShaderLocation(_shader, "cloudColor");
        _haze = GetShaderLocation(_shader, "haze");
        _material = LoadMaterialDefault();
        // Replaces the default material's shader, so that DrawMesh runs the sky program with this
        // material's maps.
        _material.Shader = _shader;
        _quad = MakeQuad();
    }

    /// <summary>Paints the sky of <paramref name="camera"/>'s view; the caller has set the viewport.</summary>
    public void Paint(SkyMaterial sky, Camera camera, float aspect, SceneRenderSettings settings, Light? sun, Raylib_cs.Texture2D? clouds)
    {
        // The field of view is vertical, so the width follows from the aspect: 90 degrees at
        // aspect 2 gives tanY 1 and tanX 2.
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        Paint(sky, camera.Transform.Rotation, tanY * aspect, tanY, settings, sun, clouds);
    }

    /// <summary>Paints the sky of a view turned by <paramref name="rotation"/> with the half view tangents given; the caller has set the viewport.</summary>
    public void Paint(SkyMaterial sky, Quaternion rotation, float tanX, float tanY, SceneRenderSettings settings, Light? sun, Raylib_cs.Texture2D? clouds)
    {
        // Scaling the axes here lets the shader reach a viewport edge at ndc 1 or -1 by plain
        // addition. Tangents of 1 and 1 span 90 degrees each way, which is one cube face.
        SetShaderValue(_shader, _viewRight, Vector3.Transform(Vec3.Right, rotation) * tanX, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _viewUp, Vector3.Transform(Vec3.Up, rotation) * tanY, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _viewForward, Vector3.Transform(Vec3.Forward, rotation), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _zenith, LitShader.Rgb(sky.ZenithColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizon, LitShader.Rgb(sky.HorizonColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ground, LitShader.Rgb(sky.GroundColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _exponent, sky.GradientExponent, ShaderUniformDataType.Float);
        // A light's Direction points away from it, so it is negated to make the shader's dot
        // product largest when looking at the sun. With no sun, straight up is only a valid
        // filler: the black glow colour below cancels its effect.
        Vector3 towardsSun = sun is null ? Vector3.UnitY : -sun.Direction.Normalized();
        SetShaderValue(_shader, _sunDirection, towardsSun, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunGlow, sun is null ? Vector3.Zero : LitShader.Rgb(sky.SunGlowColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _sunSharpness, sky.SunGlowSharpness, ShaderUniformDataType.Float);
        float turn = sky.Rotation * Mathf.Deg2Rad;
        // Cosine and sine are worked out once here rather than per pixel. A turn of 90 degrees
        // sends (0, 1), which carries the cloud point (1, 0) to (0, 1).
        SetShaderValue(_shader, _clouds, new Vector4(clouds is null ? 0f : 1f, sky.CloudScale, MathF.Cos(turn), MathF.Sin(turn)), ShaderUniformDataType.Vec4);
        SetShaderValue(_shader, _cloudColor, LitShader.Rgb(sky.CloudColor), ShaderUniformDataType.Vec3);
        var haze = new Vector4(LitShader.Rgb(settings.FogColor), settings.Fog ? 0.85f : 0f);
        SetShaderValue(_shader, _haze, haze, ShaderUniformDataType.Vec4);

        // Copies the struct but not the maps it points to, so the texture set below stays in the
        // shared material. A later paint without clouds leaves it there, and clouds.x at 0 keeps
        // the shader from sampling it.
        Raylib_cs.Material material = _material;
        if (clouds is { } texture)
        {
            // Raylib binds the albedo map to the sampler named texture0.
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }
        // The quad must show whichever winding the renderer currently culls, and must leave no
        // depth behind for later draws to test against. Both states are switched on again
        // afterwards, not restored to what they were, so callers should expect them enabled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawMesh(_quad, material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Raylib_cs.Mesh MakeQuad()
    {
        var quad = new Raylib_cs.Mesh(4, 2);
        quad.AllocVertices();
        quad.AllocIndices();
        Span<Vector3> corners = quad.VerticesAs<Vector3>();
        corners[0] = new Vector3(-1f, -1f, 0f);
        corners[1] = new Vector3(1f, -1f, 0f);
        corners[2] = new Vector3(1f, 1f, 0f);
        corners[3] = new Vector3(-1f, 1f, 0f);
        Span<ushort> indices = quad.IndicesAs<ushort>();
        // Two triangles share the diagonal from corner 0 to corner 2.
        ReadOnlySpan<ushort> order = [0, 1, 2, 0, 2, 3];
        order.CopyTo(indices);
        // Upload writes the GPU buffer ids into the struct, so it has to happen before the mesh is
        // returned by value.
        UploadMesh(ref quad, false);
        return quad;
    }

    public void Dispose()
    {
        UnloadMesh(_quad);
        // Frees only the map array. UnloadMaterial would also unload the shader and the cloud
        // texture left in the maps, which belongs to the caller's texture cache.
        MemFree(_material.Maps);
        UnloadShader(_shader);
    }
}
