/*
 * Scatters plants and rocks by trial: numbered attempts draw a spot from seeded noise, tests
 * reject unsuitable ones, and each loop ends at the style's count or at a cap on attempts. The
 * constructor settles the trees first and makes the shade from that same list, so ShadeAt can
 * answer before any object exists. Build then draws those trees where they were shaded and adds
 * bushes, rocks and tufts, which have no part in the shade. Positions are in the ground's local
 * frame, so the parent given to Build must be that frame.
 */
namespace Fletchwood.Game;

/// <summary>
/// The woods round a forest or snow clearing: trees (pines on the slopes, broadleaves and birches on the
/// valley floor, or snowy firs in the snow), bushes, rocks, and tufts near the stand. Nothing stands on the
/// open ground in front of the stand, so the lane and the hunting ground stay clear.
/// </summary>
public sealed class WoodsScenery : IRegionScenery
{
    /// <summary>Trees keep this far from the open ground's edge, and this far from each other.</summary>
    public const float TreeMargin = 3f;

    /// <summary>
    /// Also the side of a grid cell in PlaceTrees; IsClear relies on the two being equal.
    /// </summary>
    public const float TreeSpacing = 4.4f;

    /// <summary>Trees stand within this distance of the stand.</summary>
    public const float TreeReach = 160f;

    public const float PlantLodDistance = 38f;
    public const float TuftCullDistance = 26f;

    private readonly LevelGround _ground;
    /// <summary>
    /// Filled once in the constructor and shared by the shade and Build; changing it between the
    /// two would part the trees from their shading.
    /// </summary>
    private readonly List<(Vector3 Position, float Radius)> _trees;
    private readonly TreeShade _shade;

    public WoodsScenery(LevelGround ground)
    {
        _ground = ground;
        _trees = PlaceTrees(ground);
        _shade = new TreeShade(_trees);
    }

    public float ShadeAt(float x, float z) => _shade.At(x, z);

    public void Build(Material lit, Transform parent)
    {
        BuildWoods(_ground, _trees, lit, parent);
        BuildTufts(_ground, lit, parent);
    }

    // Where the trees stand, in the ground's local frame, with their crown radius: for the ground's shading and for placing.
    private static List<(Vector3 Position, float Radius)> PlaceTrees(LevelGround ground)
    {
        RegionStyle style = ground.Style;
        var noise = new ValueNoise(style.Seed * 13);
        var placed = new List<(Vector3, float)>();
        var grid = new Dictionary<(int, int), List<Vector2>>();
        // The cap ends the search when the ground is too crowded to fit TreeCount, so fewer trees
        // may come back.
        for (int attempt = 0; placed.Count < style.TreeCount && attempt < 200000; attempt++)
        {
            // The square root evens out the density over the disc, since outer rings have more
            // area: a draw of 0.25 gives 0.5 * 150 + 10 = 85 m. No tree stands nearer than 10 m.
            float r = MathF.Sqrt(noise.Hash(attempt, 1)) * (TreeReach - 10f) + 10f;
            float angle = noise.Hash(attempt, 2) * MathF.Tau;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            if (ground.IsOpen(x, z, TreeMargin))
            {
                continue;
            }
            // The woods crowd the clearing's edge and thin out up the slopes.
            float fromEdge = MathF.Max(MathF.Abs(z) - HuntingGround.HalfWidth, x - HuntingGround.Far);
            // The chance of keeping a spot falls from 1 at the edge to 0.65 at 45 m and 0.3 at 90
            // m. Straight behind the stand fromEdge is negative, and nothing is thinned there.
            if (noise.Hash(attempt, 3) > Mathf.Lerp(1f, 0.3f, fromEdge / 90f))
            {
                continue;
            }
            // Floor, not a bare cast, which would round towards zero and merge the cells on either
            // side of it: x = -1 belongs in cell -1, not 0.
            var cell = ((int)MathF.Floor(x / TreeSpacing), (int)MathF.Floor(z / TreeSpacing));
            if (!IsClear(grid, cell, new Vector2(x, z)))
            {
                continue;
            }
            if (!grid.TryGetValue(cell, out List<Vector2>? list))
            {
                grid[cell] = list = new List<Vector2>();
            }
            list.Add(new Vector2(x, z));
            // The height is stored with the spot because BuildWoods uses it to choose the kind of
            // tree. The crown radius is the same for all, whatever scale the tree is later drawn
            // at.
            placed.Add((new Vector3(x, ground.Ground.Height(x, z), z), 2.4f));
        }
        return placed;
    }

    /// <summary>
    /// Looking at the cell and its eight neighbours is enough, because a point two cells away is at
    /// least one whole TreeSpacing off. A tree at exactly that distance is accepted.
    /// </summary>
    private static bool IsClear(Dictionary<(int, int), List<Vector2>> grid, (int X, int Z) cell, Vector2 p)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                if (grid.TryGetValue((cell.X + dx, cell.Z + dz), out List<Vector2>? list) && list.Any(q => Vector2.DistanceSquared(p, q) < TreeSpacing * TreeSpacing))
                {
                    return false;
                }
            }
        }
        return true;
    }

    // The trees, bushes and rocks.
    private static void BuildWoods(LevelGround ground, List<(Vector3 Position, float Radius)> trees, Material lit, Transform parent)
    {
        RegionStyle style = ground.Style;
        var noise = new ValueNoise(style.Seed * 29);
        (Mesh Near, Mesh Far)[] pines = Enumerable.Range(0, 8)
            .Select(i => style.Land == RegionLand.Snow ? (SnowArt.SnowyPine(i), SnowArt.SnowyPine(i, far: true)) : (TreeArt.Pine(i), TreeArt.Pine(i, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] broadleaves = Enumerable.Range(0, 8).Select(i => (TreeArt.Broadleaf(100 + i, autumn: i >= 6), TreeArt.Broadleaf(100 + i, autumn: i >= 6, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] birches = Enumerable.Range(0, 4).Select(i => (TreeArt.Birch(200 + i), TreeArt.Birch(200 + i, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] bushes = Enumerable.Range(0, 6).Select(i => (TreeArt.Bush(300 + i), TreeArt.Bush(300 + i, far: true))).ToArray();
        Mesh[] rocks = Enumerable.Range(0, 6).Select(i => style.Land == RegionLand.Snow ? SnowArt.SnowyBoulder(400 + i) : RockArt.Boulder(400 + i)).ToArray();

        var woods = SceneArt.AddEmpty("Woods", parent, Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < trees.Count; i++)
        {
            Vector3 p = trees[i].Position;
            // One draw picks among three kinds. With PineShare 0.4 at height 6 the pine chance is
            // 0.4 + 0.2 = 0.6; broadleaves then take draws up to 0.6 + 0.4 * 0.7 = 0.88, and
            // birches the rest.
            float kind = noise.Hash(i, 1);
            // Pines take the slopes, broadleaves and birches the valley floor.
            float pineChance = Mathf.Clamp01(style.PineShare + p.Y / 30f);
            (Mesh Near, Mesh Far)[] family = kind < pineChance ? pines : kind < pineChance + (1f - pineChance) * 0.7f ? broadleaves : birches;
            (Mesh near, Mesh far) = family[(int)(noise.Hash(i, 2) * family.Length) % family.Length];
            float scale = 0.8f + noise.Hash(i, 3) * 0.55f;
            // Sunk by 0.1 so that the foot stays in the ground where it slopes.
            MeshRenderer tree = SceneArt.AddStatic($"Tree {i}", near, lit, woods.Transform, p - new Vector3(0f, 0.1f, 0f), Quat.Euler(0f, noise.Hash(i, 4) * 360f, 0f), scale);
            tree.LodMesh = far;
            tree.LodDistance = PlantLodDistance;
        }

        int bushCount = 0, rockCount = 0;
        // Bushes and rocks share one run of attempts, which goes on until both counts are met or
        // the cap is reached.
        for (int attempt = 0; attempt < 8000 && (bushCount < style.BushCount || rockCount < style.RockCount); attempt++)
        {
            float x = (noise.Hash(attempt, 10) * 2f - 1f) * 130f, z = (noise.Hash(attempt, 11) * 2f - 1f) * 130f;
            if (ground.IsOpen(x, z, 1f) || x * x + z * z < 36f)
            {
                continue;
            }
            var position = new Vector3(x, ground.Ground.Height(x, z), z);
            Quaternion turn = Quat.Euler(0f, noise.Hash(attempt, 12) * 360f, 0f);
            float nearEdge = MathF.Abs(MathF.Abs(z) - HuntingGround.HalfWidth);
            // Bushes are likeliest along the clearing's long sides: 0.9 at the edge, 0.525 at 20
            // m, 0.15 at 40 m. A spot that fails this draw, or comes after the bushes are
            // complete, is offered to the rocks.
            if (bushCount < style.BushCount && noise.Hash(attempt, 13) < Mathf.Lerp(0.9f, 0.15f, nearEdge / 40f))
            {
                (Mesh near, Mesh far) = bushes[attempt % bushes.Length];
                MeshRenderer bush = SceneArt.AddStatic($"Bush {bushCount++}", near, lit, woods.Transform, position, turn, 0.7f + noise.Hash(attempt, 14) * 0.7f);
                bush.LodMesh = far;
                bush.LodDistance = PlantLodDistance;
            }
            else if (rockCount < style.RockCount && noise.Hash(attempt, 15) < 0.4f)
            {
                SceneArt.AddStatic($"Rock {rockCount++}", rocks[attempt % rocks.Length], lit, woods.Transform, position, turn, 0.6f + noise.Hash(attempt, 16) * 1.8f);
            }
        }
    }

    // Tufts and flowers round the stand and along the clearing, where the ground is seen up close.
    private static void BuildTufts(LevelGround ground, Material lit, Transform parent)
    {
        RegionStyle style = ground.Style;
        // Leaves before the tuft meshes and the Meadow object are made for nothing.
        if (style.TuftCount == 0)
        {
            return;
        }
        var noise = new ValueNoise(style.Seed * 41);
        Mesh[] tufts = Enumerable.Range(0, 10).Select(i => GrassArt.Tuft(500 + i, flowers: i % 4 == 0)).ToArray();
        var meadow = SceneArt.AddEmpty("Meadow", parent, Vector3.Zero, Quaternion.Identity);
        int count = 0;
        for (int attempt = 0; attempt < 30000 && count < style.TuftCount; attempt++)
        {
            // The power draws tufts in towards the stand: a draw of 0.5 becomes about 0.41, so r
            // is near 14.7 m instead of 17.5. The range is 2.5 to 32.5 m.
            float r = 2.5f + MathF.Pow(noise.Hash(attempt, 1), 1.3f) * 30f;
            float angle = noise.Hash(attempt, 2) * MathF.Tau;
            // Unlike trees, bushes and rocks, tufts are not tested with IsOpen, so they do grow on
            // the open ground; only the narrow strip ahead of the stand loses about nine in ten.
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            // The lane itself stays trodden.
            if (MathF.Abs(z) < 1.6f && x > 0f && noise.Hash(attempt, 3) < 0.9f)
            {
                continue;
            }
            var position = new Vector3(x, ground.Ground.Height(x, z) - 0.03f, z);
            SceneArt.AddStatic($"Tuft {count++}", tufts[attempt % tufts.Length], lit, meadow.Transform, position, Quat.Euler(0f, noise.Hash(attempt, 4) * 360f, 0f), 0.6f + noise.Hash(attempt, 5) * 0.5f)
                .CullDistance = TuftCullDistance;
        }
    }
}
