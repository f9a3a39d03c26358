/*
 * Plays a camera's frames into a StaticViewPlan, one Next call per frame, and checks the step that
 * comes back: whether to let the held faces go, which face to take (-1 for none) and whether to
 * draw from the faces. The plan remembers its eye, face size, look and taken faces between calls,
 * so the order of calls is the scenario. Settle brings a fresh plan to where it draws from its
 * faces; tests then change the eye, look, size or visible faces and compare the next step.
 * FaceSizeFor is checked separately and needs no plan.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class StaticViewPlanTests
{
    /// <summary>
    /// Faces are bits in the visible and taken masks but plain indexes in a step: TakeFace 4
    /// belongs to the mask 1 &lt;&lt; 4, which is 16.
    /// </summary>
    private const int Face0 = 1 << 0, Face4 = 1 << 4;
    private const float Fov = 60f;
    private const int Size = 1000;
    private static readonly Vector3 Eye = new(3f, 1.6f, -2f);
    private static readonly StaticViewLook Look = new(1, ~0, 0.05f, 2000f, true, FogMode.Linear, Color.White, 30f, 900f, 0.01f, Color.Gray, Color.Gray, -Vec3.Up, Color.White);

    // Stands at the eye until the plan has every face of the view and draws from them; returns the steps taken.
    private static List<StaticViewStep> Settle(StaticViewPlan plan, int visible = Face0 | Face4, Vector3? eye = null, float fov = Fov, int size = Size, StaticViewLook? look = null)
    {
        var steps = new List<StaticViewStep>();
        // The cap turns a plan that never settles into a failed test instead of an endless loop.
        for (int i = 0; i < 20; i++)
        {
            StaticViewStep step = plan.Next(eye ?? Eye, fov, look ?? Look, size, visible);
            steps.Add(step);
            if (step.DrawFromFaces)
            {
                return steps;
            }
        }
        throw new InvalidOperationException("The plan never drew from its faces.");
    }

    [Fact]
    public void A_camera_that_stands_still_has_its_faces_taken_one_a_frame_then_draws_from_them()
    {
        var plan = new StaticViewPlan();
        List<StaticViewStep> steps = Settle(plan);

        // The first frame cannot know the camera is still; once it has stood still three frames the faces are taken.
        int waiting = StaticViewPlan.StillFramesBeforeCapture;
        Assert.All(steps.Take(waiting), s => Assert.Equal(new StaticViewStep(false, -1, false), s));
        // Face 0 alone does not cover the view, so that frame is still drawn the usual way; face 4
        // completes the mask and its step already draws from the faces.
        Assert.Equal(new[] { new StaticViewStep(false, 0, false), new StaticViewStep(false, 4, true) }, steps.Skip(waiting));
        Assert.Equal(Eye, plan.Eye);
        Assert.Equal(Size, plan.FaceSize);
        Assert.Equal(new StaticViewStep(false, -1, true), plan.Next(Eye, Fov, Look, Size, Face0 | Face4));
    }

    [Fact]
    public void Turning_onto_a_new_face_takes_it_and_draws_in_the_same_frame()
    {
        var plan = new StaticViewPlan();
        Settle(plan);
        // Only face 2 is missing and the eye has not moved, so there is no new wait; face 0 is
        // kept although it is out of view.
        Assert.Equal(new StaticViewStep(false, 2, true), plan.Next(Eye, Fov, Look, Size, Face4 | (1 << 2)));
        Assert.Equal(Face0 | Face4 | (1 << 2), plan.TakenFaces);
    }

    [Fact]
    public void A_camera_away_from_the_eye_draws_the_usual_way_and_finds_its_faces_on_return()
    {
        var plan = new StaticViewPlan();
        Settle(plan);
        for (int i = 0; i < 10; i++)
        {
            // The chase: a new place every frame.
            Assert.Equal(new StaticViewStep(false, -1, false), plan.Next(Eye + new Vector3(i + 1f, 0f, 0f), Fov, Look, Size, Face0));
        }
        // The eye was somewhere new in each of the ten frames, so no other capture replaced the
        // first one and the return needs no waiting.
        Assert.Equal(new StaticViewStep(false, -1, true), plan.Next(Eye, Fov, Look, Size, Face0 | Face4));
    }

    [Fact]
    public void Standing_still_somewhere_else_lets_the_faces_go_and_takes_them_there()
    {
        var plan = new StaticViewPlan();
        Settle(plan);
        Vector3 elsewhere = Eye + new Vector3(0f, 0f, 5f);
        List<StaticViewStep> steps = Settle(plan, eye: elsewhere);
        Assert.Single(steps, s => s.Release);
        Assert.True(steps.First(s => s.Release).TakeFace >= 0, "The release comes with the first face taken at the new eye.");
        Assert.Equal(elsewhere, plan.Eye);
    }

    /// <summary>
    /// Each entry changes one member of Look. Static fields are set in the order they are written,
    /// so this one has to stay below Look.
    /// </summary>
    private static readonly Dictionary<string, StaticViewLook> NewLooks = new()
    {
        ["static batches rebuilt"] = Look with { BatchVersion = 2 },
        ["fog moved"] = Look with { FogEnd = 500f },
        ["fog switched off"] = Look with { Fog = false },
        ["sun turned"] = Look with { SunDirection = Vec3.Forward },
        ["ambient"] = Look with { AmbientSky = Color.Black },
        ["layers"] = Look with { CullingMask = 1 },
        ["clip distance"] = Look with { Far = 500f },
    };

    /// <summary>
    /// Passes only the keys and the test fetches the look by name, so a new entry above becomes a
    /// case by itself.
    /// </summary>
    public static TheoryData<string> LookChanges => new(NewLooks.Keys);

    [Theory]
    [MemberData(nameof(LookChanges))]
    public void A_new_look_lets_the_faces_go_at_once_and_takes_them_again_under_it(string change)
    {
        StaticViewLook look = NewLooks[change];
        var plan = new StaticViewPlan();
        Settle(plan);
        // The camera is already still, so the release and the first new capture share one step.
        // Drawing from faces waits because face 4 is not yet taken under the new look.
        Assert.Equal(new StaticViewStep(true, 0, false), plan.Next(Eye, Fov, look, Size, Face0 | Face4));
        Assert.Equal(look, plan.Look);
        Assert.Equal(Face0, plan.TakenFaces);
    }

    [Fact]
    public void A_new_look_while_the_camera_is_away_lets_the_faces_go_and_takes_none()
    {
        var plan = new StaticViewPlan();
        Settle(plan);
        Assert.Equal(new StaticViewStep(true, -1, false), plan.Next(Eye + Vec3.Up, Fov, Look with { BatchVersion = 2 }, Size, Face0));
        Assert.False(plan.HasCapture);
        // The look no longer changes, but the camera has only just come back and nothing is held,
        // so the wait for stillness begins again.
        Assert.Equal(new StaticViewStep(false, -1, false), plan.Next(Eye, Fov, Look with { BatchVersion = 2 }, Size, Face0));
    }

    [Fact]
    public void A_zoom_that_needs_clearly_finer_faces_draws_the_usual_way_until_it_settles_then_takes_them_again()
    {
        var plan = new StaticViewPlan();
        Settle(plan);
        // A little finer is still served.
        Assert.True(plan.Next(Eye, 58f, Look, Size + 50, Face0 | Face4).DrawFromFaces);
        // Zooming on: drawn the usual way, nothing let go yet.
        for (float fov = 56f; fov >= 40f; fov -= 4f)
        {
            // 1500 is half as fine again as the 1000 held, too far for the old faces, and the
            // field of view changes each frame, so no new capture starts either.
            Assert.Equal(new StaticViewStep(false, -1, false), plan.Next(Eye, fov, Look, 1500, Face4));
        }
        List<StaticViewStep> steps = Settle(plan, visible: Face4, fov: 40f, size: 1500);
        // Face 4 is the only one in view, so one last step releases, takes and draws.
        Assert.True(steps[^1].Release, "The coarse faces are let go when the fine ones are taken.");
        Assert.Equal(1500, plan.FaceSize);
        // Zoomed out again, the finer faces serve.
        Assert.Equal(new StaticViewStep(false, 0, true), plan.Next(Eye, Fov, Look, Size, Face0 | Face4));
    }

    /// <summary>
    /// The expected sizes fit 1.5 * height / tan(half the field of view): 360 at 90 degrees gives
    /// 540, and 720 at 60 gives 1870.6, so 1871. At 40 degrees 720 would need about 2967 and is
    /// capped, while a height of 8 would need about 21 and is raised to the minimum.
    /// </summary>
    [Theory]
    [InlineData(720, 60f, 1871)]
    [InlineData(720, 40f, StaticViewPlan.MaxFaceSize)]
    [InlineData(1080, 60f, StaticViewPlan.MaxFaceSize)]
    [InlineData(360, 90f, 540)]
    [InlineData(8, 60f, StaticViewPlan.MinFaceSize)]
    public void Faces_are_as_fine_as_the_view_needs_within_bounds(int viewportHeight, float fieldOfView, int expected) =>
        Assert.Equal(expected, StaticViewPlan.FaceSizeFor(viewportHeight, fieldOfView));
}
