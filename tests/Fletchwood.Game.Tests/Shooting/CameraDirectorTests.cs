/*
 * Drives the camera through broadcast events and checks the shake, the return from a hit, the
 * hand-over to the end check and the bird watch. A DrawBow broadcast is the sign that the player
 * may shoot again, so the tests compare the _draws counter before and after an event. CheckEnds on
 * the run counts the opposite outcome, where the return ends the level. Tests that need a level
 * enter it and start play first, then overwrite the game's and the play manager's fields just
 * before the broadcast.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class CameraDirectorTests : IDisposable
{
    private readonly LevelRun _run = new(testLevel: true);
    private int _draws;
    private readonly CallBack _onDraw;

    public CameraDirectorTests()
    {
        // The lambda is kept in a field because Dispose must hand RemoveListener the same
        // delegate; a second lambda with the same body would not match it.
        _onDraw = () => _draws++;
        EventCenter.AddListener(EventType.DrawBow, _onDraw);
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.DrawBow, _onDraw);
        _run.Dispose();
    }

    [Fact]
    public void A_vibration_shakes_the_camera_briefly_and_leaves_it_where_it_was()
    {
        var view = new GameObject("View");
        view.Transform.Position = new Vector3(1f, 2f, 3f);
        CameraShake shake = view.AddComponent<CameraShake>();
        _run.Host.Step();
        Nativebridge.Instance.ShowVib();
        _run.Host.Step(3);
        Assert.NotEqual(Vector3.Zero, shake.Offset);
        // 1.8 lies just above the square root of 3 (about 1.732), so the bound still holds when
        // the offset reaches Amplitude on all three axes at once.
        Assert.True(Vector3.Distance(view.Transform.Position, new Vector3(1f, 2f, 3f)) <= CameraShake.Amplitude * 1.8f);
        _run.Host.StepSeconds(DesktopHost.ShakeLength + 0.05f);
        Assert.Equal(Vector3.Zero, shake.Offset);
        Assert.Equal(new Vector3(1f, 2f, 3f), view.Transform.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void In_animal_levels_a_hit_returns_at_once_at_normal_speed(int type)
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        _run.Game.LevelType = type;
        _run.Play.countTime = 50f;
        _run.Play.animalNum = 2;
        // Starting from slow motion makes the check for 1 below prove that the hit resets the time
        // scale.
        Time.TimeScale = 0.3f;
        int before = _draws;
        EventCenter.Broadcast(EventType.LookAtTarget, new GameObject("Deer"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(before + 1, _draws);
        Assert.Equal(0, _run.CheckEnds);
    }

    [Theory]
    // level type, arrows, seconds left, animals → the return ends the level
    [InlineData(2, 0, 1f, 1, true)]
    [InlineData(2, 1, 1f, 1, false)]
    [InlineData(4, 3, -0.01f, 0, true)]
    [InlineData(5, 3, 0f, 0, true)]
    [InlineData(5, 3, 4f, 0, false)]
    [InlineData(1, 2, 1f, 0, true)]
    [InlineData(1, 0, 1f, 3, true)]
    [InlineData(1, 2, 1f, 3, false)]
    public void The_return_hands_over_to_the_end_check_when_the_level_is_used_up(int type, int arrows, float secondsLeft, int animals, bool ends)
    {
        // The cases show what uses a level up: no arrows in type 2, time at or below zero in types
        // 4 and 5, no arrows or no animals in type 1. Type 4 with 3 arrows and -0.01 seconds ends,
        // while type 5 with 4 seconds left goes on without animals.
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        _run.Game.LevelType = type;
        (_run.Play.arrowNum, _run.Play.countTime, _run.Play.animalNum) = (arrows, secondsLeft, animals);
        int before = _draws;
        EventCenter.Broadcast(EventType.CameraComeBack);
        Assert.Equal(ends ? 1 : 0, _run.CheckEnds);
        Assert.Equal(ends ? before : before + 1, _draws);
        Assert.Equal(ends ? PlayerGameState.NotReady : PlayerGameState.Ready, _run.Rig.playerGameState);
    }

    [Theory]
    [InlineData(1, 280f)]
    [InlineData(2, 187.269f)]
    [InlineData(3, 270f)]
    [InlineData(4, 33f)]
    public void The_return_turns_the_rig_back_to_the_regions_start_yaw(int region, float yaw)
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        _run.Game.SceneID = region;
        // Pitch 5 and yaw 33 differ from the start values of regions 1 to 3, which must reset
        // both. Region 4 expects 33 and 5 back, so there the rig stays as it was turned.
        _run.Rig.Transform.EulerAngles = new Vector3(5f, 33f, 0f);
        EventCenter.Broadcast(EventType.CameraComeBack);
        Assert.Equal(yaw, _run.Rig.Transform.EulerAngles.Y, 2);
        Assert.Equal(region <= 3 ? 0f : 5f, _run.Rig.Transform.EulerAngles.X, 2);
    }

    [Fact]
    public void A_close_view_of_something_without_a_marker_returns_instead()
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        int before = _draws;
        // The ground carries no marker to look at, so the extra draw shows that the director went
        // straight to the return.
        EventCenter.Broadcast(EventType.LookAtTarget, GameObject.Find("Ground")!);
        Assert.Equal(before + 1, _draws);
    }

    [Fact]
    public void Each_bird_call_flips_the_watch()
    {
        _run.Enter(_run.Level(1, 1));
        var bird = new GameObject("Crow");
        EventCenter.Broadcast(EventType.CameraLookAtBird, bird);
        Assert.True(_run.Director.isFollowBird);
        Assert.Same(bird, _run.Director.currentLookBird);
        EventCenter.Broadcast(EventType.CameraLookAtBird, bird);
        Assert.False(_run.Director.isFollowBird);
    }
}
