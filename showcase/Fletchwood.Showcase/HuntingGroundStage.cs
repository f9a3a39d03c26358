namespace Fletchwood.Game;

/// <summary>
/// A stand-alone hunting ground for the test scenes, tests and benchmarks: the flat band of
/// <see cref="HuntingGround"/> as a meadow (sand in the desert) on the ground layer with navigation over it, a
/// sky and a sun, the player's rig ("Player") at the stand with the main camera looking down the start yaw.
/// </summary>
public static class HuntingGroundStage
{
    /// <summary>How far past the band's corners the ground and its navigation reach.</summary>
    public const float Margin = 12f;

    public const float ThirdPersonPitch = 4f;

    /// <summary>Builds the stage for region index <paramref name="region"/> into the scene being built; returns the player's rig.</summary>
    public static GameObject Build(int region)
    {
        (Vector2 min, Vector2 max) = Extent(region);
        float height = HuntingGround.GroundHeight(region);
        BuildGround(min, max, height, desert: region == Regions.Desert.Index);
        NavMesh.AddSurface(NavSurface.Bake(new NavBakeSettings
        {
            Min = min,
            Size = max - min,
            CellSize = 1f,
            AgentRadius = 0.5f,
        }, (_, _) => height));
        BuildSkyAndSun(region);
        return BuildRig(region);
    }

    /// <summary>The axis-aligned rectangle (x, z) round the band of region <paramref name="region"/>, with the stand inside.</summary>
    public static (Vector2 Min, Vector2 Max) Extent(int region)
    {
        var corners = new List<Vector3>
        {
            HuntingGround.Point(region, 0f, 0f),
            HuntingGround.Point(region, HuntingGround.Near, -HuntingGround.HalfWidth),
            HuntingGround.Point(region, HuntingGround.Near, HuntingGround.HalfWidth),
            HuntingGround.Point(region, HuntingGround.Far, -HuntingGround.HalfWidth),
            HuntingGround.Point(region, HuntingGround.Far, HuntingGround.HalfWidth),
        };
        var min = new Vector2(corners.Min(c => c.X) - Margin, corners.Min(c => c.Z) - Margin);
        var max = new Vector2(corners.Max(c => c.X) + Margin, corners.Max(c => c.Z) + Margin);
        return (min, max);
    }

    private static void BuildGround(Vector2 min, Vector2 max, float height, bool desert)
    {
        var ground = new GameObject("Ground") { Layer = GroundRay.GroundLayer };
        BoxCollider slab = ground.AddComponent<BoxCollider>();
        Vector2 size = max - min;
        ground.Transform.Position = new Vector3((min.X + max.X) * 0.5f, height - 0.5f, (min.Y + max.Y) * 0.5f);
        slab.Size = new Vector3(size.X, 1f, size.Y);
        var noise = new ValueNoise(5);
        var b = new MeshBuilder();
        const float cell = 4f;
        int cellsX = (int)MathF.Ceiling(size.X / cell), cellsZ = (int)MathF.Ceiling(size.Y / cell);
        b.AddHeightField(new Vector3(min.X, height, min.Y), cell, cellsX, cellsZ, (_, _) => 0f, (centre, _) =>
        {
            float n = noise.Fractal(centre.X * 0.05f, centre.Z * 0.05f, 3);
            return desert
                ? Color.Lerp(DesertPalette.Sand, n > 0.62f ? DesertPalette.SandDeep : DesertPalette.SandLight, Mathf.Clamp01(n))
                : Color.Lerp(Palette.Meadow, n > 0.62f ? Palette.DryGrass : Palette.MeadowLight, Mathf.Clamp01(n));
        });
        var meadow = new GameObject("Meadow");
        meadow.AddComponent<MeshRenderer>().Set(b.ToMesh("hunting ground"), new Material("ground"), isStatic: true);
    }

    private static void BuildSkyAndSun(int region)
    {
        bool desert = region == Regions.Desert.Index;
        RenderSettings.Skybox = desert ? SkyArt.Desert(3) : SkyArt.Afternoon(3);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = desert ? DesertPalette.Haze : Palette.Haze;
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 600f;
        RenderSettings.AmbientSkyColor = desert ? DesertPalette.AmbientSky : Palette.AmbientSky;
        RenderSettings.AmbientGroundColor = desert ? DesertPalette.AmbientGround : Palette.AmbientGround;
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = desert ? DesertPalette.Sun : Palette.SunLight;
        light.Intensity = 0.95f;
        // From behind the archer's left shoulder, so that faces turned to the stand catch the light.
        sun.Transform.Rotation = Quat.Euler(40f, RegionLayout.StartYaw[region] + 25f, 0f);
        RenderSettings.Sun = light;
    }

    private static GameObject BuildRig(int region)
    {
        var player = new GameObject("Player");
        player.Transform.SetPositionAndRotation(RegionLayout.Stand[region], Quat.Euler(0f, RegionLayout.StartYaw[region], 0f));
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(player.Transform, false);
        eye.Transform.LocalRotation = Quat.Euler(ThirdPersonPitch, 0f, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 1500f;
        return player;
    }
}
