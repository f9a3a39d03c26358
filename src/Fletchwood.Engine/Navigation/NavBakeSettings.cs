namespace Fletchwood.Engine;

/// <summary>
/// What a walkable surface is baked from besides the terrain and its obstacles: the rectangle of ground it
/// covers (x and z in metres), the grid resolution, the steepest slope an agent climbs, the agents' radius
/// (every obstacle, slope and edge is kept at least this far from the surface) and an optional water line.
/// </summary>
public sealed class NavBakeSettings
{
    /// <summary>The largest grid a bake accepts, in cells (a 2 km square at 0.5 m).</summary>
    public const int MaxCells = 16_000_000;

    /// <summary>The corner of the covered rectangle with the smallest x and z (Vector2.X is x, Vector2.Y is z).</summary>
    public Vector2 Min { get; init; }

    /// <summary>Width (x) and depth (z) of the covered rectangle in metres.</summary>
    public Vector2 Size { get; init; } = new(100f, 100f);

    /// <summary>Side of one grid cell in metres; paths and nearest points are exact to about this much.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>The steepest walkable ground in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>How far agents' centres keep from obstacles, steep ground, water and the edge of the rectangle.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Ground lower than this (a lake's water line) is not walkable.</summary>
    public float MinWalkableHeight { get; init; } = float.NegativeInfinity;

    /// <summary>Throws when the settings cannot describe a surface.</summary>
    internal void Validate()
    {
        if (!(CellSize > 0f) || float.IsInfinity(CellSize))
        {
            throw new ArgumentException($"The cell size must be a positive number of metres, not {CellSize}.");
        }
        if (!(Size.X > 0f) || !(Size.Y > 0f) || float.IsInfinity(Size.X) || float.IsInfinity(Size.Y))
        {
            throw new ArgumentException($"The surface needs a positive width and depth, not {Size.X} x {Size.Y}.");
        }
        if (!float.IsFinite(Min.X) || !float.IsFinite(Min.Y))
        {
            throw new ArgumentException($"The surface's corner must be a finite point, not ({Min.X}, {Min.Y}).");
        }
        if (!(MaxSlope > 0f) || MaxSlope > 90f)
        {
            throw new ArgumentException($"The steepest walkable slope is between 0 and 90 degrees, not {MaxSlope}.");
        }
        if (!(AgentRadius >= 0f) || float.IsInfinity(AgentRadius))
        {
            throw new ArgumentException($"The agent radius must be 0 or more metres, not {AgentRadius}.");
        }
        double cells = Math.Ceiling(Size.X / CellSize) * Math.Ceiling(Size.Y / CellSize);
        if (cells > MaxCells)
        {
            throw new ArgumentException(
                $"A {Size.X} x {Size.Y} m surface at {CellSize} m cells needs {cells:0} cells, more than the {MaxCells} allowed; use larger cells.");
        }
    }
}
