namespace Fletchwood.Game;

/// <summary>
/// A small seeded random source for sound synthesis: each sound draws from its own, so every clip comes
/// out the same on every run and on every thread, and the game's own random numbers are left alone.
/// </summary>
public struct Noise
{
    private uint _state;

    public Noise(int seed) => _state = (uint)seed * 2654435761u + 0x9E3779B9u | 1u;

    /// <summary>White noise, -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }

    /// <summary>A uniform value in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}
