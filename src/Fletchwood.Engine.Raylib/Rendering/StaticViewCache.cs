using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The pictures of the static world taken round the eye of each camera that <see cref="Camera.CachesStaticWorld"/>,
/// following the rules of <see cref="StaticViewPlan"/>: each face a 90° view drawn with the usual shaders into its
/// own colour and depth textures, drawn back as squares of a cube round the eye with the depth of what they show.
/// Pictures are let go as soon as they can no longer serve, and when their camera goes away.
/// </summary>
internal sealed class StaticViewCache : IDisposable
{
    private const float FaceFieldOfView = 90f;

    private readonly Dictionary<Camera, Pictures> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _gone = new();
    private CubeFacePainter? _painter;

    /// <summary>Faces drawn from pictures since <see cref="ResetCounts"/>.</summary>
    public int FacesDrawn { get; private set; }

    /// <summary>Faces taken since <see cref="ResetCounts"/>.</summary>
    public int FacesTaken { get; private set; }

    /// <summary>How many faces are held for all cameras, for tests and the benchmark.</summary>
    public int FaceCount => _pictures.Values.Sum(p => p.Faces.Count(f => f is not null));

    /// <summary>
    /// Draws the static world of <paramref name="camera"/>'s view, whose viewport is <paramref name="viewport"/>, from its
    /// pictures, first taking a face if one is due with <paramref name="drawStatic"/>, which draws the static batches
    /// that the camera's layers hold within a frustum, seen from an eye. False when the view must draw its static
    /// world the usual way this frame.
    /// </summary>
    public bool TryDraw(Camera camera, StaticViewLook look, (int X, int Y, int Width, int Height) viewport, Action<Camera, Vector3, Frustum> drawStatic)
    {
        if (!_pictures.TryGetValue(camera, out Pictures? pictures))
        {
            _pictures[camera] = pictures = new Pictures();
        }
        if (pictures.Failed)
        {
            return false;
        }
        float aspect = viewport.Width / (float)viewport.Height;
        Transform t = camera.Transform;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        int visible = CubeFaces.Visible(t.Rotation, tanY * aspect, tanY);
        int needed = StaticViewPlan.FaceSizeFor(viewport.Height, camera.FieldOfView);
        StaticViewStep step = pictures.Plan.Next(t.Position, camera.FieldOfView, look, needed, visible);
        if (step.Release)
        {
            pictures.Release();
        }
        if (step.TakeFace >= 0)
        {
            try
            {
                Take(pictures, step.TakeFace, camera, drawStatic);
                FacesTaken++;
            }
            catch (InvalidOperationException e)
            {
                Debug.LogError($"Camera '{camera.Name}' draws its static world the usual way from now on: {e.Message}");
                pictures.Release();
                pictures.Failed = true;
            }
            Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            GlSpace.UseCamera(camera, aspect);
        }
        if (!step.DrawFromFaces || pictures.Failed)
        {
            return false;
        }
        _painter ??= new CubeFacePainter();
        Rlgl.DisableBackfaceCulling();
        for (int face = 0; face < CubeFaces.Count; face++)
        {
            if ((visible & (1 << face)) != 0)
            {
                _painter.Paint(face, pictures.Faces[face]!, pictures.Plan.Eye, camera.NearClipPlane, camera.FarClipPlane);
                FacesDrawn++;
            }
        }
        Rlgl.EnableBackfaceCulling();
        return true;
    }

    public void ResetCounts() => FacesDrawn = FacesTaken = 0;

    /// <summary>Lets go of the pictures of every camera not among <paramref name="cameras"/>.</summary>
    public void KeepOnly(IReadOnlyList<Camera> cameras)
    {
        foreach (Camera camera in _pictures.Keys)
        {
            if (!cameras.Contains(camera))
            {
                _gone.Add(camera);
            }
        }
        foreach (Camera camera in _gone)
        {
            _pictures.Remove(camera, out Pictures? pictures);
            pictures!.Release();
        }
        _gone.Clear();
    }

    private static void Take(Pictures pictures, int face, Camera camera, Action<Camera, Vector3, Frustum> drawStatic)
    {
        int size = pictures.Plan.FaceSize;
        CubeFaceTarget target = pictures.Faces[face] ??= new CubeFaceTarget(size);
        Vector3 eye = pictures.Plan.Eye;
        Quaternion rotation = CubeFaces.Rotation(face);
        using var keep = new KeptFramebuffer();
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        GlSpace.UseView(eye, rotation, FaceFieldOfView, 1f, camera.NearClipPlane, camera.FarClipPlane);
        drawStatic(camera, eye, Frustum.Perspective(eye, rotation, 1f, 1f, camera.NearClipPlane, camera.FarClipPlane));
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        foreach (Pictures pictures in _pictures.Values)
        {
            pictures.Release();
        }
        _pictures.Clear();
        _painter?.Dispose();
        _painter = null;
    }

    private sealed class Pictures
    {
        public StaticViewPlan Plan { get; } = new();

        public CubeFaceTarget?[] Faces { get; } = new CubeFaceTarget?[CubeFaces.Count];

        /// <summary>A face could not be made on this GL: the camera draws the usual way for good.</summary>
        public bool Failed { get; set; }

        public void Release()
        {
            for (int face = 0; face < Faces.Length; face++)
            {
                Faces[face]?.Dispose();
                Faces[face] = null;
            }
        }
    }
}
