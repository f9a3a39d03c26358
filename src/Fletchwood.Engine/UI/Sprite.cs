namespace Fletchwood.Engine;

/// <summary>
/// A region of a <see cref="UITexture"/> that an image draws, with optional nine-slice borders (left, bottom,
/// right, top, in texture pixels) that keep their size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, UITexture texture, Rect? region = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Border = border;
    }

    public string Name { get; }
    public UITexture Texture { get; }

    /// <summary>The region in texture pixels, x from the left and y from the top of the texture.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice borders in texture pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Width over height of the region.</summary>
    public float Aspect => Region.Height > 0f ? Region.Width / Region.Height : 1f;

    /// <summary>Texture coordinates of a normalised point of the region (0,0 lower left, 1,1 upper right); v runs down the texture.</summary>
    public Vector2 UV(Vector2 normalized) => new(
        (Region.X + Region.Width * normalized.X) / Texture.Width,
        (Region.Y + Region.Height * (1f - normalized.Y)) / Texture.Height);

    public override string ToString() => $"Sprite '{Name}'";
}
