/*
 * Fixes the engine's spatial conventions: the direction of yaw and pitch, the order of Euler
 * angles, look rotations and the parent and child rules of Transform. The rotation tests turn
 * known vectors with Quat and compare the results within a small tolerance. The last two build
 * object hierarchies and therefore need the fixture's running host.
 */
namespace Fletchwood.Engine.Tests.Mathematics;

public sealed class WorldConventionTests : EngineFixture
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-80f)]
    [InlineData(187.269f)]
    public void A_yaw_faces_sin_and_cos_of_its_angle(float yaw)
    {
        Vector3 forward = Quat.Euler(0f, yaw, 0f).Rotate(Vec3.Forward);
        float radians = yaw * Mathf.Deg2Rad;
        Near(new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)), forward);
    }

    /// <summary>
    /// Turning forward by 30 degrees gives Y = -sin 30 = -0.5, just under the limit.
    /// </summary>
    [Fact]
    public void A_positive_pitch_looks_down() => Assert.True(Quat.Euler(30f, 0f, 0f).Rotate(Vec3.Forward).Y < -0.49f);

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // The rightmost factor acts first, so this product turns about z, then x, then y.
        Quaternion composed = Quat.Euler(0f, 40f, 0f) * Quat.Euler(20f, 0f, 0f) * Quat.Euler(0f, 0f, 70f);
        Vector3 probe = new(0.3f, -0.7f, 0.2f);
        Near(composed.Rotate(probe), Quat.Euler(20f, 40f, 70f).Rotate(probe));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 0f)]
    [InlineData(0f, 270f, 5f)]
    [InlineData(167.559f, 162.776f, 37.058f)]
    [InlineData(89.5f, 12f, 0f)]
    public void Euler_angles_read_back_to_the_same_rotation(float x, float y, float z)
    {
        Quaternion q = Quat.Euler(x, y, z);
        Vector3 back = Quat.ToEuler(q);
        // Compares rotations, not angles, because different triples can describe the same
        // rotation, notably near a pitch of 90 degrees.
        Assert.True(Quat.Angle(q, Quat.Euler(back)) < 0.01f, $"{back} does not give the rotation of ({x}, {y}, {z})");
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target_with_up_kept_up()
    {
        Vector3 direction = Vector3.Normalize(new Vector3(-3f, 1f, 2f));
        Quaternion look = Quat.LookRotation(direction, Vec3.Up);
        Near(direction, look.Rotate(Vec3.Forward));
        Assert.True(look.Rotate(Vec3.Up).Y > 0f);
        // A level right axis means the look rotation added no roll.
        Assert.Equal(0f, look.Rotate(Vec3.Right).Y, 4);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(10f, 0f, 4f);

        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Near(new Vector3(10f, 0f, 4f), child.Transform.Position);
        // The child lies 4 along world z from the parent. With the parent yawed by 90 degrees,
        // that is its local -x, and its scale of 2 halves the distance to -2.
        Near(new Vector3(-2f, 0f, 0f), child.Transform.LocalPosition);

        var other = new GameObject("other");
        other.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        other.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Keeping the local pose moves the object instead: local z points along world x and is
        // doubled, so 1 becomes 2 and x is 12.
        Near(new Vector3(12f, 0f, 0f), other.Transform.Position);

        Assert.Equal(1, other.Transform.GetSiblingIndex());
        other.Transform.SetAsFirstSibling();
        Assert.Same(other.Transform, parent.Transform.GetChild(0));
        Assert.Same(other.Transform, parent.Transform.Find("other"));
        Assert.Null(parent.Transform.Find("other/none"));
    }

    [Fact]
    public void Find_walks_a_path_of_names_including_inactive_children()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(b.Transform);
        // This also makes c inactive in the hierarchy, though c itself was not switched off; the
        // path search still finds it.
        b.SetActive(false);
        Assert.Same(c.Transform, a.Transform.Find("b/c"));
        Assert.Null(GameObject.Find("c")); // global search sees active objects only
        Assert.Same(a, GameObject.Find("a"));
    }
}
