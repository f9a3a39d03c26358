namespace Fletchwood.Engine.Tests.Navigation;

/// <summary>Small terrains and obstacles the navigation tests are built on.</summary>
internal static class Ground
{
    public const float Cell = 0.5f;
    public const float Radius = 0.5f;

    /// <summary>Bake settings for a square of <paramref name="half"/> metres each way round the origin.</summary>
    public static NavBakeSettings Square(float half = 50f, float maxSlope = 45f, float minHeight = float.NegativeInfinity) => new()
    {
        Min = new Vector2(-half, -half),
        Size = new Vector2(2f * half, 2f * half),
        CellSize = Cell,
        AgentRadius = Radius,
        MaxSlope = maxSlope,
        MinWalkableHeight = minHeight,
    };

    public static float Flat(float x, float z) => 0f;

    public static NavSurface FlatWith(params NavObstacle[] obstacles) => NavSurface.Bake(Square(), Flat, obstacles);

    /// <summary>The names <see cref="Named"/> knows, for the tests that go round each.</summary>
    public static TheoryData<string> Obstacles => new("rock", "thin tree", "wall", "turned hut", "pond");

    /// <summary>A named obstacle standing between (-10, 0) and (10, 0).</summary>
    public static NavObstacle Named(string name) => name switch
    {
        "rock" => NavObstacle.Circle(Vector3.Zero, 3f),
        "thin tree" => NavObstacle.Circle(Vector3.Zero, 0.1f),
        "wall" => NavObstacle.Box(Vector3.Zero, new Vector2(0.25f, 8f)),
        "turned hut" => NavObstacle.Box(new Vector3(0f, 0f, 1f), new Vector2(2f, 5f), 35f),
        "pond" => NavObstacle.Area(Circle(new Vector2(0f, 0f), 4f, 24)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>A closed outline of <paramref name="points"/> points round a circle.</summary>
    public static Vector2[] Circle(Vector2 centre, float radius, int points)
    {
        var outline = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float angle = i * MathF.Tau / points;
            outline[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return outline;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(Flat(a), Flat(b));
}
