namespace Fletchwood.Game;

/// <summary>
/// The ground of a region scene: the drawn tiles and far hills in the ground's local frame, the ground collider
/// on the ground layer (sampled from the same heights, in world axes), and the baked walkable surface of the
/// hunting ground.
/// </summary>
public static class LevelTerrain
{
    /// <summary>The layer arrows meet the ground on.</summary>
    public const int GroundLayer = 14;

    /// <summary>The name of the object carrying the ground collider.</summary>
    public const string GroundName = "Ground";

    public const float DrawnRadius = 170f;
    public const float TileSize = 34f;
    public const float NearCell = 2f;
    public const float FarCell = 8.5f;
    public const float LodDistance = 50f;

    /// <summary>The collider covers a square this far round the stand, in cells of <see cref="ColliderCell"/>.</summary>
    public const float ColliderHalfSize = 170f;

    public const float ColliderCell = 2f;

    // Columns of tiles built between two frames of the loading screen: made on all cores, the whole ground is
    // about a frame's worth of work.
    private const int ColumnsPerSlice = 10;

    public const float NavCell = 0.5f;
    public const float NavMaxSlope = 30f;
    public const float NavAgentRadius = 0.6f;

    /// <summary>Builds the drawn ground under <paramref name="parent"/> (the ground's local frame); yields its progress every few columns of tiles.</summary>
    public static IEnumerable<float> BuildDrawn(LevelGround ground, Material lit, Func<float, float, float> shadeAt, Transform parent)
    {
        int tiles = (int)(DrawnRadius * 2f / TileSize);
        for (int first = 0; first < tiles; first += ColumnsPerSlice)
        {
            // The tiles' meshes are plain arithmetic over the ground's heights: a slice of them is made on all cores.
            int columns = Math.Min(ColumnsPerSlice, tiles - first);
            var near = new Mesh[columns * tiles];
            var far = new Mesh[columns * tiles];
            Parallel.For(0, near.Length, k =>
            {
                float x0 = -DrawnRadius + (first + k / tiles) * TileSize, z0 = -DrawnRadius + k % tiles * TileSize;
                near[k] = TerrainArt.Tile(ground.Ground, x0, z0, TileSize, NearCell, DrawnRadius, shadeAt);
                far[k] = near[k].TriangleCount > 0 ? TerrainArt.Tile(ground.Ground, x0, z0, TileSize, FarCell, DrawnRadius, shadeAt) : near[k];
            });
            for (int k = 0; k < near.Length; k++)
            {
                if (near[k].TriangleCount > 0)
                {
                    MeshRenderer renderer = SceneArt.AddStatic($"Ground {first + k / tiles},{k % tiles}", near[k], lit, parent, Vector3.Zero, Quaternion.Identity, 1f);
                    renderer.LodMesh = far[k];
                    renderer.LodDistance = LodDistance;
                }
            }
            yield return (first + columns) / (float)tiles;
        }
        Mesh[] hills = TerrainArt.FarHills(ground.Ground, DrawnRadius - 20f, 1400f, 16, 10, 14);
        for (int i = 0; i < hills.Length; i++)
        {
            SceneArt.AddStatic($"Far Hills {i + 1}", hills[i], lit, parent, Vector3.Zero, Quaternion.Identity, 1f);
        }
    }

    /// <summary>The ground collider: a height grid in world axes round the stand, on <see cref="GroundLayer"/>.</summary>
    public static GameObject BuildCollider(LevelGround ground)
    {
        int samples = (int)(ColliderHalfSize * 2f / ColliderCell) + 1;
        var min = new Vector2(ground.Origin.X - ColliderHalfSize, ground.Origin.Z - ColliderHalfSize);
        var heights = new float[samples, samples];
        for (int row = 0; row < samples; row++)
        {
            for (int column = 0; column < samples; column++)
            {
                heights[row, column] = ground.WorldHeight(min.X + column * ColliderCell, min.Y + row * ColliderCell);
            }
        }
        var go = new GameObject(GroundName) { Layer = GroundLayer };
        go.Transform.Position = new Vector3(min.X, 0f, min.Y);
        go.AddComponent<TerrainCollider>().SetHeights(heights, new Vector2(ColliderCell, ColliderCell));
        return go;
    }

    /// <summary>
    /// Bakes the walkable surface over the box round the hunting ground (with a margin; the band is turned a few
    /// degrees in the world's axes, so the box's corners reach a little past it) and registers it for the scene
    /// being built.
    /// </summary>
    public static NavSurface BakeHuntingGround(LevelGround ground)
    {
        int region = ground.Style.Region;
        float reach = HuntingGround.HalfWidth + LevelGround.FlatMargin;
        Vector3[] corners =
        {
            HuntingGround.Point(region, HuntingGround.Near - LevelGround.FlatMargin, -reach),
            HuntingGround.Point(region, HuntingGround.Near - LevelGround.FlatMargin, reach),
            HuntingGround.Point(region, HuntingGround.Far + LevelGround.FlatMargin, -reach),
            HuntingGround.Point(region, HuntingGround.Far + LevelGround.FlatMargin, reach),
        };
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Z));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Z));
        NavSurface surface = NavSurface.Bake(
            new NavBakeSettings { Min = min, Size = max - min, CellSize = NavCell, MaxSlope = NavMaxSlope, AgentRadius = NavAgentRadius },
            ground.WorldHeight);
        NavMesh.AddSurface(surface);
        return surface;
    }
}
