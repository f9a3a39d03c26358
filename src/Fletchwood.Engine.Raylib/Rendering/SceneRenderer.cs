using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Draws a loop's world for each enabled camera in depth order, into the camera's part of the target:
/// clear, opaque static batches and opaque moving objects (each with its own transform, both culled against
/// the view), the sky in the pixels left uncovered, then transparent things farthest first without writing
/// depth, and last the camera's <see cref="Camera.Foreground"/> over a cleared depth. The driver is handed the work every few thousand triangles, so that a software rasteriser fills
/// pixels while the rest of the frame is still being sent. A camera that <see cref="Camera.CachesStaticWorld"/>
/// has its static batches drawn from pictures taken round its eye whenever those can serve (see <see cref="StaticViewCache"/>),
/// and its sky with them while the sky does not change from frame to frame.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuTextureCache _textures;
    private readonly GpuMeshCache _meshes = new();
    private readonly StaticBatchCache _batches;
    private readonly LitShaders _shaders = new();
    private readonly SkyPainter _sky = new();
    private readonly StaticViewCache _staticViews = new();
    private readonly MovingRegions _moving = new();
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> _opaque = new();
    private readonly List<(float DistanceSquared, MeshRenderer? Renderer, Mesh? Mesh, TrailRenderer? Trail)> _transparent = new();
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> _foregroundOpaque = new();
    private readonly List<(float DistanceSquared, MeshRenderer? Renderer, Mesh? Mesh, TrailRenderer? Trail)> _foregroundTransparent = new();
    private readonly ConditionalWeakTable<TrailRenderer, Mesh> _ribbons = new();
    private readonly Material _defaultTrailMaterial = new("Trail")
    {
        Lit = false,
        Transparent = true,
        Blend = BlendMode.Additive,
        DoubleSided = true,
    };
    // The share of the depth range the camera's foreground is drawn into: what the world could put before it lies within
    // a sixteenth of the near distance past the near plane (3 mm at the aiming view's 5 cm), and the foreground keeps
    // enough depth steps that its own parts meet where they do in the whole range.
    private const double ForegroundDepthRange = 1.0 / 16.0;

    // After about this many triangles the driver is handed the work so far (see GlFlush).
    private const int FlushTriangles = 8000;

    private readonly Action<Camera, Vector3, Frustum> _drawStatic;
    private readonly Action<Quaternion> _paintFaceSky;
    private (SkyMaterial? Sky, SceneRenderSettings Settings, Light? Sun) _faceSky;
    private int _drawCalls, _triangles, _culled, _unflushedTriangles;

    public SceneRenderer(GpuTextureCache textures)
    {
        _textures = textures;
        _drawStatic = DrawStatic;
        _paintFaceSky = PaintFaceSky;
        _batches = new StaticBatchCache(_meshes);
    }

    /// <summary>What the last <see cref="Render(GameLoop, int, int, bool)"/> drew.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>The static geometry as it is merged for drawing.</summary>
    public IReadOnlyList<StaticBatch> StaticBatches => _batches.Batches;

    /// <summary>How many groups of static geometry have been merged so far.</summary>
    public int StaticGroupBuilds => _batches.GroupBuilds;

    /// <summary>How many cube faces of static worlds are held for the cameras that cache theirs.</summary>
    public int StaticViewFaces => _staticViews.FaceCount;

    /// <summary>
    /// Draws every camera of <paramref name="loop"/> into the current target of <paramref name="width"/> × <paramref name="height"/> pixels:
    /// the cameras under the UI, or with <paramref name="overUI"/> those that draw over it (their figures add to the same frame's).
    /// </summary>
    public void Render(GameLoop loop, int width, int height, bool overUI = false) => Render(loop, width, height, overUI, null);

    /// <summary>Work on the pictures of still views that must come before anything of the frame is drawn (see <see cref="StaticViewCache.RefoldStillViews"/>).</summary>
    internal void PrepareFrame(UIFold ui, int width, int height) => _staticViews.RefoldStillViews(ui, width, height);

    // The same, with the UI's layer for this frame when there is one: the last camera under the UI may take it into a
    // still view's copy, and says so in it.
    internal void Render(GameLoop loop, int width, int height, bool overUI, UIFold? ui)
    {
        RenderWorld world = RenderWorld.For(loop);
        if (overUI && !AnyOverUI(world))
        {
            return;
        }
        if (!overUI)
        {
            _drawCalls = _triangles = _culled = 0;
            _staticViews.ResetCounts();
        }
        SceneRenderSettings settings = RenderSettings.For(loop.Scenes.Active);
        Light? sun = world.SunFor(settings);
        _batches.Refresh(world);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(GlSpace.CullWorldBackFaces);
        // Blending costs software rasterisers dearly even where alpha is 1; only transparent things get it.
        Rlgl.DisableColorBlend();
        try
        {
            int lastUnderUI = LastUnderUI(world.Cameras);
            IReadOnlyList<Camera> cameras = world.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                Camera camera = cameras[i];
                if (camera.DrawsOverUI == overUI)
                {
                    RenderCamera(camera, world, settings, sun, width, height, DepthKeptAfter(world.Cameras, i), !overUI && i == lastUnderUI ? ui : null);
                }
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.SetCullFace(GlSpace.CullGlBackFaces);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
        }
        if (!overUI)
        {
            _staticViews.KeepOnly(world.Cameras);
        }
        _meshes.EndFrame();
        // Each face or copy drawn from a picture is one draw call of two triangles.
        LastFrame = new RenderStats(_drawCalls + _staticViews.FacesDrawn + _staticViews.CopiesDrawn, _triangles + 2 * (_staticViews.FacesDrawn + _staticViews.CopiesDrawn),
            _batches.Batches.Count, _culled, _staticViews.FacesDrawn, _staticViews.FacesTaken, _staticViews.CopiesDrawn);
    }

    // Whether a camera drawn after the one at index draws over its depth without clearing it.
    private static bool DepthKeptAfter(IReadOnlyList<Camera> cameras, int index)
    {
        for (int i = index + 1; i < cameras.Count; i++)
        {
            if (cameras[i].ClearFlags == CameraClearFlags.Nothing)
            {
                return true;
            }
        }
        return false;
    }

    private static int LastUnderUI(IReadOnlyList<Camera> cameras)
    {
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            if (!cameras[i].DrawsOverUI)
            {
                return i;
            }
        }
        return -1;
    }

    private static bool AnyOverUI(RenderWorld world)
    {
        IReadOnlyList<Camera> cameras = world.Cameras;
        for (int c = 0; c < cameras.Count; c++)
        {
            if (cameras[c].DrawsOverUI)
            {
                return true;
            }
        }
        return false;
    }

    private void RenderCamera(Camera camera, RenderWorld world, SceneRenderSettings settings, Light? sun, int width, int height, bool depthKept, UIFold? ui)
    {
        int x = (int)MathF.Round(camera.Rect.X * width), y = (int)MathF.Round(camera.Rect.Y * height);
        int w = Math.Min((int)MathF.Round(camera.Rect.Width * width), width - x);
        int h = Math.Min((int)MathF.Round(camera.Rect.Height * height), height - y);
        if (w <= 0 || h <= 0)
        {
            return;
        }
        float aspect = w / (float)h;
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, settings, x, y, w, h);

        GlSpace.UseCamera(camera, aspect);
        Vector3 eye = camera.Transform.Position;
        _shaders.BeginView(settings, sun, eye);
        Frustum frustum = camera.CalculateFrustum();

        _opaque.Clear();
        _transparent.Clear();
        _foregroundOpaque.Clear();
        _foregroundTransparent.Clear();
        // The UI can be taken into a view that covers the whole target and is drawn from pictures.
        bool foldable = ui is not null && camera.CachesStaticWorld && x == 0 && y == 0 && w == width && h == height;
        if (camera.CachesStaticWorld)
        {
            float tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
            _moving.Begin(eye, camera.Transform.Rotation, tanY * aspect, tanY, w, h);
            if (depthKept)
            {
                _moving.AddWhole();
            }
        }
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            MeshRenderer renderer = renderers[r];
            if (!renderer.IsDrawable || _batches.IsBatched(renderer) || !camera.DrawsLayer(renderer.GameObject.Layer))
            {
                continue;
            }
            Bounds bounds = renderer.WorldBounds;
            Mesh? mesh = renderer.MeshAt(bounds.DistanceTo(eye));
            if (mesh is null || !frustum.Intersects(bounds))
            {
                _culled++;
                continue;
            }
            bool foreground = camera.Foreground is { } root && renderer.Transform.IsChildOf(root);
            if (camera.CachesStaticWorld && !foreground)
            {
                _moving.Add(mesh.Bounds.Transformed(renderer.Transform.LocalToWorldMatrix));
            }
            else if (foldable && foreground)
            {
                // Drawn over the static world and under the UI: the UI is laid over it afterwards, not taken in there.
                AddForeground(mesh, renderer.Transform.LocalToWorldMatrix, camera.NearClipPlane);
            }
            if (renderer.Material!.Transparent)
            {
                (foreground ? _foregroundTransparent : _transparent).Add((Vector3.DistanceSquared(bounds.Center, eye), renderer, mesh, null));
            }
            else
            {
                (foreground ? _foregroundOpaque : _opaque).Add((renderer, mesh));
            }
        }
        foreach (TrailRenderer trail in world.Trails)
        {
            if (camera.DrawsLayer(trail.GameObject.Layer))
            {
                _transparent.Add((Vector3.DistanceSquared(trail.Transform.Position, eye), null, null, trail));
                if (camera.CachesStaticWorld)
                {
                    AddTrail(trail);
                }
            }
        }

        SkyMaterial? sky = camera.ClearFlags == CameraClearFlags.Skybox ? SkyOf(camera, settings) : null;
        bool skyDrawn = false;
        _faceSky = (sky, settings, sun);
        if (!camera.CachesStaticWorld ||
            !_staticViews.TryDraw(camera, StaticViewLook.Of(_batches.Version, camera, settings, sun), (x, y, w, h), _moving, _drawStatic,
                sky is null ? null : SkyLook.Of(sky), _paintFaceSky, foldable ? ui : null, out skyDrawn))
        {
            DrawStatic(camera, eye, frustum);
        }
        foreach ((MeshRenderer renderer, Mesh mesh) in _opaque)
        {
            Draw(mesh, renderer.Material!, renderer.Transform.LocalToWorldMatrix);
        }

        if (sky is not null && !skyDrawn)
        {
            _sky.Paint(sky, camera, aspect, settings, sun, sky.MainTexture is null ? null : _textures.Get(sky.MainTexture));
            _drawCalls++;
        }

        DrawTransparent(_transparent, eye);
        DrawForeground(eye, x, y, w, h);
    }

    private void AddForeground(Mesh mesh, Matrix4x4 localToWorld, float near)
    {
        if (mesh.IsDataReleased)
        {
            _moving.AddWhole();
            return;
        }
        _moving.AddMesh(mesh.Vertices, mesh.Triangles, localToWorld, near);
    }

    // A trail's ribbon lies within its points' box grown by its widest half.
    private void AddTrail(TrailRenderer trail)
    {
        IReadOnlyList<TrailPoint> points = trail.Points;
        if (points.Count == 0)
        {
            return;
        }
        Vector3 min = points[0].Position, max = min;
        foreach (TrailPoint point in points)
        {
            min = Vector3.Min(min, point.Position);
            max = Vector3.Max(max, point.Position);
        }
        Vector3 half = new(0.5f * MathF.Max(trail.StartWidth, trail.EndWidth));
        _moving.Add(Bounds.FromMinMax(min - half, max + half));
    }

    // Paints the sky of the camera being drawn into a cube face turned by rotation.
    private void PaintFaceSky(Quaternion rotation)
    {
        (SkyMaterial? sky, SceneRenderSettings settings, Light? sun) = _faceSky;
        if (sky is not null)
        {
            _sky.Paint(sky, rotation, 1f, 1f, settings, sun, sky.MainTexture is null ? null : _textures.Get(sky.MainTexture));
        }
    }

    private void DrawStatic(Camera camera, Vector3 eye, Frustum frustum)
    {
        foreach (StaticBatch batch in _batches.Batches)
        {
            if (!camera.DrawsLayer(batch.Layer))
            {
                continue;
            }
            Mesh? mesh = batch.MeshAt(batch.DistanceBounds.DistanceTo(eye));
            if (mesh is null || !frustum.Intersects(batch.Bounds))
            {
                _culled++;
                continue;
            }
            Draw(mesh, batch.Material, Matrix4x4.Identity);
        }
    }

    private void Clear(Camera camera, SceneRenderSettings settings, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }
        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            ClearDepth(x, y, w, h);
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Color background = camera.ClearFlags == CameraClearFlags.Skybox && SkyOf(camera, settings) is { } sky ? sky.HorizonColor : camera.BackgroundColor;
        ClearBackground(LitShader.ToRaylibColor(background.WithAlpha(1f)));
        Rlgl.DisableScissorTest();
    }

    private static SkyMaterial? SkyOf(Camera camera, SceneRenderSettings settings) =>
        camera.GetComponent<Skybox>()?.Material ?? settings.Skybox;

    public void Dispose()
    {
        _meshes.Dispose();
        _shaders.Dispose();
        _sky.Dispose();
        _staticViews.Dispose();
    }
}
