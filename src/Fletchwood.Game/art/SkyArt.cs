namespace Fletchwood.Game;

/// <summary>The sky: its colours and a layer of clouds painted once at start-up.</summary>
public static class SkyArt
{
    /// <summary>A clear afternoon sky with scattered clouds.</summary>
    public static SkyMaterial Afternoon(int seed)
    {
        return new SkyMaterial("afternoon sky")
        {
            ZenithColor = Palette.SkyZenith,
            HorizonColor = Palette.SkyHorizon,
            GroundColor = Palette.Haze,
            GradientExponent = 0.55f,
            SunGlowColor = Palette.SunGlow,
            SunGlowSharpness = 48f,
            CloudColor = Color.White,
            MainTexture = Clouds(seed, 512),
            CloudScale = 0.45f,
        };
    }

    /// <summary>A pale winter sky, low sun and thin high cloud over the snow.</summary>
    public static SkyMaterial Winter(int seed)
    {
        return new SkyMaterial("winter sky")
        {
            ZenithColor = GearPalette.SnowSkyZenith,
            HorizonColor = GearPalette.SnowSkyHorizon,
            GroundColor = GearPalette.SnowHaze,
            GradientExponent = 0.7f,
            SunGlowColor = GearPalette.SnowSun,
            SunGlowSharpness = 32f,
            CloudColor = new Color(0.96f, 0.97f, 1f),
            MainTexture = Clouds(seed, 512),
            CloudScale = 0.6f,
        };
    }

    /// <summary>A hot desert sky: deep blue overhead bleached to a warm white at the horizon, a fierce sun and a few wisps of high cloud.</summary>
    public static SkyMaterial Desert(int seed)
    {
        return new SkyMaterial("desert sky")
        {
            ZenithColor = DesertPalette.SkyZenith,
            HorizonColor = DesertPalette.SkyHorizon,
            GroundColor = DesertPalette.Haze,
            GradientExponent = 0.42f,
            SunGlowColor = DesertPalette.SunGlow,
            SunGlowSharpness = 20f,
            CloudColor = new Color(1f, 0.98f, 0.94f),
            MainTexture = Clouds(seed, 512, cover: 0.66f),
            CloudScale = 0.7f,
        };
    }

    /// <summary>
    /// A tileable layer of scattered fair-weather clouds: white where they are lit, grey-blue beneath, alpha
    /// their cover. A higher <paramref name="cover"/> threshold leaves fewer, thinner clouds.
    /// </summary>
    public static Texture2D Clouds(int seed, int size, float cover = 0.5f)
    {
        var noise = new ValueNoise(seed);
        var texture = new Texture2D(size, size, "clouds") { WrapMode = TextureWrapMode.Repeat };
        const int period = 6;
        // Rows are independent: they are painted side by side, as the scene that needs the sky is being loaded.
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                float density = noise.FractalTiled(x * period / (float)size, y * period / (float)size, period, 5);
                float alpha = Mathf.SmoothStep(0f, 1f, (density - cover) / 0.17f);
                float light = Mathf.SmoothStep(0f, 1f, (density - cover) / 0.3f);
                float shade = Mathf.Lerp(0.8f, 1f, light);
                texture.SetPixel(x, y, new Color(shade, shade, Mathf.Lerp(0.86f, 1f, light), alpha * 0.95f));
            }
        });
        texture.Apply();
        return texture;
    }
}
