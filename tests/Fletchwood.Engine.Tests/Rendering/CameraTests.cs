/*
 * Checks how Camera maps points between world, screen and viewport space, what its frustum holds,
 * and which camera counts as the main one. MakeCamera builds a posed, tagged camera in the
 * headless world that EngineFixture provides, and the tests then call the projection methods on
 * it. Expected pixels are worked out by hand from TanHalf and the 1920 × 1080 screen, so another
 * screen size or default field of view would break the tables. The last test steps the Host, as it
 * looks at cameras after one is destroyed.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class CameraTests : EngineFixture
{
    // The headless screen is 1920 × 1080; a 60° vertical view reaches tan 30° up and 16/9 of that sideways.
    private static readonly float TanHalf = MathF.Tan(30f * Mathf.Deg2Rad);

    /// <summary>
    /// The default tag makes the result a candidate for Camera.Main; a test that wants a camera
    /// left out of that choice passes another tag.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("camera") { Tag = tag };
        go.Transform.SetPositionAndRotation(position, Quat.Euler(euler));
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Screen points carry their depth in Z. At depth 10 the view reaches 10 × TanHalf up, so a
    /// point 5 × TanHalf down is halfway to the edge: 540 − 270 = 270. The last row lies behind the
    /// camera and keeps its negative depth.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ProjectedPoints => new()
    {
        { new Vector3(0f, 0f, 10f), new Vector3(960f, 540f, 10f) },
        { new Vector3(0f, 10f * TanHalf, 10f), new Vector3(960f, 1080f, 10f) },
        { new Vector3(0f, -5f * TanHalf, 10f), new Vector3(960f, 270f, 10f) },
        { new Vector3(10f * TanHalf * 16f / 9f, 0f, 10f), new Vector3(1920f, 540f, 10f) },
        { new Vector3(-20f * TanHalf * 16f / 9f, 0f, 40f), new Vector3(480f, 540f, 40f) },
        { new Vector3(0f, 0f, -5f), new Vector3(960f, 540f, -5f) },
    };

    [Theory]
    [MemberData(nameof(ProjectedPoints))]
    public void World_points_land_on_screen_pixels_from_the_bottom_left(Vector3 world, Vector3 expected)
    {
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Vector3 screen = camera.WorldToScreenPoint(world);
        Assert.Equal(expected.X, screen.X, 2f);
        Assert.Equal(expected.Y, screen.Y, 2f);
        Assert.Equal(expected.Z, screen.Z, 3f);
    }

    // A yaw of 90° looks along +x, whose right is −z; a positive pitch looks down.
    [Theory]
    [InlineData(0f, 90f, 10f, 0f, 0f, 960f, 540f)]
    [InlineData(0f, 90f, 10f, 0f, -3f, 1240.6f, 540f)]
    [InlineData(0f, 180f, 0f, 0f, -10f, 960f, 540f)]
    [InlineData(30f, 0f, 0f, -5f, 8.660254f, 960f, 540f)]
    [InlineData(0f, 0f, 0f, 3f, 10f, 960f, 820.6f)]
    public void A_turned_camera_projects_in_the_games_world_convention(float pitch, float yaw, float x, float y, float z, float screenX, float screenY)
    {
        // With yaw 90° the point (10, 0, −3) is 10 ahead and 3 to the right. 0.3 / (0.57735 ×
        // 16/9) is 0.2923 of the half width, and 960 + 0.2923 × 960 gives 1240.6.
        Camera camera = MakeCamera(Vector3.Zero, new Vector3(pitch, yaw, 0f));
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, screen.X, 1.5f);
        Assert.Equal(screenY, screen.Y, 1.5f);
        // A point straight behind would also land on the centre pixel, so the sign of the depth
        // tells the two apart.
        Assert.True(screen.Z > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 2f, 30f)]
    [InlineData(20f, 135f, 5f, -3f, 1f, 12f)]
    [InlineData(-40f, 300f, -7f, 6f, 2f, 80f)]
    public void Screen_points_and_rays_lead_back_to_the_world_point(float pitch, float yaw, float roll, float x, float y, float z)
    {
        Camera camera = MakeCamera(new Vector3(2f, 1f, -3f), new Vector3(pitch, yaw, roll));
        // Here x and y only shift the viewport position and z is the depth. The first row gives
        // (0.35, 0.5) at depth 30, so the point is in view whatever the camera's pose.
        Vector3 world = camera.ViewportToWorldPoint(new Vector3(0.3f + x * 0.05f, 0.6f - y * 0.05f, z));

        Vector3 screen = camera.WorldToScreenPoint(world);
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(screen)) < 1e-3f);

        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Vector3 toPoint = world - ray.Origin;
        // The dot product is the distance along the ray to the spot nearest the point, which holds
        // only for a direction of unit length. GetPoint must then return the point itself.
        float along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 2e-3f, "The ray misses the point it was cast through.");
    }

    [Fact]
    public void The_ray_through_the_middle_starts_on_the_near_plane_and_looks_forward()
    {
        Camera camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f));
        camera.NearClipPlane = 0.5f;
        Ray ray = camera.ScreenPointToRay(new Vector2(960f, 540f));
        // Yaw 90° looks along +x, so the near plane at 0.5 moves the origin from x = 1 to 1.5.
        Assert.True(Vector3.Distance(new Vector3(1.5f, 2f, 3f), ray.Origin) < 1e-4f);
        Assert.True(Vector3.Distance(Vec3.Right, ray.Direction) < 1e-4f);
    }

    [Fact]
    public void A_camera_rectangle_moves_its_screen_points()
    {
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.Rect = new ViewportRect(0.5f, 0.25f, 0.5f, 0.5f);
        // The rectangle starts at pixel (960, 270) and measures 960 × 540, which puts its middle
        // at (1440, 540).
        Vector3 middle = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(1440f, middle.X, 1f);
        Assert.Equal(540f, middle.Y, 1f);
        // The rectangle is 960 × 540, the same shape as the screen, so the view keeps its width.
        Assert.Equal(16f / 9f, camera.Aspect, 3f);
        // Viewport coordinates are relative to the camera's rectangle, so the top right corner of
        // the view is (1, 1) even though the rectangle covers part of the screen.
        Vector3 corner = camera.WorldToViewportPoint(new Vector3(5f * TanHalf * 16f / 9f, 5f * TanHalf, 5f));
        Assert.Equal(1f, corner.X, 3f);
        Assert.Equal(1f, corner.Y, 3f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, 0.1f, false)]
    [InlineData(0f, 0f, 1200f, false)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(9f, 0f, 10f, true)]
    [InlineData(19f, 0f, 10f, false)]
    [InlineData(0f, 5.5f, 10f, true)]
    [InlineData(0f, 6.2f, 10f, false)]
    public void The_frustum_holds_what_the_camera_sees(float x, float y, float z, bool inside)
    {
        // At depth 10 the view reaches 10.26 sideways and 5.77 up, which the rows at 9 and 19, and
        // at 5.5 and 6.2, lie on either side of. The rows at 0.1 and 1200 rely on the default clip
        // planes.
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var point = new Vector3(x, y, z);
        Vector3 viewport = camera.WorldToViewportPoint(point);
        bool seen = viewport.Z >= camera.NearClipPlane && viewport.Z <= camera.FarClipPlane &&
                    viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
        Assert.Equal(inside, seen);
        Assert.Equal(inside, camera.CalculateFrustum().Contains(point));
    }

    [Fact]
    public void A_box_straddling_the_frustum_intersects_it_and_one_beside_it_does_not()
    {
        Frustum frustum = MakeCamera(Vector3.Zero, Vector3.Zero).CalculateFrustum();
        // This box spans x from 8 to 16 while the view ends near 10.3, so its centre is outside
        // and only a part reaches in.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(12f, 0f, 10f), new Vector3(8f, 1f, 1f))));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(30f, 0f, 10f), new Vector3(8f, 1f, 1f))));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, -10f), new Vector3(4f, 4f, 4f))));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_for_it()
    {
        Camera untagged = MakeCamera(Vector3.Zero, Vector3.Zero, "Untagged");
        Assert.Null(Camera.Main);
        Camera late = MakeCamera(Vector3.Zero, Vector3.Zero);
        late.Depth = 5f;
        Camera early = MakeCamera(Vector3.Zero, Vector3.Zero);
        early.Depth = -1f;
        Assert.Same(early, Camera.Main);
        // The list is ordered by Depth and not by creation: −1, then the untagged camera's
        // default, then 5.
        Assert.Equal(new[] { early, untagged, late }, Camera.AllCameras);

        early.Enabled = false;
        Assert.Same(late, Camera.Main);
        EngineObject.Destroy(late.GameObject);
        // Destroy is followed by a step before the lists are read, whereas switching Enabled off
        // above shows at once.
        Host.Step();
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { untagged }, Camera.AllCameras);
    }
}
