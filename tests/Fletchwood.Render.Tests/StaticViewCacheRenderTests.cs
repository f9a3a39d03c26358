using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// A camera that caches its static world draws it from pictures taken round its eye: the picture must match the
/// one drawn in full, face seams, fog and all, and moving things must still hide behind static ones.
/// </summary>
public sealed class StaticViewCacheRenderTests : RenderTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    // Frames enough to stand still (three frames) and take every face a view sees, one a frame.
    private const int SettleFrames = 12;

    // Yaw, pitch (positive looks down) and field of view of the range's camera: along the lane, across a
    // corner of the cube with the sky's face in view, and zoomed in looking down over a seam.
    [Theory]
    [InlineData(90f, 3f, 55f)]
    [InlineData(45f, -32f, 60f)]
    [InlineData(181f, 12f, 40f)]
    public void The_cached_range_looks_like_the_range_drawn_in_full(float yaw, float pitch, float fieldOfView)
    {
        RenderScene(TestScene3D.Name, frames: 1);
        Camera camera = Camera.Main!;
        camera.Transform.Rotation = Quat.Euler(pitch, yaw, 0f);
        camera.FieldOfView = fieldOfView;
        CapturedFrame cached = Settle(SettleFrames);
        Assert.True(Host.Renderer.LastFrame.StaticWorldFromPictures, "The view was not drawn from its pictures.");

        camera.CachesStaticWorld = false;
        CapturedFrame full = Host.Capture();
        Assert.False(Host.Renderer.LastFrame.StaticWorldFromPictures);
        cached.SavePng(Path.Combine(UIRenderer.OutputFolder, $"CachedRange-{yaw:0}-{pitch:0}-{fieldOfView:0}.png"));

        (_, _, double mean, double farOff) = FrameDifference.Of(cached, full);
        Assert.True(mean < 0.01, $"The pictures differ from the full drawing by {mean:0.0000} on average.");
        Assert.True(farOff < 0.01, $"{farOff:P2} of the pixels differ clearly from the full drawing.");
    }

    // A sky that turns every frame cannot be taken with the world: it stays live and the clouds stand where they
    // would in the full drawing, while the static world still comes from the pictures.
    [Fact]
    public void A_turning_sky_is_painted_live_over_the_pictures()
    {
        RenderScene(TestScene3D.Name, frames: 1);
        Camera camera = Camera.Main!;
        camera.Transform.Rotation = Quat.Euler(-30f, 45f, 0f);
        SkyMaterial sky = RenderSettings.Skybox!;
        for (int i = 0; i < SettleFrames; i++)
        {
            sky.Rotation += 3f;
            Host.Step(1f / 60f);
        }
        sky.Rotation += 3f;
        CapturedFrame cached = Host.Capture();
        Assert.True(Host.Renderer.LastFrame.StaticWorldFromPictures, "The view was not drawn from its pictures.");

        camera.CachesStaticWorld = false;
        CapturedFrame full = Host.Capture();
        (_, _, double mean, double farOff) = FrameDifference.Of(cached, full);
        Assert.True(mean < 0.01, $"The pictures differ from the full drawing by {mean:0.0000} on average.");
        Assert.True(farOff < 0.01, $"{farOff:P2} of the pixels differ clearly from the full drawing.");
    }

    // The level's aiming view in the forest and in the snow, and zoomed in as a press does.
    [Theory]
    [InlineData(1, CameraController.AimFieldOfView)]
    [InlineData(2, CameraController.AimFieldOfView)]
    [InlineData(1, PlayerCtl.ZoomedFieldOfView)]
    public void The_cached_aiming_view_looks_like_the_one_drawn_in_full(int region, float fieldOfView)
    {
        var level = new LevelAim(Host);
        level.PlayTo(region);
        Camera camera = GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;
        camera.FieldOfView = fieldOfView;
        level.Step(SettleFrames);
        Assert.True(Host.Renderer.LastFrame.StaticWorldFromPictures, "The aiming view was not drawn from its pictures.");
        CapturedFrame cached = Host.Capture();

        camera.CachesStaticWorld = false;
        CapturedFrame full = Host.Capture();
        cached.SavePng(Path.Combine(UIRenderer.OutputFolder, $"CachedAim-{region}-{fieldOfView:0}.png"));
        (_, _, double mean, double farOff) = FrameDifference.Of(cached, full);
        Assert.True(mean < 0.01, $"The pictures differ from the full drawing by {mean:0.0000} on average.");
        Assert.True(farOff < 0.01, $"{farOff:P2} of the pixels differ clearly from the full drawing.");
    }

    // Looking along a face's axis, and across the seam of two faces.
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    public void Moving_things_hide_behind_the_cached_static_world_and_show_in_front_of_it(float yaw)
    {
        Camera camera = null!;
        Quaternion turn = Quat.Euler(0f, yaw, 0f);
        Vector3 At(float x, float z) => Vector3.Transform(new Vector3(x, 0f, z), turn);
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, At(0f, 1f));
            camera.CachesStaticWorld = true;
            Cube("wall", At(0f, 10f), 4f, Flat(Green), isStatic: true);
            Cube("behind", At(0f, 14f), 2f, Flat(Red));
            Cube("in front", At(1.2f, 6f), 1f, Flat(Blue));
            Cube("beside", At(-6f, 12f), 1f, Flat(Red));
        }, frames: 12);

        Assert.True(Host.Renderer.LastFrame.StaticWorldFromPictures, "The view was not drawn from its pictures.");
        AssertColor(Green, PixelAt(frame, camera, At(-0.5f, 8f)), 0.05f, "the wall over the hidden cube");
        AssertColor(Blue, PixelAt(frame, camera, At(1.2f, 5.5f)), 0.05f, "the cube in front of the wall");
        AssertColor(Red, PixelAt(frame, camera, At(-6f, 11.5f)), 0.05f, "the cube beside the wall");
        AssertColor(Color.Black, PixelAt(frame, camera, At(0f, 20f) + new Vector3(0f, 8f, 0f)), 0.05f, "the background above the wall");
    }

    // A view that stands still is laid over from its copy of the frame before: the same pixels as drawn from its faces,
    // with the animals and arrows still hiding behind the woods by the copy's depth.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_still_aiming_view_drawn_from_its_copy_is_the_one_drawn_from_its_faces(int region)
    {
        var level = new LevelAim(Host);
        level.PlayTo(region);
        level.Step(SettleFrames);
        Camera camera = GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;
        // A turn never seen before: the first drawing of it comes from the faces, the next from the copy made of it.
        camera.Transform.Rotation *= Quat.Euler(0.7f, -1.3f, 0f);
        CapturedFrame faces = Host.Capture();
        Assert.Equal(0, Host.Renderer.LastFrame.ViewCopiesDrawn);
        Assert.True(Host.Renderer.LastFrame.CubeFacesDrawn > 0, "The aiming view was not drawn from its pictures.");
        CapturedFrame copied = Host.Capture();
        Assert.True(Host.Renderer.LastFrame.ViewCopiesDrawn > 0, "The still view was not drawn from its copy.");
        copied.SavePng(Path.Combine(UIRenderer.OutputFolder, $"CopiedAim-{region}.png"));
        Assert.Equal(0, FrameDifference.Of(faces, copied).Differing);
        // A copy made while drawing into the window, then laid over into another target, stays the right way up.
        camera.Transform.Rotation *= Quat.Euler(-1.1f, 0.6f, 0f);
        Host.Step(1f / 60f);
        Host.Step(1f / 60f);
        CapturedFrame again = Host.Capture();
        Assert.True(Host.Renderer.LastFrame.ViewCopiesDrawn > 0, "The still view was not drawn from its copy.");
        camera.CachesStaticWorld = false;
        (_, _, double mean, double farOff) = FrameDifference.Of(again, Host.Capture());
        Assert.True(mean < 0.01 && farOff < 0.01, $"The copy laid over after a frame in the window differs from the full drawing by {mean:0.0000} on average.");
    }

    // The camera's foreground (a hand and bow held before the eye) is drawn over everything, even what stands nearer.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_foreground_shows_over_the_world_and_the_rest_hides_behind_it(bool cached)
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            camera.CachesStaticWorld = cached;
            Cube("wall", new Vector3(0f, 0f, 4f), 4f, Flat(Green), isStatic: true);
            var rig = new GameObject("rig");
            Cube("held", new Vector3(0.6f, 0f, 8f), 1f, Flat(Blue)).Transform.SetParent(rig.Transform);
            Cube("loose", new Vector3(-0.6f, 0f, 8f), 1f, Flat(Red));
            camera.Foreground = rig.Transform;
        }, frames: 12);

        Assert.Equal(cached, Host.Renderer.LastFrame.StaticWorldFromPictures);
        AssertColor(Blue, PixelAt(frame, camera, new Vector3(0.6f, 0f, 8f)), 0.05f, "the foreground behind the wall");
        AssertColor(Green, PixelAt(frame, camera, new Vector3(-0.6f, 0f, 8f)), 0.05f, "the wall over the cube that is not held");
    }

    [Fact]
    public void The_pictures_go_with_the_scene_that_held_their_camera()
    {
        RenderScene(TestScene3D.Name, frames: SettleFrames);
        Assert.True(Host.Renderer.StaticViewFaces > 0, "The range's camera took no pictures.");
        RenderScene(TestSceneUIShowcase.Name, frames: 2);
        Assert.Equal(0, Host.Renderer.StaticViewFaces);
    }
}
