/*
 * Build is an iterator that puts the range together in stages and yields the progress reached
 * after each, so the work between two yields runs only as the caller moves it on. One ForestGround
 * is shared by the stages and gives the height under whatever they place, while its lane keeps
 * plants out of the line of shot. Tree positions are settled before the terrain, because the tiles
 * are coloured with the trees' shade, and the tree meshes follow later at those same positions.
 * Scatter comes from hashing attempt numbers with noise seeded from one constant, so a rebuild
 * gives the same layout. Scenery that stands still goes through AddStatic, whereas the drone is
 * built apart because it moves.
 */
namespace Fletchwood.Game;

/// <summary>
/// A forest archery range that shows off the 3D world: relief and colour on the ground, about 300 trees of
/// three kinds, bushes, rocks and far hills under a clouded sky with haze, a ring target down the lane and a
/// drone hovering beside it, lit by a low sun. The main camera stands where an archer would.
/// </summary>
public sealed class TestScene3D : SceneBuilder
{
    public const string Name = "TestScene3D";

    /// <summary>Name of the object at the centre of the target's rings.</summary>
    public const string BullsEyeName = "BullsEye";

    /// <summary>
    /// An upper bound, not a promise: PlaceTrees gives up after 200000 attempts even if fewer have
    /// found room.
    /// </summary>
    public const int TreeCount = 300;

    private const int TuftCount = 800;

    /// <summary>The ring bounds of the showcase face, from the centre out.</summary>
    public static readonly float[] RingBounds = { 0.075f, 0.154f, 0.309f, 0.466f, 0.627f, 0.789f, 0.952f, 1.108f, 1.299f, 1.489f, 1.681f };

    /// <summary>
    /// Each scatter step multiplies this by its own factor (13, 29 or 41), so that trees, their
    /// looks and the meadow don't draw the same hash sequence.
    /// </summary>
    private const int Seed = 7;
    /// <summary>
    /// Measured along +x from the origin, where the archer stands. Height is y, so the archer's
    /// left is +z.
    /// </summary>
    private const float TargetDistance = 30f;
    private const float FaceCentreHeight = 1.9f;
    /// <summary>
    /// Twice this must be a whole multiple of TileSize, since Build casts the tile count to int:
    /// 320 / 32 gives 10 tiles a side, and a remainder would leave a strip without ground.
    /// </summary>
    private const float GroundHalfSize = 160f;
    private const float TileSize = 32f;
    /// <summary>
    /// Both cell sizes divide TileSize evenly: a tile is 16 cells across near by and 4 across in
    /// its far mesh.
    /// </summary>
    private const float GroundCell = 2f;
    private const float FarGroundCell = 8f;

    // Beyond this distance the ground and the plants draw their simpler stand-ins. Every static thing gets
    // the same distance, stand-in or not, so that a ground cell's whole scenery goes into one batch.
    private const float StandInDistance = 40f;

    // Tufts of grass are not drawn at all beyond this distance.
    private const float TuftCullDistance = 22f;
    private static readonly Vector3 ArcherEye = new(0f, 1.65f, 0f);

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        // The lane runs along x from 4 behind the archer to 14 past the target, so from -4 to 44,
        // and the clearing doesn't end at the rings.
        var ground = new ForestGround(Seed, new GroundLane(new Vector2(-4f, 0f), new Vector2(TargetDistance + 14f, 0f), 6f));
        var lit = new Material("world");

        BuildSkyAndLight();
        yield return 0.05f;

        // Has to come before the tiles, because shade.At is handed to each of them and needs the
        // full list of trees.
        List<(Vector3 Position, float Radius)> trees = PlaceTrees(ground);
        var shade = new TreeShade(trees);
        int tileCount = (int)(GroundHalfSize * 2f / TileSize);
        var terrain = new GameObject("Terrain");
        for (int i = 0; i < tileCount; i++)
        {
            for (int j = 0; j < tileCount; j++)
            {
                float x0 = -GroundHalfSize + i * TileSize, z0 = -GroundHalfSize + j * TileSize;
                Mesh tile = TerrainArt.Tile(ground, x0, z0, TileSize, GroundCell, GroundHalfSize, shade.At);
                // A tile that comes back without triangles gets no object, and its far mesh is
                // then never made.
                if (tile.TriangleCount > 0)
                {
                    MeshRenderer renderer = AddStatic($"Ground {i},{j}", tile, lit, terrain.Transform, Vector3.Zero, Quaternion.Identity, 1f);
                    // Covers the same square with the same shade as the near mesh, so only the
                    // coarseness changes when one replaces the other.
                    renderer.LodMesh = TerrainArt.Tile(ground, x0, z0, TileSize, FarGroundCell, GroundHalfSize, shade.At);
                }
            }
            // Climbs from 0.08 after the first column to 0.35 after the tenth, leaving the rest up
            // to 0.4 for the hills.
            yield return 0.05f + 0.3f * (i + 1) / tileCount;
        }
        Mesh[] hills = TerrainArt.FarHills(ground, 150f, 1400f, 16, 10, 14);
        for (int i = 0; i < hills.Length; i++)
        {
            AddStatic($"Far Hills {i + 1}", hills[i], lit, terrain.Transform, Vector3.Zero, Quaternion.Identity, 1f);
        }
        yield return 0.4f;

        BuildForest(ground, trees, lit);
        yield return 0.7f;
        BuildMeadow(ground, lit);
        yield return 0.8f;

        BuildTarget(ground, lit);
        BuildDrone(ground, lit);
        BuildCamera(ground);
        yield return 1f;
    }

    private static void BuildSkyAndLight()
    {
        RenderSettings.Skybox = SkyArt.Afternoon(Seed);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = Palette.Haze;
        RenderSettings.FogStartDistance = 30f;
        RenderSettings.FogEndDistance = 900f;
        RenderSettings.AmbientSkyColor = Palette.AmbientSky;
        RenderSettings.AmbientGroundColor = Palette.AmbientGround;

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = Palette.SunLight;
        light.Intensity = 0.95f;
        // From the archer's left and a little behind, 38° up: the lane is side-lit and the target face catches the light.
        float elevation = 38f * Mathf.Deg2Rad, azimuth = -35f * Mathf.Deg2Rad;
        // Azimuth is counted from +z towards +x, so -35° leans to -x, behind the archer. The
        // result is a unit vector of about (-0.45, 0.62, 0.65).
        var towardsSun = new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
        // Negated because the light shines along its forward axis, away from the sun.
        sun.Transform.Rotation = Quat.LookRotation(-towardsSun);
        RenderSettings.Sun = light;
    }

    // Trees keep out of the lane and off each other; they crowd its edges and thin out up the slopes.
    private static List<(Vector3 Position, float Radius)> PlaceTrees(ForestGround ground)
    {
        var noise = new ValueNoise(Seed * 13);
        var placed = new List<(Vector3, float)>();
        // Accepted trees by square cell. The cell edge equals the spacing, so a tree that is too
        // close can only be in the same cell or one of its eight neighbours.
        var grid = new Dictionary<(int, int), List<Vector2>>();
        const float spacing = 4.2f;
        for (int attempt = 0; placed.Count < TreeCount && attempt < 200000; attempt++)
        {
            // The square root offsets the larger area of outer rings, which would otherwise look
            // sparse. A hash of 0.25 gives 0.5 * 135 + 8 = 75.5, and the largest radius, 143,
            // still lies inside the ground's half size of 160.
            float r = MathF.Sqrt(noise.Hash(attempt, 1)) * 135f + 8f;
            float angle = noise.Hash(attempt, 2) * MathF.Tau;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            float lane = ground.Lane.Distance(x, z);
            // Beyond the lane's margin the chance to stay falls with distance: 1 at 8 from the
            // lane, 0.625 at 53 and 0.25 at 98.
            if (lane < ground.Lane.HalfWidth + 2.5f || noise.Hash(attempt, 3) > Mathf.Lerp(1f, 0.25f, (lane - 8f) / 90f))
            {
                continue;
            }
            // Floor keeps the cells equally wide across zero: x = -1 falls in cell -1, where a
            // plain cast would put it in cell 0 beside x = 1.
            var cell = ((int)MathF.Floor(x / spacing), (int)MathF.Floor(z / spacing));
            if (!IsClear(grid, cell, new Vector2(x, z), spacing))
            {
                continue;
            }
            if (!grid.TryGetValue(cell, out List<Vector2>? list))
            {
                grid[cell] = list = new List<Vector2>();
            }
            list.Add(new Vector2(x, z));
            placed.Add((new Vector3(x, ground.Height(x, z), z), 2.4f));
        }
        return placed;
    }

    /// <summary>
    /// Looks through the three by three cells round the given one and compares squared distances,
    /// which saves the root. A tree at exactly the spacing counts as clear. Enlarging the spacing
    /// beyond the cell edge would let close trees go unseen.
    /// </summary>
    private static bool IsClear(Dictionary<(int, int), List<Vector2>> grid, (int X, int Z) cell, Vector2 p, float spacing)
    {
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                if (grid.TryGetValue((cell.X + dx, cell.Z + dz), out List<Vector2>? list) && list.Any(q => Vector2.DistanceSquared(p, q) < spacing * spacing))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static void BuildForest(ForestGround ground, List<(Vector3 Position, float Radius)> trees, Material lit)
    {
        var noise = new ValueNoise(Seed * 29);
        (Mesh Near, Mesh Far)[] pines = Enumerable.Range(0, 8).Select(i => (TreeArt.Pine(i), TreeArt.Pine(i, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] broadleaves = Enumerable.Range(0, 8).Select(i => (TreeArt.Broadleaf(100 + i, autumn: i >= 6), TreeArt.Broadleaf(100 + i, autumn: i >= 6, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] birches = Enumerable.Range(0, 4).Select(i => (TreeArt.Birch(200 + i), TreeArt.Birch(200 + i, far: true))).ToArray();
        (Mesh Near, Mesh Far)[] bushes = Enumerable.Range(0, 6).Select(i => (TreeArt.Bush(300 + i), TreeArt.Bush(300 + i, far: true))).ToArray();
        Mesh[] rocks = Enumerable.Range(0, 6).Select(i => RockArt.Boulder(400 + i)).ToArray();

        var forest = new GameObject("Forest");
        for (int i = 0; i < trees.Count; i++)
        {
            Vector3 p = trees[i].Position;
            // One roll picks the family by stacked shares. At height 5 pines take rolls below 0.5,
            // broadleaves 70% of the rest, up to 0.85, and birches what remains. A second hash
            // picks the mesh within the family, its remainder guarding against an index equal to
            // the length.
            float kind = noise.Hash(i, 1);
            // Pines take the slopes, broadleaves and birches the valley floor.
            float pineChance = Mathf.Clamp01(0.3f + p.Y / 25f);
            (Mesh Near, Mesh Far)[] family = kind < pineChance ? pines : kind < pineChance + (1f - pineChance) * 0.7f ? broadleaves : birches;
            (Mesh near, Mesh far) = family[(int)(noise.Hash(i, 2) * family.Length) % family.Length];
            float scale = 0.8f + noise.Hash(i, 3) * 0.5f;
            // Sunk by 0.1 so that the foot of the trunk doesn't show a gap where the ground
            // slopes.
            MeshRenderer tree = AddStatic($"Tree {i}", near, lit, forest.Transform, p - new Vector3(0f, 0.1f, 0f), Quat.Euler(0f, noise.Hash(i, 4) * 360f, 0f), scale);
            tree.LodMesh = far;
        }

        var undergrowth = new GameObject("Undergrowth");
        int bushCount = 0, rockCount = 0;
        // Runs until both quotas are full or the attempts run out, so either count may end short.
        for (int attempt = 0; attempt < 4000 && (bushCount < 140 || rockCount < 45); attempt++)
        {
            float x = (noise.Hash(attempt, 10) * 2f - 1f) * 120f, z = (noise.Hash(attempt, 11) * 2f - 1f) * 120f;
            float lane = ground.Lane.Distance(x, z);
            // Keeps the middle of the lane open, and a circle of radius 5 (25 squared) round the
            // archer.
            if (lane < 3.5f || x * x + z * z < 25f)
            {
                continue;
            }
            var position = new Vector3(x, ground.Height(x, z), z);
            Quaternion turn = Quat.Euler(0f, noise.Hash(attempt, 12) * 360f, 0f);
            // Bushes crowd the lane's edge: the chance is 0.9 at 4 from it, 0.55 at 24 and 0.2 at
            // 44. A rock is tried only where no bush was placed, so the two never share a spot.
            if (bushCount < 140 && noise.Hash(attempt, 13) < Mathf.Lerp(0.9f, 0.2f, (lane - 4f) / 40f))
            {
                (Mesh near, Mesh far) = bushes[attempt % bushes.Length];
                MeshRenderer bush = AddStatic($"Bush {bushCount++}", near, lit, undergrowth.Transform, position, turn, 0.7f + noise.Hash(attempt, 14) * 0.7f);
                bush.LodMesh = far;
            }
            else if (rockCount < 45 && noise.Hash(attempt, 15) < 0.35f)
            {
                AddStatic($"Rock {rockCount++}", rocks[attempt % rocks.Length], lit, undergrowth.Transform, position, turn, 0.6f + noise.Hash(attempt, 16) * 1.4f);
            }
        }
    }

    // Tufts and flowers, thick near the archer where the ground is seen up close.
    private static void BuildMeadow(ForestGround ground, Material lit)
    {
        var noise = new ValueNoise(Seed * 41);
        Mesh[] tufts = Enumerable.Range(0, 10).Select(i => GrassArt.Tuft(500 + i, flowers: i % 4 == 0)).ToArray();
        var meadow = new GameObject("Meadow");
        int count = 0;
        for (int attempt = 0; attempt < 20000 && count < TuftCount; attempt++)
        {
            // Radii run from 4.5 to 24.5, and the power pulls them inwards: a hash of 0.5 gives
            // about 13.2 instead of 14.5.
            float r = 4.5f + MathF.Pow(noise.Hash(attempt, 1), 1.2f) * 20f;
            float angle = noise.Hash(attempt, 2) * MathF.Tau;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            // Thins the middle of the lane without baring it: about one tuft in ten stays.
            if (ground.Lane.Distance(x, z) < 1.6f && noise.Hash(attempt, 3) < 0.9f)
            {
                continue;
            }
            var position = new Vector3(x, ground.Height(x, z) - 0.03f, z);
            AddStatic($"Tuft {count++}", tufts[attempt % tufts.Length], lit, meadow.Transform, position, Quat.Euler(0f, noise.Hash(attempt, 4) * 360f, 0f), 0.6f + noise.Hash(attempt, 5) * 0.5f)
                .CullDistance = TuftCullDistance;
        }
    }

    private static void BuildTarget(ForestGround ground, Material lit)
    {
        var foot = new Vector3(TargetDistance, ground.Height(TargetDistance, 0f), 0f);
        var target = new GameObject("Target");
        // The face looks along its local −z; turned a quarter to the right, it looks back down the lane at the archer.
        target.Transform.SetPositionAndRotation(foot, Quat.Euler(0f, 90f, 0f));
        // An empty marker at the height of the face's centre, so the centre can be found by name
        // without reading the mesh.
        var bullsEye = new GameObject(BullsEyeName);
        bullsEye.Transform.SetParent(target.Transform, false);
        bullsEye.Transform.LocalPosition = new Vector3(0f, FaceCentreHeight, 0f);

        const float bossDepth = 0.35f;
        // The outermost bound. With the centre 1.9 up, the face's lower edge clears the foot by
        // about 0.22.
        float radius = RingBounds[^1];
        // Set 0.01 towards the archer, along the target's local -z, so that the face doesn't
        // flicker against the boss behind it.
        AddStatic("Face", TargetArt.Face(RingBounds, TargetArt.RingColors(RingBounds.Length)), lit, target.Transform, new Vector3(0f, FaceCentreHeight, -0.01f), Quaternion.Identity, 1f);
        AddStatic("Boss", TargetArt.Boss(radius, bossDepth), lit, target.Transform, new Vector3(0f, FaceCentreHeight, 0f), Quaternion.Identity, 1f);
        AddStatic("Stand", TargetArt.Stand(radius, FaceCentreHeight, bossDepth), lit, target.Transform, Vector3.Zero, Quaternion.Identity, 1f);
    }

    private static void BuildDrone(ForestGround ground, Material lit)
    {
        var drone = new GameObject("Drone");
        // Hangs 11 short of the target and 5 to the archer's right, 3.6 above the ground at that
        // very spot.
        var center = new Vector3(TargetDistance - 11f, ground.Height(TargetDistance - 11f, -5f) + 3.6f, -5f);
        drone.Transform.Position = center;
        drone.Transform.LocalScale = new Vector3(1.6f);
        drone.AddComponent<MeshRenderer>().Set(DroneArt.Body(), lit);
        Mesh rotor = DroneArt.Rotor();
        for (int i = 0; i < DroneArt.RotorPositions.Length; i++)
        {
            var blade = new GameObject($"Rotor {i}");
            blade.Transform.SetParent(drone.Transform, false);
            blade.Transform.LocalPosition = DroneArt.RotorPositions[i];
            // Starting angles 45° apart keep the rotors from standing in line with each other.
            blade.Transform.LocalEulerAngles = new Vector3(0f, i * 45f, 0f);
            blade.AddComponent<MeshRenderer>().Set(rotor, lit);
            // Neighbouring rotors turn opposite ways, as on a real quadcopter.
            blade.AddComponent<Spinner>().degreesPerSecond = i % 2 == 0 ? 1900f : -1900f;
        }
        HoverPath hover = drone.AddComponent<HoverPath>();
        // The same point the drone was placed at; change both together through the local.
        hover.center = center;
        hover.span = new Vector3(0f, 0f, 4f);
        hover.period = 9f;
    }

    private static void BuildCamera(ForestGround ground)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The eye height counts from the ground at the origin, which need not be zero. A yaw of
        // 90° faces +x, down the lane, and the pitch of 3° tips the view slightly down.
        cameraObject.Transform.SetPositionAndRotation(ArcherEye + new Vector3(0f, ground.Height(0f, 0f), 0f), Quat.Euler(3f, 90f, 0f));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 2000f;
        // The archer never leaves the stand: the static range is drawn from pictures taken round the eye.
        camera.CachesStaticWorld = true;
    }

    /// <summary>
    /// Position and rotation are relative to the parent, so parts of the target turn with it.
    /// Returns the renderer for the caller to add a far mesh or a cull distance. Only for things
    /// that stay put, as they are marked static and the camera caches the static world.
    /// </summary>
    private static MeshRenderer AddStatic(string name, Mesh mesh, Material material, Transform parent, Vector3 localPosition, Quaternion localRotation, float scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        go.Transform.LocalScale = new Vector3(scale);
        MeshRenderer renderer = go.AddComponent<MeshRenderer>().Set(mesh, material, isStatic: true);
        renderer.LodDistance = StandInDistance;
        return renderer;
    }
}
