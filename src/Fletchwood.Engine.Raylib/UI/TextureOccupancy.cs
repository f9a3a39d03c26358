namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Which blocks of a UI texture hold anything but clear pixels, so that a large picture that is mostly clear (streaks
/// across the view, a vignette) marks as covered only the tiles of the UI layer where it really shows.
/// </summary>
internal sealed class TextureOccupancy
{
    private const int BlockSize = 8;

    private readonly bool[] _blocks;
    private readonly int _blocksX, _blocksY, _width, _height;

    public TextureOccupancy(UITexture texture)
    {
        _width = texture.Width;
        _height = texture.Height;
        _blocksX = (_width + BlockSize - 1) / BlockSize;
        _blocksY = (_height + BlockSize - 1) / BlockSize;
        _blocks = new bool[_blocksX * _blocksY];
        byte[] pixels = texture.Pixels;
        int shown = 0;
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                if (pixels[(y * _width + x) * 4 + 3] != 0)
                {
                    _blocks[y / BlockSize * _blocksX + x / BlockSize] = true;
                    shown++;
                }
            }
        }
        MostlyShows = shown * 4L >= _width * (long)_height * 3;
    }

    /// <summary>Whether three pixels in four or more show: then looking blocks up is not worth it.</summary>
    public bool MostlyShows { get; }

    /// <summary>
    /// Whether anything shows where the texture is read between texture coordinates <paramref name="min"/> and
    /// <paramref name="max"/> (u right, v down), a texel either way included for filtering.
    /// </summary>
    public bool Shows(Vector2 min, Vector2 max)
    {
        int x0 = Math.Clamp((int)MathF.Floor(min.X * _width) - 1, 0, _width - 1) / BlockSize;
        int x1 = Math.Clamp((int)MathF.Floor(max.X * _width) + 1, 0, _width - 1) / BlockSize;
        int y0 = Math.Clamp((int)MathF.Floor(min.Y * _height) - 1, 0, _height - 1) / BlockSize;
        int y1 = Math.Clamp((int)MathF.Floor(max.Y * _height) + 1, 0, _height - 1) / BlockSize;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (_blocks[y * _blocksX + x])
                {
                    return true;
                }
            }
        }
        return false;
    }
}
