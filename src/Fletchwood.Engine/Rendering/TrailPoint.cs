namespace Fletchwood.Engine;

/// <summary>A point a trail passed and the game time it was laid.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
