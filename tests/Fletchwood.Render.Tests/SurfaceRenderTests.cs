/*
 * Checks how materials, light, fog, textures and blending come out on screen, by comparing single
 * pixels with colours worked out beforehand. Each test passes RenderFixture a callback that makes
 * a camera at the origin looking along +z and places surfaces in front of it. The callback runs
 * while the scene loads, so the camera it stores in a local is ready when the test asks PixelAt
 * where a point was drawn. Materials switch off light or fog where these would disturb the colour
 * under test.
 */
using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>How surfaces look: which side shows, sunlight, fog, textures and transparency.</summary>
public sealed class SurfaceRenderTests : RenderTest
{
    /// <summary>
    /// Lies on the view axis of the cameras made here, so it is drawn in the middle of the picture.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    /// <summary>
    /// The quad is hidden in one case alone: turned away and one-sided. The pixel then keeps the
    /// camera's black clear colour, while a visible quad is plain white because Flat takes no light
    /// or fog.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Only_the_front_of_a_one_sided_surface_shows(bool facingCamera, bool doubleSided, bool visible)
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            Material material = Flat(Color.White);
            material.DoubleSided = doubleSided;
            Quad("quad", Ahead, facingCamera ? Vec3.Back : Vec3.Forward, 3f, material);
        });
        AssertColor(visible ? Color.White : Color.Black, PixelAt(frame, camera, Ahead), 0.05f, "the middle of the quad");
    }

    // The quad's normal is turned away from the sun by the given angle: it gets cos(angle) of the sunlight.
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(60f)]
    [InlineData(80f)]
    public void Sunlight_falls_off_with_the_angle_to_the_sun(float angle)
    {
        // Together these reach 0.9 at most, so no channel clips at 1 and hides an error. The
        // expected grey is 0.9 at 0°, about 0.67 at 45°, 0.5 at 60° and about 0.24 at 80°.
        const float ambient = 0.1f, intensity = 0.8f;
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            RenderSettings.AmbientLight = new Color(ambient, ambient, ambient);
            // The sun shines straight down the view; the quad faces the camera, turned about x by the angle.
            var sun = new GameObject("sun");
            sun.AddComponent<Light>().Intensity = intensity;
            sun.Transform.Rotation = Quat.LookRotation(Vec3.Forward);
            // The quad turns about its own centre, so the pixel at Ahead stays on it. Even at 80°
            // it still shows its front, and its height of 4 shrinks to about 0.7 as seen by the
            // camera.
            Vector3 facing = Vector3.Transform(Vec3.Back, Quat.Euler(angle, 0f, 0f));
            Quad("quad", Ahead, facing, 4f, new Material("lit") { ReceivesFog = false });
        });
        float expected = ambient + intensity * MathF.Cos(angle * Mathf.Deg2Rad);
        AssertColor(new Color(expected, expected, expected), PixelAt(frame, camera, Ahead), 0.03f, $"a quad at {angle}° to the sun");
    }

    /// <summary>
    /// Here the angle between the normal and the direction to the sun is 180°, whose cosine is -1.
    /// The sunlight has to stop at zero: adding the negative value would make the quad darker than
    /// 0.2, and ignoring its sign would make it brighter.
    /// </summary>
    [Fact]
    public void A_surface_facing_away_from_the_sun_gets_only_the_ambient_light()
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            // Sky and ground get the same ambient colour, so the expected 0.2 does not depend on
            // how the two are mixed for this normal.
            RenderSettings.AmbientSkyColor = new Color(0.2f, 0.2f, 0.2f);
            RenderSettings.AmbientGroundColor = new Color(0.2f, 0.2f, 0.2f);
            var sun = new GameObject("sun");
            sun.AddComponent<Light>();
            // The sun shines towards the camera, on the quad's back.
            sun.Transform.Rotation = Quat.LookRotation(Vec3.Back);
            Quad("quad", Ahead, Vec3.Back, 4f, new Material("lit") { ReceivesFog = false });
        });
        AssertColor(new Color(0.2f, 0.2f, 0.2f), PixelAt(frame, camera, Ahead), 0.03f, "the unlit side");
    }

    /// <summary>
    /// With the usual fog formulas the cases leave about 0.875, 0.25, 0.47 and 0.57 of the
    /// surface's own colour. The linear mode works from the start and end distances and the
    /// exponential ones from the density, so one scene can set them all.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 20f)]
    [InlineData(FogMode.Linear, 70f)]
    [InlineData(FogMode.Exponential, 30f)]
    [InlineData(FogMode.ExponentialSquared, 30f)]
    public void Fog_thickens_with_distance_as_the_settings_say(FogMode mode, float distance)
    {
        Camera camera = null!;
        Color fog = new(0.2f, 0.4f, 0.9f);
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            camera.FarClipPlane = 500f;
            RenderSettings.Fog = true;
            RenderSettings.FogMode = mode;
            RenderSettings.FogColor = fog;
            RenderSettings.FogStartDistance = 10f;
            RenderSettings.FogEndDistance = 90f;
            RenderSettings.FogDensity = 0.025f;
            // Sized to fill the same part of the view at every distance.
            Quad("quad", new Vector3(0f, 0f, distance), Vec3.Back, distance * 0.2f, new Material("white") { Lit = false });
        });
        // The expected value comes from the engine's own fog calculation, so this test checks that
        // the drawn picture agrees with it. The quad's centre is on the view axis, where depth and
        // straight-line distance are equal.
        float visibility = RenderSettings.For(SceneManager.GetActiveScene()).FogVisibility(distance);
        // Near 0 or 1 the pixel would be almost pure fog or pure white, and the comparison would
        // say little about the fog curve.
        Assert.InRange(visibility, 0.05f, 0.95f);
        Color expected = Color.Lerp(fog, Color.White, visibility);
        AssertColor(expected, PixelAt(frame, camera, new Vector3(0f, 0f, distance)), 0.03f, $"{mode} fog at {distance}");
    }

    [Fact]
    public void A_texture_shows_the_right_way_up_and_round()
    {
        var red = new Color(1f, 0f, 0f);
        var green = new Color(0f, 1f, 0f);
        var blue = new Color(0f, 0f, 1f);
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            // Quadrants by texture coordinates: bottom left red, bottom right green, top left blue, top right white.
            var texture = new Texture2D(4, 4) { FilterMode = FilterMode.Point };
            for (int y = 0; y < 4; y++)
            {
                for (int x = 0; x < 4; x++)
                {
                    // For example, x = 3, y = 0 gives green and x = 0, y = 3 gives blue. Four
                    // different colours make a flip or a quarter turn show up as a wrong corner.
                    texture.SetPixel(x, y, y < 2 ? (x < 2 ? red : green) : (x < 2 ? blue : Color.White));
                }
            }
            texture.Apply();
            var builder = new MeshBuilder();
            // A quad facing the camera (−z) with texture corner (0,0) at its bottom left as the camera sees it.
            builder.AddQuad(new Vector3(-2f, -2f, 0f), new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), new Vector3(2f, -2f, 0f), Color.White);
            Mesh mesh = builder.ToMesh("textured");
            // Keeps the builder's geometry and replaces only the texture coordinates. They are
            // matched to vertices by index, so their order must follow the corners given to
            // AddQuad: bottom left, top left, top right, bottom right.
            mesh.SetData(mesh.Vertices, mesh.Normals, mesh.Colors, new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) }, mesh.Triangles);
            var go = new GameObject("textured");
            go.Transform.Position = Ahead;
            go.AddComponent<MeshRenderer>().Set(mesh, new Material("textured") { MainTexture = texture, Lit = false, ReceivesFog = false });
        });
        // The quad reaches 2 units from its centre, so an offset of 1 lands in the middle of a
        // quadrant, away from the colour borders.
        AssertColor(red, PixelAt(frame, camera, Ahead + new Vector3(-1f, -1f, 0f)), 0.05f, "bottom left");
        AssertColor(green, PixelAt(frame, camera, Ahead + new Vector3(1f, -1f, 0f)), 0.05f, "bottom right");
        AssertColor(blue, PixelAt(frame, camera, Ahead + new Vector3(-1f, 1f, 0f)), 0.05f, "top left");
        AssertColor(Color.White, PixelAt(frame, camera, Ahead + new Vector3(1f, 1f, 0f)), 0.05f, "top right");
    }

    // Half-transparent red behind half-transparent blue over black: blue over (red over black) is
    // (0.25, 0, 0.5) whichever was made first; drawn the wrong way round it would be (0.5, 0, 0.25).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Transparent_surfaces_blend_farthest_first(bool nearMadeFirst)
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            Material Glass(Color c) => new("glass") { Color = c.WithAlpha(0.5f), Lit = false, ReceivesFog = false, Transparent = true };
            void Near() => Quad("near", new Vector3(0f, 0f, 6f), Vec3.Back, 2f, Glass(new Color(0f, 0f, 1f)));
            void Far() => Quad("far", new Vector3(0f, 0f, 9f), Vec3.Back, 4f, Glass(new Color(1f, 0f, 0f)));
            // Both orders of creation must give the same colour, so blending in the order of
            // creation would fail one of the two cases.
            if (nearMadeFirst)
            {
                Near();
                Far();
            }
            else
            {
                Far();
                Near();
            }
        });
        // Both quads are centred on the view axis, so the middle pixel sees one through the other.
        AssertColor(new Color(0.25f, 0f, 0.5f), frame.GetPixel(frame.Width / 2, frame.Height / 2), 0.04f, "where the two overlap");
    }

    [Fact]
    public void An_opaque_surface_hides_a_transparent_one_behind_it()
    {
        Camera camera = null!;
        CapturedFrame frame = RenderFixture(() =>
        {
            camera = MakeCamera(Vector3.Zero, Vec3.Forward);
            Quad("wall", new Vector3(0f, 0f, 5f), Vec3.Back, 2f, Flat(new Color(0f, 1f, 0f)));
            // The glass lies behind the wall and looks larger, so it covers the middle pixel too.
            // Blended over the wall despite its depth, it would give (0.5, 0.5, 0) instead of pure
            // green.
            Quad("glass", new Vector3(0f, 0f, 8f), Vec3.Back, 4f, new Material("glass") { Color = new Color(1f, 0f, 0f, 0.5f), Lit = false, Transparent = true });
        });
        AssertColor(new Color(0f, 1f, 0f), frame.GetPixel(frame.Width / 2, frame.Height / 2), 0.04f, "the wall in front of the glass");
    }
}
