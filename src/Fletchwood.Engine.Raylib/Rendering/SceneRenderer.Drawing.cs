using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

// Drawing what a camera collected: meshes one by one, transparent things farthest first, the foreground over the rest.
public sealed partial class SceneRenderer
{
    // The camera's foreground over the rest: its depth squeezed into the front of the depth range, where only what lies
    // right on the near plane could be, so that it is tested against its own depth alone without clearing the view's
    // (a whole-view clear costs a software renderer as much as a pass). Without the GL call, the depth is cleared.
    private void DrawForeground(Vector3 eye, int x, int y, int w, int h)
    {
        if (_foregroundOpaque.Count == 0 && _foregroundTransparent.Count == 0)
        {
            return;
        }
        GlFunctions? gl = GlFunctions.Load();
        Rlgl.DrawRenderBatchActive();
        if (gl is null)
        {
            ClearDepth(x, y, w, h);
        }
        else
        {
            gl.DepthRange(0.0, ForegroundDepthRange);
        }
        foreach ((MeshRenderer renderer, Mesh mesh) in _foregroundOpaque)
        {
            Draw(mesh, renderer.Material!, renderer.Transform.LocalToWorldMatrix);
        }
        DrawTransparent(_foregroundTransparent, eye);
        gl?.DepthRange(0.0, 1.0);
    }

    private static void ClearDepth(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        // glClear honours the colour mask: with colours masked this clears depth alone.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void DrawTransparent(List<(float DistanceSquared, MeshRenderer? Renderer, Mesh? Mesh, TrailRenderer? Trail)> transparent, Vector3 eye)
    {
        if (transparent.Count == 0)
        {
            return;
        }
        transparent.Sort(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach ((float _, MeshRenderer? renderer, Mesh? mesh, TrailRenderer? trail) in transparent)
        {
            if (renderer is not null)
            {
                DrawBlended(mesh!, renderer.Material!, renderer.Transform.LocalToWorldMatrix);
            }
            else if (trail is not null)
            {
                Mesh ribbon = _ribbons.GetValue(trail, static t => new Mesh(t.Name + " trail"));
                if (trail.BuildRibbon(eye, ribbon))
                {
                    DrawBlended(ribbon, trail.Material ?? _defaultTrailMaterial, Matrix4x4.Identity);
                }
            }
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
    }

    private void DrawBlended(Mesh mesh, Material material, Matrix4x4 model)
    {
        Rlgl.SetBlendMode(material.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Draw(mesh, material, model);
    }

    private void Draw(Mesh mesh, Material material, Matrix4x4 model)
    {
        GpuMesh gpu = _meshes.Get(mesh);
        LitShader shader = _shaders.For(material);
        shader.SetSurface(material, material.MainTexture is null ? DefaultTexture : _textures.Get(material.MainTexture));
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        Matrix4x4 transform = GlSpace.ToRaylib(model);
        foreach (Raylib_cs.Mesh part in gpu.Parts)
        {
            DrawMesh(part, shader.Material, transform);
            _drawCalls++;
            _triangles += part.TriangleCount;
            _unflushedTriangles += part.TriangleCount;
        }
        if (_unflushedTriangles >= FlushTriangles)
        {
            _unflushedTriangles = 0;
            GlFlush.Now();
        }
        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static Raylib_cs.Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
