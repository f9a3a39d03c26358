namespace Fletchwood.Game.Tests.Support;

/// <summary>One-pixel sprites for widget fixtures: the tests tell the pictures apart by name.</summary>
public static class PlainSprite
{
    public static Sprite Named(string name) => new(name, new UITexture(name, 1, 1));
}
