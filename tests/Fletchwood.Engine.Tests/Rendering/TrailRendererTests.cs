/*
 * Moves an object along x in steps of 0.1 s and checks the points its TrailRenderer lays, drops
 * and turns into a ribbon mesh. MakeTrail sets the distances, widths, colours and frame time that
 * the numbers in the tests rest on, and MoveTo places the object and runs one frame. Points change
 * as frames run, whereas BuildRibbon is called directly and also uses where the object stands at
 * that moment.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class TrailRendererTests : EngineFixture
{
    private TrailRenderer MakeTrail()
    {
        var go = new GameObject("arrow");
        TrailRenderer trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0.1f;
        trail.StartColor = new Color(1f, 1f, 1f, 1f);
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        Host.FrameTime = 0.1f;
        return trail;
    }

    private void MoveTo(TrailRenderer trail, float x)
    {
        // The position is set before the step so that the trail sees it in that very frame.
        trail.Transform.Position = new Vector3(x, 0f, 0f);
        Host.Step();
    }

    [Fact]
    public void Points_are_laid_as_the_object_moves_far_enough_and_fade_after_the_trail_time()
    {
        TrailRenderer trail = MakeTrail();
        // 0.45 lies between two whole frame counts, so rounding in the summed frame times cannot
        // decide whether a point of age 0.4 or 0.5 stays.
        trail.Time = 0.45f;
        MoveTo(trail, 0f);
        MoveTo(trail, 0.3f);
        MoveTo(trail, 0.6f);
        MoveTo(trail, 1.2f);
        // Distance is measured from the last point laid, not the last position: 0.3 is too near to
        // 0, but 0.6 is far enough from it.
        Assert.Equal(new[] { 0f, 0.6f, 1.2f }, trail.Points.Select(p => p.Position.X));
        for (int i = 0; i < 4; i++)
        {
            MoveTo(trail, 1.2f);
        }
        // Four frames (0.4 s) on, the points laid 0.5 s ago and more have gone; the last one is still there.
        Assert.Equal(new[] { 1.2f }, trail.Points.Select(p => p.Position.X));
    }

    [Fact]
    public void A_trail_that_stops_emitting_lays_nothing_and_starts_afresh_when_shown_again()
    {
        TrailRenderer trail = MakeTrail();
        MoveTo(trail, 0f);
        trail.Emitting = false;
        MoveTo(trail, 2f);
        Assert.Single(trail.Points);
        trail.Emitting = true;
        MoveTo(trail, 4f);
        // Only three frames (0.3 s) have passed, less than the trail time of 0.5, so the first
        // point is still there beside the new one.
        Assert.Equal(2, trail.Points.Count);
        trail.GameObject.SetActive(false);
        trail.GameObject.SetActive(true);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void The_ribbon_faces_the_viewer_and_narrows_and_fades_towards_its_tail()
    {
        TrailRenderer trail = MakeTrail();
        MoveTo(trail, 0f);
        MoveTo(trail, 1f);
        // No frame runs after this move, so 1.5 is not a laid point; the ribbon has to read it
        // from the transform as its head.
        trail.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var viewer = new Vector3(0.5f, 0f, -10f);
        var ribbon = new Mesh();
        Assert.True(trail.BuildRibbon(viewer, ribbon));

        // Two points laid and the moving head: three pairs of corners across the trail, which runs along x.
        Assert.Equal(6, ribbon.VertexCount);
        Assert.Equal(4, ribbon.TriangleCount);
        for (int i = 0; i < ribbon.TriangleCount; i++)
        {
            Vector3 a = ribbon.Vertices[ribbon.Triangles[i * 3]], b = ribbon.Vertices[ribbon.Triangles[i * 3 + 1]], c = ribbon.Vertices[ribbon.Triangles[i * 3 + 2]];
            // The cross product gives the side a triangle's winding faces; a positive dot product
            // with the direction to the viewer means it faces him.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), viewer - a) > 0f, $"Triangle {i} turns its back on the viewer.");
        }
        float Width(int pair) => Vector3.Distance(ribbon.Vertices[pair * 2], ribbon.Vertices[pair * 2 + 1]);
        // The oldest point was laid 0.1 s (a fifth of the trail time) before the newest: widths 0.34, 0.4, 0.4.
        Assert.Equal(0.34f, Width(0), 3);
        Assert.Equal(0.4f, Width(2), 3);
        // Corners come in pairs from the oldest point to the head, so 0 belongs to the tail and 4
        // to the head.
        Assert.True(ribbon.Colors![0].A < ribbon.Colors[4].A);
    }

    [Fact]
    public void A_trail_of_a_single_point_has_no_ribbon()
    {
        TrailRenderer trail = MakeTrail();
        MoveTo(trail, 0f);
        // The object still stands on its only point, so the trail has no length to span.
        Assert.False(trail.BuildRibbon(Vector3.One, new Mesh()));
    }
}
