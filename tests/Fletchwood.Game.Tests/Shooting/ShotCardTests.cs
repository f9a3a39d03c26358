/*
 * Shoots real arrows in a running level and compares the facts broadcast with ShotResolved against
 * physics, then against the text on the card. Play starts a level and registers a listener that
 * copies the facts into _told; a test then shoots, waits for the resolution and reads both the
 * copy and the card's objects. The later theories need no level: they call ShotCard's static
 * formatting methods directly, in English and Chinese.
 */
namespace Fletchwood.Game.Tests.Shooting;

// Every shot ends with its facts worked out and told, and the card beside the close view shows them.
public sealed class ShotCardTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that only format text, so Dispose has to check it.
    /// </summary>
    private LevelRun? _run;
    private readonly List<Told> _told = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that Play added.
    /// </summary>
    private readonly CallBack<ShotFacts> _listen;

    // The facts object is refilled by the next shot: a test keeps what it was told.
    private readonly record struct Told(ShotEnding Ending, FaceKind Face, int Ring, int Points, float Distance, float Seconds, float Drop, float Drift, Vector3 Launch, Vector3 Impact);

    public ShotCardTests() => _listen = f => _told.Add(new Told(f.ending, f.face, f.ring, f.points, f.distance, f.flightSeconds, f.drop, f.drift, f.launch, f.impact));

    public void Dispose()
    {
        if (_run is not null)
        {
            // The listener comes off before the run is disposed, so that shots of later tests do
            // not reach this instance's list.
            EventCenter.RemoveListener(EventType.ShotResolved, _listen);
            _run.Dispose();
        }
    }

    /// <summary>
    /// Valid only after Play has been called.
    /// </summary>
    private LevelRun Run => _run!;

    /// <summary>
    /// Listens before the level is entered, so the first shot is already recorded. Call it once per
    /// test, since Dispose removes the listener once and disposes only the latest run.
    /// </summary>
    private void Play(int region, int level, SystemLanguage language = SystemLanguage.English)
    {
        _run = new LevelRun(language: language);
        EventCenter.AddListener(EventType.ShotResolved, _listen);
        _run.Enter(_run.Level(region, level));
        _run.StartPlaying();
    }

    private static ShotCard Card => GameObject.Find("ShotCard")!.GetComponent<ShotCard>()!;

    /// <summary>
    /// Values are found by object name: the row "Drop" is read from the object "Drop Value".
    /// </summary>
    private static string Row(string name) => GameObject.Find(name + " Value")!.GetComponent<Text>()!.Content;

    [Fact]
    public void A_bulls_eye_without_wind_tells_its_distance_and_time_and_drops_as_it_falls_with_no_drift()
    {
        Play(1, 1);
        // Taken before the shot, as the point the impact and the distance are compared with.
        Vector3 marker = Run.FindTarget().GetChild(0).Position;
        Run.ShootAtBullsEye();
        Run.WaitForResolution();
        Told shot = Assert.Single(_told);
        Assert.Equal((ShotEnding.Face, FaceKind.Standing, 11, 10), (shot.Ending, shot.Face, shot.Ring, shot.Points));
        Assert.True(Vector3.Distance(marker, shot.Impact) < 0.08f, $"struck at {shot.Impact}, bull's-eye at {marker}");
        Assert.Equal(Vector3.Distance(shot.Launch, marker), shot.Distance, 1);
        // At 72 m/s, losing a little to drag; the time counts whole physics steps.
        Assert.InRange(shot.Seconds, shot.Distance / ArrowTuning.Speed - 0.02f, shot.Distance / ArrowTuning.Speed * 1.03f + 0.02f);
        // Free fall from rest, half g t squared: a flight of 0.5 s gives about 1.23 m. The 15%
        // band on either side leaves room for drag and whole physics steps.
        float fallen = 0.5f * 9.81f * shot.Seconds * shot.Seconds;
        Assert.InRange(shot.Drop, fallen * 0.85f, fallen * 1.15f);
        Assert.InRange(shot.Drift, -0.005f, 0.005f);

        // Gives the card time to fade in before its opacity and text are read.
        Run.Host.StepSeconds(0.3f);
        Assert.True(Card.group.Alpha > 0.99f, "the card is up in the close view");
        Assert.Equal(("Bull's-eye", "+10"), (Card.result.Content, Card.points.Content));
        Assert.Equal(ShotCard.Metres(shot.Distance, true), Row("Distance"));
        Assert.Equal(ShotCard.Seconds(shot.Seconds, true), Row("Flight time"));
        Assert.Equal(ShotCard.Length(shot.Drop, true), Row("Drop"));
        // A drift under half a centimetre rounds to zero and is shown without a side.
        Assert.Equal("0 cm", Row("Wind drift"));
        // It goes as the camera leaves the close view.
        Run.Host.StepSeconds(ShotCard.HoldSeconds + ShotCard.FadeSeconds);
        Assert.True(Card.group.Alpha < 0.01f, $"the card still shows ({Card.group.Alpha})");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_wind_drifts_the_arrow_to_the_side_it_blows_and_the_card_says_which(SystemLanguage language)
    {
        // Forest level 8 blows a breeze of 125 to 249.
        Play(1, 8, language);
        // The wind's side is read from the level instead of assumed, so the test holds whichever
        // way it blows.
        bool left = EngineObject.FindObjectOfType<Wind>()!.isLeft;
        Run.ShootAtBullsEye();
        Run.WaitForResolution();
        Told shot = Assert.Single(_told);
        // Negative drift is to the left, positive to the right, and it must exceed 10 cm to count
        // as blown.
        Assert.True(left ? shot.Drift < -0.1f : shot.Drift > 0.1f, $"a {(left ? "left" : "right")} wind drifted the arrow {shot.Drift} m");
        Run.Host.Step();
        string side = language == SystemLanguage.English ? (left ? "left" : "right") : (left ? "左" : "右");
        Assert.Contains(side, Row("Wind drift"));
        Assert.Equal(ShotCard.Drift(shot.Drift, language == SystemLanguage.English), Row("Wind drift"));
    }

    [Fact]
    public void The_card_gives_way_when_the_player_presses_to_aim_again()
    {
        Play(1, 1);
        // The negated drag sends the arrow down into the ground, so the card shown is that of a
        // miss.
        Run.DragAndRelease(0f, -Run.PixelsUpFor(8f, 60), 60);
        Run.WaitForResolution();
        Run.WaitUntilReady();
        Run.Host.Step();
        Assert.True(Card.group.Alpha > 0.99f, "the miss's card is still up when the bow is ready again");
        // Space stays down while the card fades, so the new aim is still being held when the
        // opacity is checked.
        Run.Host.KeyDown(KeyCode.Space);
        Run.Host.StepSeconds(ShotCard.FadeSeconds + 0.05f);
        Assert.True(Card.group.Alpha < 0.01f, $"the card still shows over the new aim ({Card.group.Alpha})");
        Run.Host.KeyUp(KeyCode.Space);
    }

    [Fact]
    public void Misses_into_the_ground_and_into_the_sky_are_told_as_misses_with_their_flight()
    {
        Play(1, 1);
        Run.DragAndRelease(0f, -Run.PixelsUpFor(8f, 60), 60);
        Run.WaitForResolution();
        Run.Host.Step();
        Told ground = Assert.Single(_told);
        Assert.Equal((ShotEnding.Missed, 0), (ground.Ending, ground.Points));
        Assert.InRange(ground.Distance, 5f, 30f);
        Assert.Equal(("Miss", "+0"), (Card.result.Content, Card.points.Content));

        Run.WaitUntilReady();
        // The same drag turned upwards: the arrow hits nothing and ends when its life runs out,
        // which is why its flight time equals Arrow.LifeSeconds.
        Run.DragAndRelease(0f, Run.PixelsUpFor(25f, 60), 60);
        Run.WaitForResolution(400);
        // The list now holds both shots, so the last entry is the sky shot.
        Told sky = _told[^1];
        Assert.Equal(ShotEnding.Missed, sky.Ending);
        Assert.Equal(Arrow.LifeSeconds, sky.Seconds, 1);
    }

    /// <summary>
    /// The unit follows the rounded centimetres: 0.996 m rounds to 100 cm and is therefore shown as
    /// 1.00 m, not 100 cm. A negative length keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0.123f, true, "12 cm")]
    [InlineData(0.123f, false, "12 厘米")]
    [InlineData(0.996f, true, "1.00 m")]
    [InlineData(1.234f, false, "1.23 米")]
    [InlineData(-0.05f, true, "-5 cm")]
    public void Lengths_are_in_centimetres_below_a_metre_and_in_metres_from_there(float metres, bool english, string shown) =>
        Assert.Equal(shown, ShotCard.Length(metres, english));

    /// <summary>
    /// The sign turns into a word and the number is shown without it. English puts the side after
    /// the length, Chinese before it; 0.004 m rounds to 0 cm and gets no side.
    /// </summary>
    [Theory]
    [InlineData(-0.12f, true, "12 cm left")]
    [InlineData(0.4f, false, "右 40 厘米")]
    [InlineData(1.5f, true, "1.50 m right")]
    [InlineData(0.004f, true, "0 cm")]
    public void A_drift_says_its_side_unless_it_is_none(float metres, bool english, string shown) =>
        Assert.Equal(shown, ShotCard.Drift(metres, english));

    /// <summary>
    /// The animal is set to a pig in all rows, so the ring rows also prove that it is ignored
    /// unless the ending is Animal. A face hit with ring 0 reads as a miss.
    /// </summary>
    [Theory]
    [InlineData(ShotEnding.Face, 11, true, "Bull's-eye")]
    [InlineData(ShotEnding.Face, 7, true, "Ring 7")]
    [InlineData(ShotEnding.Face, 7, false, "7环")]
    [InlineData(ShotEnding.Face, 0, false, "脱靶")]
    [InlineData(ShotEnding.Missed, 0, true, "Miss")]
    [InlineData(ShotEnding.Animal, 0, true, "Boar")]
    [InlineData(ShotEnding.Animal, 0, false, "野猪")]
    public void The_result_names_the_ring_the_bulls_eye_or_the_animal(ShotEnding ending, int ring, bool english, string shown) =>
        Assert.Equal(shown, ShotCard.ResultText(new ShotFacts { ending = ending, ring = ring, animal = AnimalType.pig }, english));

    /// <summary>
    /// Ending and ring match the bull's-eye row above; only the face differs, so the face alone
    /// must change the wording.
    /// </summary>
    [Theory]
    [InlineData(true, "Ring 11")]
    [InlineData(false, "11环")]
    public void A_knock_down_targets_eleven_is_named_as_a_ring_not_a_bulls_eye(bool english, string shown) =>
        Assert.Equal(shown, ShotCard.ResultText(new ShotFacts { ending = ShotEnding.Face, face = FaceKind.KnockDown, ring = 11 }, english));

    /// <summary>
    /// Walks the enum itself, so an AnimalType added without a name fails here.
    /// </summary>
    [Fact]
    public void Every_kind_of_animal_has_a_name_in_both_languages() =>
        Assert.All(Enum.GetValues<AnimalType>(), type => Assert.True(AnimalNames.Has(type), $"{type} has no name"));
}
