namespace Fletchwood.Game.Tests.Shooting;

/// <summary>
/// Where the drone's and the knock-down target's scoring faces are: the bull's-eye marker first, and a
/// face on the scoring layer that the scoring ray from an arrow meets across the whole ring area.
/// </summary>
public sealed class ScoringFaceTests : IDisposable
{
    private const int FaceMask = 1 << HuntTemplates.FaceLayer;
    private readonly HuntLevel _level = new(1, 3, game => game.animalNum = 0);

    public void Dispose() => _level.Dispose();

    // A scoring ray as an arrow would cast it, from 5 units on the player's side straight at `point`.
    private static bool RayMeetsFace(Vector3 point, out RaycastHit hit) =>
        Physics.Raycast(point + Vec3.Right * 5f, Vec3.Left, out hit, 10f, FaceMask);

    [Theory]
    // offset from the centre in the face's plane (y, z) → the ray meets the face
    [InlineData(0f, 0f, true)]
    [InlineData(2.9f, 0f, true)]
    [InlineData(0f, -2.9f, true)]
    [InlineData(2.05f, 2.05f, true)]
    [InlineData(0f, 3.4f, false)]
    public void A_drones_face_reaches_past_its_outermost_ring(float up, float across, bool meets)
    {
        Vector3 centre = HuntingGround.Point(0, 40f, 0f) + Vec3.Up * 8f;
        GameObject drone = GameObject.Instantiate(HuntTemplates.Drone(), centre, Quaternion.Identity);
        drone.Transform.Rotation = Quat.LookRotation(Vec3.Left);
        _level.Host.Step();
        Transform marker = drone.GetComponentInChildren<Target_Drone>()!.Transform.GetChild(0);
        Assert.NotNull(marker.GetComponent<Blank>());
        Vector3 aim = marker.Position + new Vector3(0f, up, across);
        Assert.Equal(meets, RayMeetsFace(aim, out RaycastHit hit));
        if (meets)
        {
            Vector3 d = hit.Point - marker.Position;
            Assert.Equal(MathF.Sqrt(up * up + across * across), MathF.Sqrt(d.Y * d.Y + d.Z * d.Z), 3);
        }
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.8f, 0f, true)]
    [InlineData(0f, 1.85f, true)]
    [InlineData(0f, 2.3f, false)]
    public void A_raised_knock_down_targets_face_stands_round_its_marker_in_the_forests_face_plane(float up, float across, bool meets)
    {
        Vector3 foot = _level.Run.Game.target_KnockDownPos[0];
        GameObject target = GameObject.Instantiate(HuntTemplates.KnockDown(), foot, Quat.Euler(TargetManager.KnockDownTurn));
        _level.Host.Step();
        target.GetComponent<Target_KnockDown>()!.TargetUp();
        _level.Host.StepSeconds(AnimalClips.KnockDownSwing + 0.1f);
        Transform marker = target.Transform.GetChild(0);
        Assert.Equal("Blank", marker.Name);
        Assert.Equal(foot.Y + KnockDownArt.CentreHeight, marker.Position.Y, 3);
        Assert.Equal(meets, RayMeetsFace(marker.Position + new Vector3(0f, up, across), out RaycastHit hit));
        if (meets)
        {
            Assert.Equal(marker.Position.X, hit.Point.X, 1);
        }
    }

    [Fact]
    public void A_lowered_knock_down_target_lies_back_out_of_the_way()
    {
        Vector3 foot = _level.Run.Game.target_KnockDownPos[0];
        GameObject target = GameObject.Instantiate(HuntTemplates.KnockDown(), foot, Quat.Euler(TargetManager.KnockDownTurn));
        _level.Host.Step(2);
        Assert.False(RayMeetsFace(target.Transform.GetChild(0).Position, out _));
    }
}
