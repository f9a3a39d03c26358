namespace Fletchwood.Game.Tests.Shooting;

public sealed class CloseViewFramingTests
{
    [Theory]
    // region, level: a standing face, a moving face, a drone
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 11)]
    public void A_close_view_shows_the_bulls_eye_low_in_the_view_clear_of_the_ring_pop_up(int region, int level)
    {
        using var run = new LevelRun();
        run.Enter(run.Level(region, level));
        run.StartPlaying();
        GameObject face = (EngineObject.FindObjectOfType<Target>() as Component ?? EngineObject.FindObjectOfType<Target_Drone>())!.GameObject;
        Transform marker = face.Transform.GetChild(0);
        // As after a zoomed release: the camera no longer rides with the bow. The movers are held where they were hit.
        run.Rig.playerGameState = PlayerGameState.NotReady;
        Camera camera = run.Director.GetComponent<Camera>()!;
        camera.FieldOfView = PlayerCtl.ZoomedFieldOfView;
        foreach (Component mover in EngineObject.FindObjectsOfType<Target_Move>().Concat<Component>(EngineObject.FindObjectsOfType<Drone_Move>()))
        {
            mover.Enabled = false;
            mover.GetComponent<Rigidbody>()?.Velocity = Vector3.Zero;
        }
        EventCenter.Broadcast(EventType.LookAtTarget, face);
        run.Host.StepSeconds(CameraController.MoveSeconds + 0.1f);

        Vector3 seen = camera.WorldToScreenPoint(marker.Position);
        float half = Screen.Height / 2f;
        // Screen points count up from the bottom.
        Assert.InRange((half - seen.Y) / half, CameraController.CloseViewMarkerLow - 0.1f, CameraController.CloseViewMarkerLow + 0.1f);
        Assert.InRange(seen.X, Screen.Width * 0.4f, Screen.Width * 0.6f);
        Rect popUp = RectTransform.Of(GameObject.Find("LevelCanvas")!.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.Name == "ScoreUI").GameObject).WorldRect;
        Assert.False(popUp.Contains(new Vector2(seen.X, seen.Y)), $"the bull's-eye at {seen} lies under the ring pop-up {popUp}");
    }
}
