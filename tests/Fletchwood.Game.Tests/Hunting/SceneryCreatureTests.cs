/*
 * Runs two animals through a hunting level whose own count of animals is set to 0, so the score
 * can show that neither is counted. The quail test follows one bird through patrol, idle, arrow
 * and flight, and the bear test turns the player to a yaw and looks at the animation state a few
 * steps later. xUnit builds the class anew for each case, so each case gets its own level, which
 * Dispose ends.
 */
namespace Fletchwood.Game.Tests.Hunting;

/// <summary>The quail that flies off and the bear that rears up: scenery with behaviour, worth nothing.</summary>
public sealed class SceneryCreatureTests : IDisposable
{
    private readonly HuntLevel _level = new(1, 3, game => game.animalNum = 0);

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_quail_walks_and_idles_on_the_ground_until_an_arrow_touches_it_then_flies_off_up_and_left_for_good()
    {
        Vector3 stand = HuntingGround.Point(0, 45f, 0f);
        GameObject bird = GameObject.Instantiate(HuntTemplates.QuilloBird(), stand, Quaternion.Identity);
        QuilloBird quail = bird.GetComponent<QuilloBird>()!;
        _level.Host.StepUntil(() => quail.isRange, 60 * 40, "an idle at a way-point");
        Assert.True(quail.anim!.GetBool("idle"));
        _level.Host.StepUntil(() => !quail.isRange, 60 * 5, "the idle clip's end");
        Assert.True(Vector2.Distance(new Vector2(quail.wayPoint.X, quail.wayPoint.Z), new Vector2(stand.X, stand.Z)) <= quail.patrolRange * 1.5f);
        Assert.Equal(HuntingGround.GroundHeight(0), bird.Transform.Position.Y, 2);

        Vector3 startled = bird.Transform.Position;
        // The quail's position lies at ground height, as just asserted, so the shot is aimed 0.3
        // above it to meet the body.
        _level.Shoot(startled + Vec3.Up * 0.3f);
        _level.Host.StepUntil(() => quail.isFrightened, 120, "the fright");
        // The position was noted before the shot, so the mark may differ by up to 0.5 for what the
        // bird moved until the arrow arrived.
        Assert.Equal(startled + QuilloBird.FlightOffset, quail.wayPoint, new Vector3Near(0.5f));
        _level.Host.StepSeconds(3f);
        Vector3 flown = bird.Transform.Position - startled;
        Assert.True(flown.Y > 5f && flown.X < -5f, $"it flies up and off along −x ({flown})");
        // Equal climb and leftward travel cancel out: a flight of (−6, 6) sums to 0, while (−6, 7)
        // gives 1 and fails.
        Assert.True(MathF.Abs(flown.Y + flown.X) < 0.5f, "straight toward its mark");
        Assert.Null(bird.GetComponent<NavMeshAgent>());
        Assert.Equal((0, 0), (_level.Play.scoreTotal, _level.Play.shootAimNum));
    }

    [Theory]
    // the player's yaw → the bear rears up
    [InlineData(100f, true)]
    [InlineData(219f, true)]
    [InlineData(-80f, false)]
    [InlineData(240f, false)]
    public void The_bear_rears_up_while_the_player_looks_away(float yaw, bool rears)
    {
        Transform player = GameObject.Find("Player")!.Transform;
        player.Rotation = Quat.Euler(0f, yaw, 0f);
        GameObject bear = HuntTemplates.PlaceRearingBear(HuntingGround.Point(0, 35f, 10f), player);
        _level.Host.Step(5);
        Assert.Equal(rears, bear.GetComponent<Animator>()!.IsInState("Attack"));
        Vector3 toPlayer = player.Position - bear.Transform.Position;
        // Height is dropped because the bear turns on level ground; a dot product above 0.999 then
        // allows about 2.5 degrees of error.
        toPlayer.Y = 0;
        Assert.True(Vector3.Dot(bear.Transform.Forward, toPlayer.Normalized()) > 0.999f, "it faces the player");
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so a constant keeps the rule that
        /// equal values share one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
