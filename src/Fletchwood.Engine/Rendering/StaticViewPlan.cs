namespace Fletchwood.Engine;

/// <summary>
/// Decides, frame by frame, how one camera's static world is drawn when it <see cref="Camera.CachesStaticWorld"/>:
/// from the pictures of the cube faces taken round its eye, or the usual way while those cannot be trusted. It only
/// keeps the books; the host takes the pictures and draws. The rules:
/// <list type="bullet">
/// <item>The pictures serve only at the eye they were taken from and under the look they were taken in; a new
/// look (the static batches, the fog, the light, the camera's layers or clip distances changed) lets them go.</item>
/// <item>A camera away from the eye draws the usual way and keeps the pictures, for it may come back; once it has
/// stood still for <see cref="StillFramesBeforeCapture"/> frames somewhere else, pictures are taken there instead.</item>
/// <item>Faces are taken when the view first needs them, at most one a frame so that no frame stalls; a frame
/// whose faces are not all there yet is drawn the usual way.</item>
/// <item>A face is as fine as the view needs (see <see cref="FaceSizeFor"/>). When a zoom needs clearly finer ones,
/// the view is drawn the usual way until the zoom has settled, then taken again at the finer size.</item>
/// </list>
/// </summary>
internal sealed class StaticViewPlan
{
    /// <summary>Frames a camera must stand still, with an unchanged field of view, before pictures are taken.</summary>
    public const int StillFramesBeforeCapture = 3;

    /// <summary>How far the camera may stand from the eye of the pictures and still use them, in world units.</summary>
    public const float EyeTolerance = 1e-3f;

    /// <summary>The largest side of a face in pixels, which bounds the memory the pictures take.</summary>
    public const int MaxFaceSize = 2048;

    public const int MinFaceSize = 64;

    // Faces hold this many texels per pixel of the view's centre, so that the filtering when they are drawn back
    // does not soften thin things (blades of grass, far trunks) next to the view drawn in full.
    private const float Supersampling = 1.5f;

    // Faces up to this much coarser than the view would need are still used: a zoom that needs clearly more takes them again.
    private const float SizeSlack = 1.1f;

    private Vector3 _lastEye;
    private float _lastFieldOfView = float.NaN;
    private int _stillFrames;

    /// <summary>Whether pictures are being kept (some of their faces may not be taken yet).</summary>
    public bool HasCapture { get; private set; }

    /// <summary>The eye the pictures are taken from.</summary>
    public Vector3 Eye { get; private set; }

    public StaticViewLook Look { get; private set; }

    /// <summary>The side of every face of the pictures, in pixels.</summary>
    public int FaceSize { get; private set; }

    /// <summary>The mask of the faces taken so far (see <see cref="CubeFaces"/>).</summary>
    public int TakenFaces { get; private set; }

    /// <summary>
    /// The side of a face for a view <paramref name="viewportHeight"/> pixels high with a vertical field of
    /// <paramref name="fieldOfView"/> degrees: a face spans two units of tangent, the view's centre (h/2)/tan(fov/2)
    /// pixels per unit, and the face holds one and a half texels per such pixel. Kept within <see cref="MinFaceSize"/>
    /// and <see cref="MaxFaceSize"/>.
    /// </summary>
    public static int FaceSizeFor(int viewportHeight, float fieldOfView)
    {
        float perTangent = viewportHeight * 0.5f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return Math.Clamp((int)MathF.Ceiling(2f * perTangent * Supersampling), MinFaceSize, MaxFaceSize);
    }

    /// <summary>
    /// The step of this frame for a camera at <paramref name="eye"/> with <paramref name="fieldOfView"/>, under
    /// <paramref name="look"/>, whose view needs faces of <paramref name="neededSize"/> and sees the faces of
    /// <paramref name="visibleFaces"/>. The host is expected to do what the step says.
    /// </summary>
    public StaticViewStep Next(Vector3 eye, float fieldOfView, StaticViewLook look, int neededSize, int visibleFaces)
    {
        bool still = Vector3.Distance(eye, _lastEye) <= EyeTolerance && fieldOfView == _lastFieldOfView;
        _stillFrames = still ? _stillFrames + 1 : 0;
        _lastEye = eye;
        _lastFieldOfView = fieldOfView;

        bool release = false;
        if (HasCapture && look != Look)
        {
            HasCapture = false;
            release = true;
        }
        bool usable = HasCapture && Vector3.Distance(eye, Eye) <= EyeTolerance && FaceSize * SizeSlack >= neededSize;
        if (!usable)
        {
            if (_stillFrames < StillFramesBeforeCapture)
            {
                return new StaticViewStep(release, -1, false);
            }
            release |= HasCapture;
            HasCapture = true;
            Eye = eye;
            Look = look;
            FaceSize = neededSize;
            TakenFaces = 0;
        }

        int missing = visibleFaces & ~TakenFaces;
        int take = -1;
        if (missing != 0)
        {
            take = System.Numerics.BitOperations.TrailingZeroCount(missing);
            TakenFaces |= 1 << take;
            missing &= missing - 1;
        }
        return new StaticViewStep(release, take, missing == 0);
    }
}
