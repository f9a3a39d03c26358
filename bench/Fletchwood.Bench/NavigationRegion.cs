namespace Fletchwood.Bench;

/// <summary>
/// A region the size of the game's: 400 x 400 m of rolling ground with a steep ridge, a lake, a wood of
/// trees, rocks and a few huts, built from a fixed seed so that every run bakes the same surface.
/// </summary>
internal static class NavigationRegion
{
    public const float Half = 200f;

    public static float Height(float x, float z)
    {
        float rolling = 3f * MathF.Sin(x * 0.021f) * MathF.Cos(z * 0.017f) + 1.2f * MathF.Sin(x * 0.11f + z * 0.07f);
        float ridge = 18f * MathF.Max(0f, 1f - MathF.Abs(x - 60f) / 12f) * (MathF.Abs(z) < 30f ? 0f : 1f);
        float lake = -6f * MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x, z), new Vector2(-90f, 80f)) / 35f);
        return rolling + ridge + lake;
    }

    public static NavBakeSettings Settings(float cellSize) => new()
    {
        Min = new Vector2(-Half, -Half),
        Size = new Vector2(2f * Half, 2f * Half),
        CellSize = cellSize,
        MaxSlope = 40f,
        AgentRadius = 0.6f,
        MinWalkableHeight = -2.5f,
    };

    public static List<NavObstacle> Obstacles()
    {
        var random = new System.Random(7);
        var obstacles = new List<NavObstacle>();
        for (int i = 0; i < 2500; i++)
        {
            obstacles.Add(NavObstacle.Circle(RandomPoint(random), 0.25f + random.NextSingle() * 0.5f)); // trees
        }
        for (int i = 0; i < 300; i++)
        {
            obstacles.Add(NavObstacle.Circle(RandomPoint(random), 0.8f + random.NextSingle() * 2.5f)); // rocks
        }
        for (int i = 0; i < 12; i++)
        {
            obstacles.Add(NavObstacle.Box(RandomPoint(random), new Vector2(2f + random.NextSingle() * 3f, 3f + random.NextSingle() * 3f), random.NextSingle() * 360f));
        }
        var marsh = new List<Vector2>();
        for (int i = 0; i < 40; i++)
        {
            float angle = i * MathF.Tau / 40f;
            float radius = 20f + 6f * MathF.Sin(3f * angle);
            marsh.Add(new Vector2(110f + radius * MathF.Cos(angle), -120f + radius * MathF.Sin(angle)));
        }
        obstacles.Add(NavObstacle.Area(marsh));
        return obstacles;
    }

    public static Vector3 RandomPoint(System.Random random, float half = Half - 5f) =>
        new(random.NextSingle() * 2f * half - half, 0f, random.NextSingle() * 2f * half - half);
}
