namespace Fletchwood.Game;

/// <summary>
/// The desert round the clearing: mesas on the far table-lands, sandstone outcrops and boulders nearer, saguaros
/// standing alone, scrub and low cacti along the clearing's edges, a few bleached snags, dry grass round the
/// stand, and the heat shimmering over the far sand in front. Nothing stands on the open ground in front of
/// the stand, so the lane and the hunting ground stay clear.
/// </summary>
public sealed class DesertScenery : IRegionScenery
{
    /// <summary>Plants and rocks keep this far from the open ground's edge.</summary>
    public const float Margin = 3f;

    /// <summary>The near scenery stands within this distance of the stand; the mesas beyond it.</summary>
    public const float Reach = 160f;

    public const int MesaCount = 16;
    public const int OutcropCount = 7;
    public const int SnagCount = 8;

    /// <summary>The shimmer's bands stand on the horizon the drawn ground makes in front of the stand, across this much of the view.</summary>
    public const float ShimmerDistance = 150f;

    public const float ShimmerArc = 120f;
    public const int ShimmerBands = 9;

    private const float SaguaroSpacing = 9f;

    private readonly LevelGround _ground;
    private readonly ValueNoise _noise;
    private readonly List<(Vector3 Position, float Size)> _saguaros;
    private readonly List<(Vector3 Position, float Size)> _outcrops;
    private readonly List<(Vector3 Position, float Size)> _boulders;
    private readonly TreeShade _shade;

    public DesertScenery(LevelGround ground)
    {
        _ground = ground;
        RegionStyle style = ground.Style;
        _noise = new ValueNoise(style.Seed * 29);
        _outcrops = Scatter(OutcropCount, 70f, Reach, 40f, 1, p => 9f + _noise.Hash((int)p.X, 3) * 14f);
        _saguaros = Scatter(style.TreeCount, 12f, Reach, SaguaroSpacing, 2, _ => 1f);
        // Boulders lie about in the open, and gather round the outcrops they fell from.
        _boulders = Scatter(style.RockCount * 2 / 3, 8f, Reach, 3f, 3, p => 0.6f + _noise.Hash((int)p.Z, 4) * 1.6f);
        foreach ((Vector3 foot, float size) in _outcrops)
        {
            for (int i = 0; i < style.RockCount / 3 / OutcropCount; i++)
            {
                float angle = _noise.Hash((int)foot.X + i, 5) * MathF.Tau, reach = size * (0.6f + _noise.Hash((int)foot.Z + i, 6));
                float x = foot.X + MathF.Sin(angle) * reach, z = foot.Z + MathF.Cos(angle) * reach;
                if (!ground.IsOpen(x, z, Margin))
                {
                    _boulders.Add((new Vector3(x, ground.Ground.Height(x, z), z), 0.8f + _noise.Hash(i, 7) * 1.8f));
                }
            }
        }
        // Saguaros and outcrops darken the sand at their feet; the boulders sit in a small shadow of their own.
        _shade = new TreeShade(_saguaros.Select(s => (s.Position, 0.9f))
            .Concat(_outcrops.Select(o => (o.Position, o.Size * 0.45f)))
            .Concat(_boulders.Select(b => (b.Position, b.Size * 0.45f))));
    }

    public float ShadeAt(float x, float z) => _shade.At(x, z);

    public void Build(Material lit, Transform parent)
    {
        GameObject land = SceneArt.AddEmpty("Scrubland", parent, Vector3.Zero, Quaternion.Identity);
        BuildMesas(lit, parent);
        BuildRocks(lit, land.Transform);
        BuildPlants(lit, land.Transform);
        BuildTufts(lit, parent);
        BuildShimmer(parent);
    }

    // The mesas stand on the far table-lands, most of them ahead and to the sides, where the aim and the flight look;
    // a few behind the stand, for the opening's look back along the lane.
    private void BuildMesas(Material lit, Transform parent)
    {
        GameObject far = SceneArt.AddEmpty("Mesas", parent, Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < MesaCount; i++)
        {
            float spread = i * 0.618034f % 1f * 2f - 1f;
            float bearing = (i % 4 == 3 ? 180f + spread * 60f : spread * 95f) * Mathf.Deg2Rad;
            float r = 300f + _noise.Hash(i, 20) * 420f;
            float x = MathF.Cos(bearing) * r, z = MathF.Sin(bearing) * r;
            float width = 60f + _noise.Hash(i, 21) * 110f, height = 26f + _noise.Hash(i, 22) * 40f;
            Mesh mesa = DesertArt.Mesa(700 + i, width, height);
            SceneArt.AddStatic($"Mesa {i}", mesa, lit, far.Transform, new Vector3(x, _ground.Ground.Height(x, z) - 4f, z), Quat.Euler(0f, _noise.Hash(i, 23) * 360f, 0f), 1f);
        }
    }

    private void BuildRocks(Material lit, Transform parent)
    {
        for (int i = 0; i < _outcrops.Count; i++)
        {
            (Vector3 foot, float size) = _outcrops[i];
            SceneArt.AddStatic($"Outcrop {i}", DesertArt.Outcrop(800 + i, size), lit, parent, foot, Turn(i, 30), 1f);
        }
        Mesh[] boulders = Enumerable.Range(0, 6).Select(i => DesertArt.Boulder(400 + i)).ToArray();
        for (int i = 0; i < _boulders.Count; i++)
        {
            (Vector3 foot, float size) = _boulders[i];
            SceneArt.AddStatic($"Rock {i}", boulders[i % boulders.Length], lit, parent, foot, Turn(i, 31), size);
        }
    }

    private void BuildPlants(Material lit, Transform parent)
    {
        (Mesh Near, Mesh Far)[] saguaros = Enumerable.Range(0, 6).Select(i => (DesertArt.Saguaro(100 + i), DesertArt.Saguaro(100 + i, far: true))).ToArray();
        for (int i = 0; i < _saguaros.Count; i++)
        {
            (Mesh near, Mesh far) = saguaros[i % saguaros.Length];
            MeshRenderer saguaro = SceneArt.AddStatic($"Tree {i}", near, lit, parent, _saguaros[i].Position - new Vector3(0f, 0.1f, 0f), Turn(i, 32), 0.85f + _noise.Hash(i, 33) * 0.35f);
            saguaro.LodMesh = far;
            saguaro.LodDistance = WoodsScenery.PlantLodDistance;
        }
        Mesh[] snags = Enumerable.Range(0, 3).Select(i => DesertArt.Snag(200 + i)).ToArray();
        List<(Vector3 Position, float Size)> snagPlaces = Scatter(SnagCount, 25f, Reach, 30f, 8, _ => 1f);
        for (int i = 0; i < snagPlaces.Count; i++)
        {
            SceneArt.AddStatic($"Snag {i}", snags[i % snags.Length], lit, parent, snagPlaces[i].Position, Turn(i, 34), 0.9f + _noise.Hash(i, 35) * 0.4f);
        }

        // Scrub and low cacti crowd the clearing's edges, as the bushes do in the forest.
        (Mesh Near, Mesh Far)[] scrub = Enumerable.Range(0, 6).Select(i => (DesertArt.Scrub(300 + i), DesertArt.Scrub(300 + i, far: true))).ToArray();
        Mesh[] barrels = Enumerable.Range(0, 3).Select(i => DesertArt.Barrel(310 + i)).ToArray();
        Mesh[] pears = Enumerable.Range(0, 3).Select(i => DesertArt.PricklyPear(320 + i)).ToArray();
        int count = 0;
        for (int attempt = 0; attempt < 8000 && count < _ground.Style.BushCount; attempt++)
        {
            float x = (_noise.Hash(attempt, 10) * 2f - 1f) * 130f, z = (_noise.Hash(attempt, 11) * 2f - 1f) * 130f;
            float nearEdge = MathF.Abs(MathF.Abs(z) - HuntingGround.HalfWidth);
            if (_ground.IsOpen(x, z, 1f) || x * x + z * z < 36f || _noise.Hash(attempt, 13) > Mathf.Lerp(0.9f, 0.2f, nearEdge / 40f))
            {
                continue;
            }
            var foot = new Vector3(x, _ground.Ground.Height(x, z), z);
            float kind = _noise.Hash(attempt, 12), scale = 0.7f + _noise.Hash(attempt, 14) * 0.7f;
            if (kind < 0.6f)
            {
                (Mesh near, Mesh far) = scrub[attempt % scrub.Length];
                MeshRenderer bush = SceneArt.AddStatic($"Bush {count}", near, lit, parent, foot, Turn(attempt, 15), scale);
                bush.LodMesh = far;
                bush.LodDistance = WoodsScenery.PlantLodDistance;
            }
            else
            {
                Mesh cactus = kind < 0.8f ? barrels[attempt % barrels.Length] : pears[attempt % pears.Length];
                SceneArt.AddStatic($"Bush {count}", cactus, lit, parent, foot, Turn(attempt, 15), scale);
            }
            count++;
        }
    }

    // Dry grass round the stand and along the clearing, where the ground is seen up close.
    private void BuildTufts(Material lit, Transform parent)
    {
        Mesh[] tufts = Enumerable.Range(0, 8).Select(i => DesertArt.DryTuft(500 + i)).ToArray();
        GameObject grass = SceneArt.AddEmpty("Grass", parent, Vector3.Zero, Quaternion.Identity);
        int count = 0;
        for (int attempt = 0; attempt < 30000 && count < _ground.Style.TuftCount; attempt++)
        {
            float r = 2.5f + MathF.Pow(_noise.Hash(attempt, 41), 1.3f) * 30f;
            float angle = _noise.Hash(attempt, 42) * MathF.Tau;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            // The lane itself stays trodden, and the grass grows in clumps.
            if ((MathF.Abs(z) < 1.6f && x > 0f) || _noise.Value(x * 0.15f, z * 0.15f) < 0.45f)
            {
                continue;
            }
            var foot = new Vector3(x, _ground.Ground.Height(x, z) - 0.03f, z);
            SceneArt.AddStatic($"Tuft {count++}", tufts[attempt % tufts.Length], lit, grass.Transform, foot, Turn(attempt, 44), 0.6f + _noise.Hash(attempt, 45) * 0.5f)
                .CullDistance = WoodsScenery.TuftCullDistance;
        }
    }

    // Bands of glinting air over the far sand ahead, wavering on a loop of their own.
    private void BuildShimmer(Transform parent)
    {
        var material = new Material("heat shimmer")
        {
            MainTexture = DesertArt.ShimmerTexture(_ground.Style.Seed),
            Lit = false,
            Transparent = true,
            DoubleSided = true,
            ReceivesFog = false,
        };
        GameObject shimmer = SceneArt.AddEmpty("Shimmer", parent, Vector3.Zero, Quaternion.Identity);
        float length = ShimmerDistance * ShimmerArc * Mathf.Deg2Rad / ShimmerBands * 1.3f;
        Mesh band = DesertArt.ShimmerBand(length, SceneryClips.ShimmerHeight);
        for (int i = 0; i < ShimmerBands; i++)
        {
            float bearing = (i / (float)(ShimmerBands - 1) - 0.5f) * ShimmerArc * Mathf.Deg2Rad;
            float r = ShimmerDistance + _noise.Hash(i, 50) * 20f;
            float x = MathF.Cos(bearing) * r, z = MathF.Sin(bearing) * r;
            // Each band faces the stand: its local z runs back along the bearing.
            var at = new Vector3(x, _ground.Ground.Height(x, z) - 1f, z);
            SceneArt.AddModel(SceneryClips.ShimmerBand(i), band, material, shimmer.Transform, at, Quat.LookRotation(-at with { Y = 0f }));
        }
        shimmer.AddComponent<Animator>().Controller = SceneryClips.Shimmer(ShimmerBands);
    }

    private Quaternion Turn(int i, int salt) => Quat.Euler(0f, _noise.Hash(i, salt) * 360f, 0f);

    // Up to `count` points between `near` and `far` of the stand, off the open ground and `spacing` apart, each with a size.
    private List<(Vector3 Position, float Size)> Scatter(int count, float near, float far, float spacing, int salt, Func<Vector3, float> size)
    {
        var placed = new List<(Vector3, float)>();
        for (int attempt = 0; placed.Count < count && attempt < 20000; attempt++)
        {
            float r = near + MathF.Sqrt(_noise.Hash(attempt, salt * 100)) * (far - near);
            float angle = _noise.Hash(attempt, salt * 100 + 1) * MathF.Tau;
            float x = MathF.Sin(angle) * r, z = MathF.Cos(angle) * r;
            if (_ground.IsOpen(x, z, Margin) || placed.Any(p => Vector2.DistanceSquared(new Vector2(p.Item1.X, p.Item1.Z), new Vector2(x, z)) < spacing * spacing))
            {
                continue;
            }
            var foot = new Vector3(x, _ground.Ground.Height(x, z), z);
            placed.Add((foot, size(foot)));
        }
        return placed;
    }
}
