namespace Fletchwood.Engine;

/// <summary>
/// Desaturates an object and everything below it: <see cref="Strength"/> 0 leaves the colours, 1 turns them
/// fully grey (a locked card, a spent button). Grey-outs above one another add up as 1 − Π(1 − s).
/// </summary>
public sealed class GreyOut : Component
{
    private float _strength = 1f;

    public float Strength
    {
        get => _strength;
        set => _strength = Mathf.Clamp01(value);
    }

    /// <summary>The grey-out that a grey-out of <paramref name="strength"/> gives under one of <paramref name="inherited"/>.</summary>
    public static float Combine(float inherited, float strength) => 1f - (1f - inherited) * (1f - strength);
}
