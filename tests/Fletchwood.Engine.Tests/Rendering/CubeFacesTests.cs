/*
 * Checks which of a cube's six faces a view can see, as CubeFaces.Visible reports them in a bit
 * mask. A table covers chosen views, and a random sweep compares the mask with faces found by
 * sending many directions through CubeFaces.Holding. The last test ties the face numbers of
 * Rotation and Holding together, which the masks rely on.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class CubeFacesTests
{
    /// <summary>
    /// Bit n stands for the face that Holding numbers n, so this order must follow the numbering in
    /// CubeFaces.
    /// </summary>
    private const int PlusX = 1 << 0, MinusX = 1 << 1, PlusY = 1 << 2, MinusY = 1 << 3, PlusZ = 1 << 4, MinusZ = 1 << 5;

    private static int Visible(float yaw, float pitch, float fieldOfView, float aspect)
    {
        // For 60° and an aspect of 16/9 the sideways tangent is 0.577 × 1.778 = 1.026. That is
        // just past 1, where a face ends at 45°, so a view along +z also sees +x and −x.
        float tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return CubeFaces.Visible(Quat.Euler(pitch, yaw, 0f), tanY * aspect, tanY);
    }

    // Yaw, pitch (positive looks down), vertical field of view and aspect of a view, and the faces it sees.
    [Theory]
    [InlineData(0f, 0f, 30f, 1f, PlusZ)]
    [InlineData(0f, 0f, 60f, 16f / 9f, PlusZ | PlusX | MinusX)]
    [InlineData(90f, 5f, 60f, 16f / 9f, PlusX | PlusZ | MinusZ)]
    [InlineData(45f, 0f, 20f, 1f, PlusZ | PlusX)]
    [InlineData(180f, 0f, 40f, 16f / 9f, MinusZ)]
    [InlineData(0f, -70f, 20f, 1f, PlusY)]
    [InlineData(0f, 90f, 60f, 1f, MinusY)]
    [InlineData(45f, -30f, 60f, 16f / 9f, PlusZ | PlusX | PlusY)]
    public void A_view_sees_the_faces_its_directions_fall_on(float yaw, float pitch, float fieldOfView, float aspect, int expected) =>
        Assert.Equal(expected, Visible(yaw, pitch, fieldOfView, aspect));

    [Fact]
    public void No_face_a_view_looks_through_is_left_out_and_none_it_misses_is_put_in()
    {
        // The fixed seed gives the same 300 views on each run, so a failure can be repeated.
        var random = new System.Random(11);
        for (int view = 0; view < 300; view++)
        {
            float yaw = random.NextSingle() * 360f, pitch = random.NextSingle() * 180f - 90f;
            float fieldOfView = 10f + random.NextSingle() * 100f, aspect = 0.5f + random.NextSingle() * 1.5f;
            int mask = Visible(yaw, pitch, fieldOfView, aspect);
            Quaternion turn = Quat.Euler(pitch, yaw, 0f);
            float tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad), tanX = tanY * aspect;
            // Directions over the whole view, its border included, and a little beyond it.
            int seen = 0, nearlySeen = 0;
            for (int i = 0; i <= 60; i++)
            {
                for (int j = 0; j <= 60; j++)
                {
                    // Runs from −1 to 1 in 61 steps, so the outermost samples lie exactly on the
                    // view's border.
                    float sx = i / 30f - 1f, sy = j / 30f - 1f;
                    seen |= 1 << CubeFaces.Holding(Vector3.Transform(new Vector3(sx * tanX, sy * tanY, 1f), turn));
                    // The view widened by 5% gives the selection some slack: a face just outside
                    // the border, or one that the grid steps over, may be in the mask without
                    // failing.
                    nearlySeen |= 1 << CubeFaces.Holding(Vector3.Transform(new Vector3(sx * tanX * 1.05f, sy * tanY * 1.05f, 1f), turn));
                }
            }
            // Bits in seen that mask lacks are faces wrongly left out; the next check turns this
            // round to find faces wrongly put in.
            Assert.True((seen & ~mask) == 0, $"View {yaw:0}/{pitch:0}/{fieldOfView:0}: faces {seen:b6} seen but only {mask:b6} selected.");
            Assert.True((mask & ~nearlySeen) == 0, $"View {yaw:0}/{pitch:0}/{fieldOfView:0}: faces {mask:b6} selected but only {nearlySeen:b6} near the view.");
        }
    }

    [Fact]
    public void Each_face_looks_along_its_own_axis()
    {
        for (int face = 0; face < CubeFaces.Count; face++)
        {
            Vector3 axis = Vector3.Transform(Vec3.Forward, CubeFaces.Rotation(face));
            Assert.Equal(face, CubeFaces.Holding(axis));
        }
    }
}
