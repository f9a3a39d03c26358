/*
 * Checks that the sprites handed out by UISprites.Instance are drawn, sliced sensibly and filed
 * under the right name. AllNames gathers the names by reflection over the Sprite properties and
 * adds a made-up name for each pair of button style and state. The theories take those names as
 * test data, and Get turns a name back into its sprite, so both methods must agree on the name
 * format. The two facts at the middle compare pixels directly: button states against each other,
 * and the colour hidden under clear pixels.
 */
using System.Reflection;

namespace Fletchwood.Game.Tests.Art;

public sealed class UISpriteTests
{
    public static TheoryData<string> SpriteNames() => new(AllNames());

    // The white square is made in place, not painted.
    public static TheoryData<string> PaintedSpriteNames() => new(AllNames().Where(name => name != nameof(UISprites.White)));

    /// <summary>
    /// Buttons come from a method with arguments, so reflection over properties cannot find them
    /// and they get names of three parts. A new Sprite property or enum value becomes a test case
    /// without a change here.
    /// </summary>
    private static IEnumerable<string> AllNames()
    {
        foreach (PropertyInfo property in typeof(UISprites).GetProperties().Where(p => p.PropertyType == typeof(Sprite)))
        {
            yield return property.Name;
        }
        foreach (ButtonStyle style in Enum.GetValues<ButtonStyle>())
        {
            foreach (ButtonState state in Enum.GetValues<ButtonState>())
            {
                yield return $"Button:{style}:{state}";
            }
        }
    }

    private static Sprite Get(string name)
    {
        // The style is the second part and the state the third, so "Button:" plus a style plus
        // ":Pressed" asks for that style pressed.
        if (name.StartsWith("Button:", StringComparison.Ordinal))
        {
            string[] parts = name.Split(':');
            return UISprites.Instance.Button(Enum.Parse<ButtonStyle>(parts[1]), Enum.Parse<ButtonState>(parts[2]));
        }
        return (Sprite)typeof(UISprites).GetProperty(name)!.GetValue(UISprites.Instance)!;
    }

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_sprite_is_drawn_and_its_slices_fit(string name)
    {
        Sprite sprite = Get(name);
        UITexture texture = sprite.Texture;
        int drawn = 0;
        // Each pixel takes four bytes; the loop starts at the fourth, the opacity, and steps from
        // one to the next. Values up to 25 count as empty.
        for (int i = 3; i < texture.Pixels.Length; i += 4)
        {
            if (texture.Pixels[i] > 25)
            {
                drawn++;
            }
        }
        // More than a twentieth must be drawn: a 64 by 64 texture has 4096 pixels, 4096 / 20 is
        // 204, so 205 are enough.
        Assert.True(drawn > texture.Width * texture.Height / 20, $"{name} is nearly empty");
        // X and Z are taken off the width, Y and W off the height. The comparison is strict, so
        // some middle must remain between the slices.
        Vector4 b = sprite.Border;
        Assert.True(b.X + b.Z < sprite.Region.Width && b.Y + b.W < sprite.Region.Height, $"{name}'s slices overlap");
    }

    [Fact]
    public void Pressed_and_disabled_buttons_look_different_from_normal()
    {
        foreach (ButtonStyle style in Enum.GetValues<ButtonStyle>())
        {
            byte[] normal = UISprites.Instance.Button(style).Texture.Pixels;
            Assert.NotEqual(normal, UISprites.Instance.Button(style, ButtonState.Pressed).Texture.Pixels);
            Assert.NotEqual(normal, UISprites.Instance.Button(style, ButtonState.Disabled).Texture.Pixels);
        }
    }

    [Fact]
    public void Clear_pixels_carry_their_neighbours_colour_so_smooth_sampling_shows_no_dark_fringe()
    {
        UITexture disc = UISprites.Instance.Disc.Texture;
        // Just outside the white disc: clear, but white, not black.
        Color pixel = disc.GetPixel(0, 64);
        Assert.Equal(0f, pixel.A);
        // Alpha is raised to 1 on the copy so that the comparison judges the colour alone.
        Assert.Equal(Color.White, pixel with { A = 1f });
    }

    /// <summary>
    /// A sprite cut from a neighbour's place would carry the neighbour's name. For buttons the
    /// first part is dropped and the rest joined, so style and state become "button-style-state" in
    /// lower case.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_sprite_painted_side_by_side_lands_in_its_own_place(string name)
    {
        // The sprites' own names are their places' names in kebab case ("DarkPanel" holds "dark-panel").
        string expected = name.StartsWith("Button:", StringComparison.Ordinal)
            ? "button-" + string.Join('-', name.Split(':')[1..]).ToLowerInvariant()
            : string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
        Assert.Equal(expected, Get(name).Name);
    }
}
