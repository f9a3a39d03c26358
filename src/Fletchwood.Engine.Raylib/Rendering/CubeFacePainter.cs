using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Draws a face of the pictures of a static world as a square of the unit cube round the eye, in the current
/// camera's view. Each pixel reads the colour the face was taken at; where nothing was taken it leaves the pixel
/// alone, so the sky still fills it. Where moving things may be drawn afterwards it also reads the taken depth,
/// finds the world point along its own ray at that depth and writes that point's depth in the current view, so
/// that those things pass in front of or behind the static world just as if it had been drawn in full.
/// </summary>
internal sealed unsafe class CubeFacePainter : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;      // a corner of the face on the unit cube round the eye, world directions
        in vec2 vertexTexCoord;
        uniform mat4 mvp;            // the current view, placed at the eye
        out vec2 uv;
        out vec2 rayClip;            // clip z and w gained per unit of depth along the face's axis
        out vec2 eyeClip;            // clip z and w of the eye itself
        void main()
        {
            uv = vertexTexCoord;
            rayClip = (mvp * vec4(vertexPosition, 0.0)).zw;
            eyeClip = mvp[3].zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Outside the rectangles where moving things may be, the face goes at the far end of the depth range, just
    // in front of the sky's, so that the sky still passes only where nothing was taken.
    private const string FarVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z = 0.99999 * gl_Position.w;
        }
        """;

    // The colour of the taken texel. Faces keep alpha 0 where something was taken and 1 elsewhere (see
    // StaticViewCache); filtering mixes in the untaken black beside a silhouette, so there the nearest texel
    // stands alone. Untaken texels are left to the sky.
    private const string ColorSource = """
        uniform sampler2D texture0;  // colour, filtered
        out vec4 finalColor;
        void writeColor(vec2 uv)
        {
            vec4 c = texture(texture0, uv);
            if (c.a > 0.001) {
                ivec2 size = textureSize(texture0, 0);
                c = texelFetch(texture0, min(ivec2(uv * vec2(size)), size - 1), 0);
                if (c.a > 0.5) {
                    discard;
                }
            }
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 uv;
        in vec2 rayClip;
        in vec2 eyeClip;
        uniform sampler2D texture1;  // depth, texel by texel
        uniform vec2 clipRange;      // near and far of the face's view
        """ + "\n" + ColorSource + """

        void main()
        {
            ivec2 size = textureSize(texture1, 0);
            float d = texelFetch(texture1, min(ivec2(uv * vec2(size)), size - 1), 0).r;
            if (d >= 1.0) {
                // The sky, when it was taken with the world: behind everything, as the far pass puts it.
                gl_FragDepth = 0.99999;
            } else {
                // The face's depth buffer back to distance along its axis; the ray reaches the cube at 1 on that axis.
                float n = clipRange.x, f = clipRange.y;
                float along = 2.0 * f * n / ((f + n) - (2.0 * d - 1.0) * (f - n));
                vec2 clip = rayClip * along + eyeClip;
                gl_FragDepth = 0.5 * clip.x / clip.y + 0.5;
            }
            writeColor(uv);
        }
        """;

    private const string FarFragmentSource = """
        #version 330
        in vec2 uv;
        """ + "\n" + ColorSource + """

        void main()
        {
            writeColor(uv);
        }
        """;

    private readonly Shader _shader, _farShader;
    private readonly int _clipRange;
    private readonly Raylib_cs.Material _material, _farMaterial;
    private readonly Raylib_cs.Mesh[] _quads = new Raylib_cs.Mesh[CubeFaces.Count];

    public CubeFacePainter()
    {
        _shader = Load(VertexSource, FragmentSource);
        _farShader = Load(FarVertexSource, FarFragmentSource);
        _clipRange = GetShaderLocation(_shader, "clipRange");
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _farMaterial = LoadMaterialDefault();
        _farMaterial.Shader = _farShader;
        for (int face = 0; face < CubeFaces.Count; face++)
        {
            _quads[face] = MakeQuad(CubeFaces.Rotation(face));
        }
    }

    public static Shader Load(string vertex, string fragment)
    {
        Shader shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(shader))
        {
            throw new InvalidOperationException("A static view shader did not compile; see the raylib log above.");
        }
        return shader;
    }

    /// <summary>
    /// Paints <paramref name="target"/>, taken as face <paramref name="face"/> round <paramref name="eye"/> with the clip
    /// distances <paramref name="near"/> and <paramref name="far"/>, into the current view; culling must be off. With
    /// <paramref name="trueDepth"/> each pixel gets the depth of what it shows, else the far end of the depth range
    /// (cheaper: one read, no depth written by the shader), which serves where nothing is drawn over the static world.
    /// </summary>
    public void Paint(int face, PictureTarget target, Vector3 eye, float near, float far, bool trueDepth)
    {
        Raylib_cs.Material material = trueDepth ? _material : _farMaterial;
        if (trueDepth)
        {
            SetShaderValue(_shader, _clipRange, new Vector2(near, far), ShaderUniformDataType.Vec2);
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = TextureOf(target.DepthTexture, target.Width, target.Height);
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(target.ColorTexture, target.Width, target.Height);
        DrawMesh(_quads[face], material, GlSpace.ToRaylib(Matrix4x4.CreateTranslation(eye)));
    }

    public static Raylib_cs.Texture2D TextureOf(uint id, int width, int height) => new()
    {
        Id = id,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    // The face's square on the unit cube: texture u runs along the face view's right, v along its up, as the
    // face's framebuffer holds them (its bottom row first).
    private static Raylib_cs.Mesh MakeQuad(Quaternion rotation)
    {
        Vector3 a = Vector3.Transform(Vec3.Forward, rotation), r = Vector3.Transform(Vec3.Right, rotation), u = Vector3.Transform(Vec3.Up, rotation);
        var quad = new Raylib_cs.Mesh(4, 2);
        quad.AllocVertices();
        quad.AllocTexCoords();
        quad.AllocIndices();
        Span<Vector3> corners = quad.VerticesAs<Vector3>();
        Span<Vector2> uvs = quad.TexCoordsAs<Vector2>();
        corners[0] = a - r - u;
        corners[1] = a + r - u;
        corners[2] = a + r + u;
        corners[3] = a - r + u;
        uvs[0] = new Vector2(0f, 0f);
        uvs[1] = new Vector2(1f, 0f);
        uvs[2] = new Vector2(1f, 1f);
        uvs[3] = new Vector2(0f, 1f);
        ReadOnlySpan<ushort> order = [0, 1, 2, 0, 2, 3];
        order.CopyTo(quad.IndicesAs<ushort>());
        UploadMesh(ref quad, false);
        return quad;
    }

    public void Dispose()
    {
        foreach (Raylib_cs.Mesh quad in _quads)
        {
            UnloadMesh(quad);
        }
        // The material's maps only borrow textures: freeing them and the shader is enough.
        MemFree(_material.Maps);
        MemFree(_farMaterial.Maps);
        UnloadShader(_shader);
        UnloadShader(_farShader);
    }
}
