namespace Fletchwood.Game;

/// <summary>Runs an action once, after every object of its scene has had its first frame's start (test scenes stage their screens with it).</summary>
public sealed class StartAction : Component
{
    public Action? action;

    protected override void Start() => Invoke(() => action?.Invoke(), 0f);
}
