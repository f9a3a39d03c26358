/*
 * Builds a hunting level, most often with a single animal at a known place, and steps it forward
 * to check when a hit changes the live count, the score, the camera and the animal's components.
 * Place, or the test itself, has to create the level first, since shooting, stepping and Dispose
 * all use it. The two sorts of animal differ in order: a deer leaves the live count when hit and
 * scores later, whereas a bird stays counted until it scores on the ground. Further tests cover
 * which animal each region places and which cry each kind gives.
 */
namespace Fletchwood.Game.Tests.Hunting;

/// <summary>Animals of a main-line hunting level: killed by an arrow, credited by their death clip, left lying.</summary>
public sealed class PlacedAnimalTests : IDisposable
{
    private static readonly Vector3 Spot = HuntingGround.Point(0, 50f, 0f);
    /// <summary>
    /// Keeps the camera requests in the order sent, so tests can compare the whole sequence and not
    /// only its members.
    /// </summary>
    private readonly List<(EventType Event, GameObject Subject)> _looks = new();
    /// <summary>
    /// Both delegates are kept in fields because removal has to pass the same ones that were added.
    /// </summary>
    private readonly CallBack<GameObject> _lookAtTarget;
    private readonly CallBack<GameObject> _lookAtBird;
    private HuntLevel _level = null!;
    /// <summary>
    /// Set only by ListenForLooks, so Dispose does not remove listeners that were not added.
    /// </summary>
    private bool _listening;

    public PlacedAnimalTests()
    {
        _lookAtTarget = subject => _looks.Add((EventType.LookAtTarget, subject));
        _lookAtBird = subject => _looks.Add((EventType.CameraLookAtBird, subject));
    }

    public void Dispose()
    {
        if (_listening)
        {
            EventCenter.RemoveListener(EventType.LookAtTarget, _lookAtTarget);
            EventCenter.RemoveListener(EventType.CameraLookAtBird, _lookAtBird);
        }
        // Every test must have made a level by now, because the field starts as null.
        _level.Dispose();
    }

    // The camera director turns to what these name; its return then ends the level when nothing is left.
    private void ListenForLooks()
    {
        EventCenter.AddListener(EventType.LookAtTarget, _lookAtTarget);
        EventCenter.AddListener(EventType.CameraLookAtBird, _lookAtBird);
        _listening = true;
    }

    private T Place<T>(int kind, Vector3 at) where T : AnimalBase
    {
        // The callback fills in the game's animal data as the level is set up. The count, the
        // kinds and the positions belong together: one animal, one entry in each array.
        _level = new HuntLevel(1, 3, game =>
        {
            game.animalNum = 1;
            game.animalName = new[] { kind };
            game.animalPos = new[] { at };
        });
        // The animal is looked up only after these frames have run; if none has the type T, the
        // result is null despite the return type.
        _level.Host.Step(2);
        return GameObject.FindObjectOfType<T>()!;
    }

    [Fact]
    public void An_arrow_in_a_deers_hit_zone_kills_it_the_live_count_falls_at_once_and_the_death_clip_credits_ten_and_leaves_the_body()
    {
        ReptilesAnimal deer = Place<ReptilesAnimal>(1, Spot);
        Assert.Equal((1, 1), (_level.Play.animalNum, _level.Play.ReptilesList.Count));
        // Held apart from the behaviour, which is destroyed later while this object stays in the
        // scene.
        GameObject body = deer.GameObject;
        ListenForLooks();
        GameObject arrow = _level.Shoot(HuntLevel.ZoneCentre(deer));
        _level.Host.StepUntil(() => deer.isDeath, 120, "the deer to be hit");

        // The hit itself lowers the live count and ends the shot's flight, but the score is still
        // 0 until the death clip reaches its credit.
        Assert.Equal(0, _level.Play.animalNum);
        Assert.False(_level.Play.isShoot);
        Assert.Equal(0, _level.Play.scoreTotal);
        Assert.True(arrow.Transform.Parent!.Name.StartsWith("Zone", StringComparison.Ordinal), "the arrow sticks in the zone it entered");

        _level.Host.StepUntil(() => _level.Play.scoreTotal != 0, 200, "the death clip to credit the kill");
        Assert.Equal((10, 1), (_level.Play.scoreTotal, _level.Play.shootAimNum));
        Assert.Equal(0, _level.Play.addCoin);

        // Nothing has turned the camera by the time of the credit; the one request comes within
        // the next second, when the behaviour is removed.
        Assert.Empty(_looks);
        _level.Host.StepSeconds(1f);
        Assert.Equal(new[] { (EventType.LookAtTarget, body) }, _looks);
        // An engine object converts to true while it exists and to false once destroyed, which is
        // how the body and its behaviour are told apart here.
        Assert.True(body, "the body stays where it fell");
        Assert.False(deer, "only the behaviour goes");
        Assert.Null(body.GetComponent<Rigidbody>());
        Assert.Null(body.GetComponent<NavMeshAgent>());
        // The body's own hit zones are gone, so the only collider that may remain beneath it is
        // that of the arrow stuck in it.
        Assert.All(body.GetComponentsInChildren<Collider>(), zone => Assert.Same(arrow, zone.GameObject));
        // Checked again a second later to show that the kill is credited once.
        Assert.Equal(10, _level.Play.scoreTotal);
    }

    [Fact]
    public void An_arrow_touching_a_hit_zone_while_no_arrow_is_in_flight_does_nothing()
    {
        ReptilesAnimal deer = Place<ReptilesAnimal>(1, Spot);
        _level.Shoot(HuntLevel.ZoneCentre(deer));
        // Cleared while the arrow is on its way, so it reaches the zone with no shot counted as in
        // flight, and the zone must ignore it.
        _level.Play.isShoot = false;
        _level.Host.StepSeconds(1f);
        Assert.False(deer.isDeath);
        Assert.Equal(1, _level.Play.animalNum);
    }

    [Fact]
    public void A_shot_bird_falls_to_the_ground_stays_counted_until_its_score_step_and_credits_fifteen()
    {
        Vector3 high = Spot + Vec3.Up * HuntingGround.BirdHeight;
        FlyAnimal bird = Place<FlyAnimal>(5, high);
        _level.Host.Step(3);
        ListenForLooks();
        _level.Shoot(HuntLevel.ZoneCentre(bird), speed: 60f);
        _level.Host.StepUntil(() => bird.isDeath, 120, "the bird to be hit");
        // Unlike the deer, the bird is dead but still counted while it falls.
        Assert.Equal(1, _level.Play.animalNum);

        float ground = HuntingGround.GroundHeight(0);
        // -1 means not scored yet and also keeps the loop going; the loop gives up after 300
        // frames.
        int scoredAt = -1;
        float heightWhenScored = float.NaN;
        GameObject body = bird.GameObject;
        for (int frame = 0; frame < 300 && scoredAt < 0; frame++)
        {
            _level.Host.Step();
            if (_level.Play.scoreTotal != 0)
            {
                scoredAt = frame;
                // Measured in the very frame the score appears, to prove that the credit waits for
                // the landing: at most 0.5 above the ground.
                heightWhenScored = body.Transform.Position.Y - ground;
            }
        }
        Assert.True(scoredAt >= 0, "the bird is credited once it has landed");
        Assert.InRange(heightWhenScored, 0f, 0.5f);
        // The 15 points, the fall of the live count to 0 and the hit tally are all there together.
        Assert.Equal((15, 0, 1), (_level.Play.scoreTotal, _level.Play.animalNum, _level.Play.shootAimNum));
        _level.Host.StepSeconds(1f);
        // The hit zone asks the camera to follow the fall; the removal turns it to the bird and then ends the shot.
        Assert.Equal(new[] { (EventType.CameraLookAtBird, body), (EventType.CameraLookAtBird, body), (EventType.LookAtTarget, body) }, _looks);
        Assert.True(body, "the bird lies where it fell");
    }

    [Theory]
    // region index, kind → the component its template carries, its kind of cry and the model's name
    [InlineData(0, 1, typeof(ReptilesAnimal), AnimalType.deepStag, "Stag")]
    [InlineData(0, 2, typeof(ReptilesAnimal), AnimalType.pig, "Boar")]
    [InlineData(0, 3, typeof(ReptilesAnimal), AnimalType.wolf, "Wolf")]
    [InlineData(0, 4, typeof(ReptilesAnimal), AnimalType.bear, "Bear")]
    [InlineData(0, 5, typeof(FlyAnimal), AnimalType.crow, "Crow")]
    [InlineData(1, 5, typeof(FlyAnimal), AnimalType.eagle, "Eagle")]
    [InlineData(2, 1, typeof(ReptilesAnimal), AnimalType.oryx, "Oryx")]
    [InlineData(2, 2, typeof(ReptilesAnimal), AnimalType.javelina, "Javelina")]
    [InlineData(2, 3, typeof(ReptilesAnimal), AnimalType.coyote, "Coyote")]
    [InlineData(2, 4, typeof(ReptilesAnimal), AnimalType.camel, "Camel")]
    [InlineData(2, 5, typeof(FlyAnimal), AnimalType.vulture, "Vulture")]
    public void Each_placed_kind_is_its_regions_own_animal(int region, int kind, Type behaviour, AnimalType type, string name)
    {
        // The same kind number means a different animal in each region: kind 5 is a crow in region
        // 0, an eagle in 1 and a vulture in 2. The position therefore has to use the same region
        // as the level.
        _level = new HuntLevel(1, 3, game =>
        {
            game.animalNum = 1;
            game.animalName = new[] { kind };
            game.animalPos = new[] { HuntingGround.Point(region, 50f, 0f) };
        }, region: region);
        _level.Host.Step();
        AnimalBase animal = GameObject.FindObjectOfType<AnimalBase>()!;
        // Searching by the base type finds either sort, and IsType then demands the exact class.
        Assert.IsType(behaviour, animal);
        Assert.Equal((type, name), (animal.animalType, animal.Name));
        Assert.Equal(1, _level.Play.animalNum);
    }

    /// <summary>
    /// Most kinds here have a clip of their own name, but the javelina uses the pig's.
    /// </summary>
    [Theory]
    [InlineData(AnimalType.camel, "camelDeathClip")]
    [InlineData(AnimalType.coyote, "coyoteDeathClip")]
    [InlineData(AnimalType.oryx, "oryxDeathClip")]
    [InlineData(AnimalType.vulture, "vultureDeathClip")]
    [InlineData(AnimalType.javelina, "pigDeathClip")]
    [InlineData(AnimalType.wolf, "wolfDeathClip")]
    public void A_dying_animal_cries_with_its_kinds_own_voice(AnimalType type, string clip)
    {
        // The level is needed only for its running AudioManager; the cry is played directly, with
        // no animal shot.
        _level = new HuntLevel(1, 3);
        AnimalBase.PlayDeathCry(type);
        // The clip is read by field name through reflection, so a renamed field fails here at run
        // time and not when compiling.
        AudioClip expected = (AudioClip)typeof(AudioManager).GetField(clip)!.GetValue(AudioManager.current)!;
        Assert.Same(expected, AudioManager.current.playerSource.Clip);
        Assert.True(AudioManager.current.playerSource.IsPlaying);
    }
}
