using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The pictures of the static world taken round the eye of each camera that <see cref="Camera.CachesStaticWorld"/>,
/// following the rules of <see cref="StaticViewPlan"/>: each face a 90° view drawn with the usual shaders into its
/// own colour and depth textures, drawn back as squares of a cube round the eye, with the depth of what they show
/// inside the rectangles where moving things may be drawn over them (see <see cref="MovingRegions"/>) and at the far
/// end of the depth range elsewhere. A view that stands still is drawn from a copy of itself made from the faces
/// once, which may also hold the UI laid over it (see <see cref="UIFold"/>). Pictures are let go as soon as they can
/// no longer serve, and when their camera goes away.
/// </summary>
internal sealed partial class StaticViewCache : IDisposable
{
    private const float FaceFieldOfView = 90f;
    private const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Dictionary<Camera, Pictures> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _gone = new();
    private CubeFacePainter? _painter;
    private ViewCopyPainter? _copyPainter;

    /// <summary>Faces drawn from pictures since <see cref="ResetCounts"/>, once for each rectangle of true depth and once more for the rest.</summary>
    public int FacesDrawn { get; private set; }

    /// <summary>Faces taken since <see cref="ResetCounts"/>.</summary>
    public int FacesTaken { get; private set; }

    /// <summary>Copies of a still view drawn since <see cref="ResetCounts"/> instead of its faces, once for each rectangle of true depth and once more for the rest.</summary>
    public int CopiesDrawn { get; private set; }

    /// <summary>How many faces are held for all cameras, for tests and the benchmark.</summary>
    public int FaceCount => _pictures.Values.Sum(p => p.Faces.Count(f => f is not null));

    /// <summary>
    /// Draws the static world of <paramref name="camera"/>'s view, whose viewport is <paramref name="viewport"/>, from its
    /// pictures, first taking a face if one is due with <paramref name="drawStatic"/>, which draws the static batches
    /// that the camera's layers hold within a frustum, seen from an eye. False when the view must draw its static
    /// world the usual way this frame.
    /// </summary>
    public bool TryDraw(Camera camera, StaticViewLook look, (int X, int Y, int Width, int Height) viewport, MovingRegions moving, Action<Camera, Vector3, Frustum> drawStatic,
        SkyLook? sky, Action<Quaternion> paintSky, UIFold? ui, out bool skyDrawn)
    {
        skyDrawn = false;
        if (!_pictures.TryGetValue(camera, out Pictures? pictures))
        {
            _pictures[camera] = pictures = new Pictures();
        }
        if (pictures.Failed)
        {
            return false;
        }
        // A sky that has not changed since the last frame is taken with the world; one that turns is painted live.
        SkyLook? stillSky = sky is not null && pictures.LastSky == sky ? sky : null;
        pictures.LastSky = sky;
        look = look with { Sky = stillSky };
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
                Take(pictures, step.TakeFace, camera, drawStatic, paintSky);
                pictures.Version++;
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
        skyDrawn = pictures.Plan.Look.Sky is not null;
        Rlgl.DisableBackfaceCulling();
        // A view that stood still since the last frame is drawn from its copy, made from the faces once.
        var key = new ViewKey(pictures.Version, t.Rotation, camera.FieldOfView, viewport.Width, viewport.Height);
        if (pictures.CopyKey != key && pictures.LastKey == key && !pictures.CopyFailed && TryCopy(pictures, visible, camera, viewport))
        {
            pictures.CopyKey = key;
        }
        pictures.LastKey = key;
        bool fromCopy = pictures.CopyKey == key;
        if (fromCopy)
        {
            _copyPainter ??= new ViewCopyPainter();
        }
        // The UI is taken into the copy where the copy fills the whole view (the sky taken with it) and the layer is
        // of the view's size; outside the rectangles where more is drawn after, the UI then needs no pass of its own.
        bool folded = ui is not null && fromCopy && skyDrawn && !moving.Whole && !pictures.FoldFailed &&
            ui.Layer.Width == viewport.Width && ui.Layer.Height == viewport.Height && TryFold(pictures, ui, camera, viewport);
        // True depth only where moving things may be; the rest of the view at the far end of the depth range, which
        // fails where the true depth was written first.
        if (moving.Whole)
        {
            Paint(pictures, visible, camera, fromCopy, trueDepth: true);
        }
        else
        {
            Rlgl.EnableScissorTest();
            IReadOnlyList<PixelRect> rects = moving.Rects;
            for (int r = 0; r < rects.Count; r++)
            {
                PixelRect rect = rects[r];
                Rlgl.Scissor(viewport.X + rect.X, viewport.Y + rect.Y, rect.Width, rect.Height);
                Paint(pictures, visible, camera, fromCopy, trueDepth: true);
            }
            Rlgl.DisableScissorTest();
            if (folded)
            {
                _copyPainter!.Paint(pictures.Folded!, trueDepth: false);
                CopiesDrawn++;
                ui!.MarkFolded(moving.Rects, viewport.X, viewport.Y);
            }
            else
            {
                Paint(pictures, visible, camera, fromCopy, trueDepth: false);
            }
        }
        Rlgl.EnableBackfaceCulling();
        return true;
    }

    private void Paint(Pictures pictures, int visible, Camera camera, bool fromCopy, bool trueDepth)
    {
        if (fromCopy)
        {
            _copyPainter!.Paint(pictures.Copy!, trueDepth);
            CopiesDrawn++;
        }
        else
        {
            PaintFaces(pictures, visible, camera, trueDepth);
        }
    }

    private void PaintFaces(Pictures pictures, int visible, Camera camera, bool trueDepth)
    {
        for (int face = 0; face < CubeFaces.Count; face++)
        {
            if ((visible & (1 << face)) != 0)
            {
                _painter!.Paint(face, pictures.Faces[face]!, pictures.Plan.Eye, camera.NearClipPlane, camera.FarClipPlane, trueDepth);
                FacesDrawn++;
            }
        }
    }

    public void ResetCounts() => FacesDrawn = FacesTaken = CopiesDrawn = 0;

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

    private static void Take(Pictures pictures, int face, Camera camera, Action<Camera, Vector3, Frustum> drawStatic, Action<Quaternion> paintSky)
    {
        int size = pictures.Plan.FaceSize;
        PictureTarget target = pictures.Faces[face] ??= new PictureTarget(size, size);
        Vector3 eye = pictures.Plan.Eye;
        Quaternion rotation = CubeFaces.Rotation(face);
        using var keep = new KeptFramebuffer();
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        // Alpha marks what was taken: 1 where nothing was, 0 where the static world was drawn (the colour as it
        // is, the alpha replaced by none), so that drawing the face back needs no depth to find the sky.
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlZero, GlZero, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Rlgl.EnableColorBlend();
        GlSpace.UseView(eye, rotation, FaceFieldOfView, 1f, camera.NearClipPlane, camera.FarClipPlane);
        drawStatic(camera, eye, Frustum.Perspective(eye, rotation, 1f, 1f, camera.NearClipPlane, camera.FarClipPlane));
        if (pictures.Plan.Look.Sky is not null)
        {
            paintSky(rotation);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableColorBlend();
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
        _copyPainter?.Dispose();
        _copyPainter = null;
    }

    /// <summary>What a view drawn from the faces depends on: the faces, where the camera looks, how wide, into how many pixels.</summary>
    private readonly record struct ViewKey(int PicturesVersion, Quaternion Rotation, float FieldOfView, int Width, int Height);

    private sealed class Pictures
    {
        public StaticViewPlan Plan { get; } = new();

        public PictureTarget?[] Faces { get; } = new PictureTarget?[CubeFaces.Count];

        /// <summary>The camera's sky as it was last frame, to tell a still sky from a turning one.</summary>
        public SkyLook? LastSky { get; set; }

        /// <summary>A face could not be made on this GL: the camera draws the usual way for good.</summary>
        public bool Failed { get; set; }

        /// <summary>Moves on whenever a face is taken or let go, so that a copy of the view made from older faces is not used.</summary>
        public int Version { get; set; }

        /// <summary>The view as last drawn from the faces, and what it was drawn for; the view of the frame before.</summary>
        public PictureTarget? Copy { get; set; }

        public ViewKey CopyKey { get; set; }

        public ViewKey LastKey { get; set; }

        /// <summary>The copy with the UI's layer laid into it, and the copy and layer version it was made from.</summary>
        public PictureTarget? Folded { get; set; }

        public (ViewKey Copy, int Layer) FoldedFor { get; set; }

        /// <summary>No copy can be made on this GL: the view is drawn from its faces every frame.</summary>
        public bool CopyFailed { get; set; }

        /// <summary>No copy with the UI in it can be made on this GL: the UI is laid over the whole view every frame.</summary>
        public bool FoldFailed { get; set; }

        public void Release()
        {
            Version++;
            Copy?.Dispose();
            Copy = null;
            Folded?.Dispose();
            Folded = null;
            for (int face = 0; face < Faces.Length; face++)
            {
                Faces[face]?.Dispose();
                Faces[face] = null;
            }
        }
    }
}
