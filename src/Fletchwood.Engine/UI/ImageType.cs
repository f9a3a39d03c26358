namespace Fletchwood.Engine;

/// <summary>How an <see cref="Image"/> lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>; a sprite with borders fills sliced.</summary>
    Filled,
}
