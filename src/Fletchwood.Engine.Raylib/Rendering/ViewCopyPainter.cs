using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Lays the copy of a view's static world, as it was drawn from its cube faces the frame before, back over the same
/// viewport texel for texel: where nothing was taken it leaves the pixel alone, like the faces; where moving things
/// may be drawn afterwards it also writes the depth the copy holds, else the far end of the depth range. A texel read
/// straight across costs far less than the faces' filtered reads, and gives the same pixels.
/// </summary>
internal sealed unsafe class ViewCopyPainter : IDisposable
{
    // The quad covers the viewport whatever the matrices: its corners are given in clip space, and the texel each pixel
    // reads follows from where it lies across the viewport (gl_FragCoord would do, but this GL's software renderer
    // turns it upside down in the first frame drawn into another framebuffer than the one before).
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        out vec2 across;
        void main()
        {
            across = vertexPosition.xy * 0.5 + 0.5;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    private const string ReadSource = """
        #version 330
        in vec2 across;
        uniform sampler2D texture0;  // colour of the copy
        uniform sampler2D texture1;  // depth of the copy
        out vec4 finalColor;
        ivec2 texel() { return ivec2(across * vec2(textureSize(texture0, 0))); }
        void writeColor()
        {
            vec4 c = texelFetch(texture0, texel(), 0);
            if (c.a < 0.5) {
                discard;
            }
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    private const string FragmentSource = ReadSource + """

        void main()
        {
            gl_FragDepth = texelFetch(texture1, texel(), 0).r;
            writeColor();
        }
        """;

    private const string FarFragmentSource = ReadSource + """

        void main()
        {
            writeColor();
        }
        """;

    // The UI's layer (premultiplied colour of the same size) laid over the copy, as laying it over the frame would.
    private const string FoldFragmentSource = """
        #version 330
        in vec2 across;
        uniform sampler2D texture0;  // colour of the copy
        uniform sampler2D texture1;  // the UI's layer
        out vec4 finalColor;
        void main()
        {
            ivec2 texel = ivec2(across * vec2(textureSize(texture0, 0)));
            vec4 world = texelFetch(texture0, texel, 0);
            vec4 ui = texelFetch(texture1, texel, 0);
            finalColor = vec4(ui.rgb + (1.0 - ui.a) * world.rgb, world.a);
        }
        """;

    private readonly Shader _shader, _farShader, _foldShader;
    private readonly Raylib_cs.Material _material, _farMaterial, _foldMaterial;
    private Raylib_cs.Mesh _quad;

    public ViewCopyPainter()
    {
        _shader = CubeFacePainter.Load(VertexSource, FragmentSource);
        _farShader = CubeFacePainter.Load(VertexSource, FarFragmentSource);
        _material = LoadMaterialDefault();
        _material.Shader = _shader;
        _farMaterial = LoadMaterialDefault();
        _farMaterial.Shader = _farShader;
        _foldShader = CubeFacePainter.Load(VertexSource, FoldFragmentSource);
        _foldMaterial = LoadMaterialDefault();
        _foldMaterial.Shader = _foldShader;
        _quad = new Raylib_cs.Mesh(4, 2);
        _quad.AllocVertices();
        _quad.AllocIndices();
        Span<Vector3> corners = _quad.VerticesAs<Vector3>();
        corners[0] = new Vector3(-1f, -1f, 0f);
        corners[1] = new Vector3(1f, -1f, 0f);
        corners[2] = new Vector3(1f, 1f, 0f);
        corners[3] = new Vector3(-1f, 1f, 0f);
        ReadOnlySpan<ushort> order = [0, 1, 2, 0, 2, 3];
        order.CopyTo(_quad.IndicesAs<ushort>());
        UploadMesh(ref _quad, false);
    }

    /// <summary>
    /// Lays <paramref name="copy"/> over the current viewport, of its size, with the copy's own depth where
    /// <paramref name="trueDepth"/>, else at the far end of the depth range.
    /// </summary>
    public void Paint(PictureTarget copy, bool trueDepth)
    {
        Raylib_cs.Material material = trueDepth ? _material : _farMaterial;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = copy.Color;
        if (trueDepth)
        {
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = CubeFacePainter.TextureOf(copy.DepthTexture, copy.Width, copy.Height);
        }
        DrawMesh(_quad, material, Matrix4x4.Identity);
    }

    /// <summary>Draws <paramref name="copy"/> with <paramref name="layer"/> laid over it into the current target of their size.</summary>
    public void Fold(PictureTarget copy, PictureTarget layer)
    {
        _foldMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = copy.Color;
        _foldMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = layer.Color;
        DrawMesh(_quad, _foldMaterial, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        UnloadMesh(_quad);
        // The materials' maps only borrow textures: freeing them and the shaders is enough.
        MemFree(_material.Maps);
        MemFree(_farMaterial.Maps);
        MemFree(_foldMaterial.Maps);
        UnloadShader(_shader);
        UnloadShader(_farShader);
        UnloadShader(_foldShader);
    }
}
