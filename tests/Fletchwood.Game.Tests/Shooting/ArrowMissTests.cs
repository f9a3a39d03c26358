/*
 * Shoots arrows that score nothing, one down into the ground and one up into the air, and reads
 * the result from the run's Shown list and the play manager's missAimNum. The constructor enters a
 * level and starts play, so each test begins ready for a shot. Shown and missAimNum build up over
 * a test, so the checks after the second shot cover both shots together.
 */
namespace Fletchwood.Game.Tests.Shooting;

/// <summary>Arrows that meet nothing scoring, on the test level: where a miss shows a "0", and the time-out under a pause.</summary>
public sealed class ArrowMissTests : IDisposable
{
    private readonly LevelRun _run = new(testLevel: true);

    public ArrowMissTests()
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
    }

    public void Dispose() => _run.Dispose();

    private void ShootUp(float degrees) => _run.DragAndRelease(0f, _run.PixelsUpFor(degrees, 60), 60);

    [Theory]
    // level type → a "0" on the ground, a "0" at the time-out
    [InlineData(2, true, true)]
    [InlineData(6, true, true)]
    [InlineData(4, false, true)]
    [InlineData(1, false, false)]
    [InlineData(5, false, false)]
    public void Misses_show_a_0_only_in_the_level_types_that_show_one(int type, bool onGround, bool atTimeOut)
    {
        _run.Game.LevelType = type;
        // One animal and 100 seconds left keep the level from being used up when the camera
        // returns after the first shot, whichever type is under test.
        _run.Play.animalNum = 1;
        _run.Play.countTime = 100f;
        ShootUp(-8f);
        _run.WaitForResolution();
        _run.Host.Step();
        Assert.Equal(onGround ? new[] { 0 } : Array.Empty<int>(), _run.Shown);

        _run.WaitUntilReady();
        ShootUp(25f);
        _run.WaitForResolution();
        _run.Host.Step();
        // Counts both shots: type 2 gives 1 + 1 = 2, type 4 gives 0 + 1 = 1, type 1 gives 0, yet
        // missAimNum is 2 in each case.
        Assert.Equal((onGround ? 1 : 0) + (atTimeOut ? 1 : 0), _run.Shown.Count);
        Assert.Equal(2, _run.Play.missAimNum);
    }

    [Fact]
    public void A_pause_stops_the_arrows_time_out_and_its_flight()
    {
        ShootUp(25f);
        _run.Host.StepSeconds(1f);
        Arrow arrow = _run.LastArrow.GetComponent<Arrow>()!;
        float left = arrow.liveTime;
        Vector3 where = arrow.Transform.Position;
        Time.TimeScale = 0f;
        _run.Host.StepSeconds(5f);
        Assert.True(_run.Play.isShoot);
        Assert.Equal((left, where), (arrow.liveTime, arrow.Transform.Position));
        Time.TimeScale = 1f;
        int frames = _run.WaitForResolution();
        // The frames run after the pause must add up to the time left before it, so the five
        // paused seconds cost the arrow nothing.
        Assert.InRange(frames * _run.Host.FrameTime, left - 0.05f, left + 0.05f);
    }
}
