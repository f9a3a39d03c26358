namespace Fletchwood.Game.Tests.Scenarios;

public sealed class ForestTargetLevelTests : IDisposable
{
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_bulls_eye_shows_11_adds_10_and_the_camera_flies_to_the_target_and_back()
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        Assert.Equal(5, _run.Play.arrowNum);

        _run.ShootAtBullsEye();
        Assert.Equal(4, _run.Play.arrowNum);
        _run.WaitForResolution();
        _run.Host.Step();

        Assert.Equal(new[] { 11 }, _run.Shown);
        Assert.Equal(10, _run.Play.scoreTotal);
        Assert.Equal((1, 1, 1), (_run.Play.elevenRingNum, _run.Play.tenRingNum, _run.Play.nineRingNum));
        Assert.Equal(1, _run.Game.shootBlankNum);

        // The close view: a 1 s move to 5.5 units in front of the marker and 1 below, then the return 2.5 s after the hit.
        Transform marker = _run.FindTarget().GetChild(0);
        Vector3 closeView = marker.Position - 5.5f * marker.Up - 1f * marker.Forward;
        Assert.Equal(1, ((DesktopHost)Nativebridge.Instance.currentActivity!).Vibrations);
        _run.Host.StepSeconds(1.1f);
        Assert.True(Vector3.Distance(closeView, _run.CameraTransform.Position) < 1e-3f, $"camera at {_run.CameraTransform.Position}, close view {closeView}");
        Vector3 toMarker = marker.Position - closeView;
        toMarker.Y = 0f;
        Assert.True(Vector3.Dot(_run.CameraTransform.Forward, toMarker.Normalized()) > 0.99f, "the close view faces the target");
        _run.Host.StepSeconds(1.3f);
        Assert.False(_run.Director.Player!.ActiveSelf);
        _run.Host.StepSeconds(0.15f);
        Assert.True(_run.Director.Player!.ActiveSelf);
        _run.WaitUntilReady();
        Assert.Equal(_run.Rig.Transform.Position, _run.CameraTransform.Position);
    }
}
