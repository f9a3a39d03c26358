namespace Fletchwood.Game.Tests.Scenarios;

public sealed class WindShotTests : IDisposable
{
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_wind_turns_the_arrow_once_after_launch_by_its_arithmetic_and_the_bar_shows_it()
    {
        // Forest level 8 blows 125 to 249: a breeze of factor 1 or 2, of which the first arrow resists 100.
        _run.Enter(_run.Level(1, 8));
        _run.StartPlaying();
        Wind wind = EngineObject.FindObjectOfType<Wind>()!;
        Assert.InRange(Math.Abs(wind.windStrength), 125, 249);
        int factor = Math.Abs(wind.windStrength) < 200 ? 1 : 2;
        Assert.Equal((factor, WindType.Breeze), (wind.WindFactor, wind.windType));
        string side = wind.isLeft ? "WindLeft" : "WindRight";
        string other = wind.isLeft ? "WindRight" : "WindLeft";
        Assert.Equal(factor, ShownSegments(side));
        Assert.Equal(0, ShownSegments(other));
        Assert.True(GameObject.Find("Announcement0")!.ActiveSelf, "the first breeze is announced");

        var requests = new List<Vector3>();
        CallBack<Vector3> onForce = requests.Add;
        EventCenter.AddListener(EventType.WindForce, onForce);
        try
        {
            _run.DragAndRelease(0f, _run.PixelsUpFor(1f, 30), 30);
            _run.Host.StepUntil(() => requests.Count > 0, 5, "the wind's push");
            Rigidbody arrow = _run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!.ArrowPos!.GetComponent<Rigidbody>()!;

            float s = Math.Abs(wind.windStrength);
            float k = (s - _run.Game.resistance_Wind) / s;
            Vector3 push = new Vector3(0f, 0f, wind.isLeft ? -1f : 1f) * factor * k;
            Vector3 expected = (requests[0] + push).Normalized() * ArrowTuning.Speed;
            Assert.True(Vector3.Distance(expected, arrow.Velocity) < 1e-3f, $"velocity {arrow.Velocity}, expected {expected}");
            float turned = MathF.Acos(Math.Clamp(Vector3.Dot(requests[0].Normalized(), arrow.Velocity.Normalized()), -1f, 1f)) * Mathf.Rad2Deg;
            Assert.InRange(turned, 0.1f, 2f);
            Assert.Equal(ArrowTuning.Speed, arrow.Velocity.Length(), 3);

            _run.Host.Step(5);
            Assert.Single(requests);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.WindForce, onForce);
        }
    }

    private static int ShownSegments(string bar) =>
        GameObject.Find(bar)!.Transform.Children.Count(segment => segment.GameObject.ActiveSelf);
}
