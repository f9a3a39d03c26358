namespace Fletchwood.Engine;

/// <summary>How a transparent surface mixes with what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers by its alpha.</summary>
    Alpha,

    /// <summary>Adds its colour, scaled by its alpha: glows, sparks, trails.</summary>
    Additive,
}

/// <summary>
/// How a surface is drawn: a base colour that multiplies the vertex colours, an optional texture, lit by the
/// sun or not, opaque or transparent, one-sided or two. Named float values carry extra settings that effects
/// read ("_Rotation" of a sky). Renderers that share a material can be batched together.
/// </summary>
public class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy of <paramref name="other"/>, with its own named values.</summary>
    public Material(Material other)
    {
        Name = other.Name;
        Color = other.Color;
        MainTexture = other.MainTexture;
        Lit = other.Lit;
        Transparent = other.Transparent;
        Blend = other.Blend;
        DoubleSided = other.DoubleSided;
        ReceivesFog = other.ReceivesFog;
        foreach (KeyValuePair<string, float> entry in other._floats)
        {
            _floats[entry.Key] = entry.Value;
        }
    }

    public string Name { get; set; }

    /// <summary>Multiplies the vertex colours and the texture; its alpha scales transparency.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    /// <summary>Shaded by the sun and the ambient light; off draws the colours as they are.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Drawn after all opaque surfaces, farthest first, without writing depth.</summary>
    public bool Transparent { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Both sides are drawn (leaves, flags, fletching).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Faded into the scene's fog with distance.</summary>
    public bool ReceivesFog { get; set; } = true;

    public bool HasProperty(string name) => _floats.ContainsKey(name);

    /// <summary>A named value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public override string ToString() => $"Material '{Name}'";
}
