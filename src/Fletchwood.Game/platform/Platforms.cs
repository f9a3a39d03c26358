namespace Fletchwood.Game;

/// <summary>Which host the bridge talks to.</summary>
public enum Platforms
{
    EDITOR = 0,
    ANDROID = 1,
    IOS = 2,
}
