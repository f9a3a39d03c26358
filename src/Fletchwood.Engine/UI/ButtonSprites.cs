namespace Fletchwood.Engine;

/// <summary>The sprites a sprite-swap button shows when pressed and when disabled (null keeps the normal sprite).</summary>
public readonly record struct ButtonSprites(Sprite? Highlighted, Sprite? Pressed, Sprite? Disabled);
