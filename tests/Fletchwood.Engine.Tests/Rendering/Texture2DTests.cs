/*
 * Checks the pixel layout, bounds, size limits, colour clamping and version counter of Texture2D,
 * using textures small enough to work out by hand.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class Texture2DTests
{
    [Fact]
    public void Pixels_count_from_the_bottom_left_and_are_stored_bottom_row_first()
    {
        var texture = new Texture2D(3, 2);
        var red = new Color(1f, 0f, 0f);
        texture.SetPixel(2, 1, red);
        Assert.Equal(red, texture.GetPixel(2, 1));
        Assert.Equal(Color.Clear, texture.GetPixel(2, 0));
        Span<byte> raw = texture.GetRawData();
        // Row 1 starts after the 3 pixels of row 0, and x = 2 makes this pixel 5; at 4 bytes each
        // it begins at byte 20, the last pixel of the 24 bytes.
        int topRightOffset = (1 * 3 + 2) * 4;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, raw.Slice(topRightOffset, 4).ToArray());
    }

    /// <summary>
    /// A 3 by 2 texture has x from 0 to 2 and y from 0 to 1, so 3 and 2 are the first values past
    /// each edge.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Pixels_outside_the_texture_are_refused(int x, int y)
    {
        var texture = new Texture2D(3, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(x, y));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(Texture2D.MaxSize + 1, 4)]
    public void A_texture_has_a_sensible_size(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(width, height));

    [Fact]
    public void Colours_are_clamped_and_applying_moves_the_version()
    {
        var texture = new Texture2D(2, 2);
        texture.Fill(new Color(2f, -1f, 0.5f, 1f));
        // 2 is cut to 1 and -1 to 0, while 0.5 * 255 = 127.5 is stored as 128.
        Assert.Equal(Color.FromBytes(255, 0, 128), texture.GetPixel(1, 1));
        int version = texture.Version;
        texture.Apply();
        Assert.Equal(version + 1, texture.Version);
    }
}
