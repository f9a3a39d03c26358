namespace Fletchwood.Game;

/// <summary>
/// How loud each kind of sound is made, so that they sit together: the level of the loudest moment (RMS over
/// <see cref="Window"/>) and a ceiling for single peaks. Music and ambience stay under the effects; the
/// interface is quieter than the action.
/// </summary>
public readonly record struct Loudness(float Rms, float Peak)
{
    public const double Window = 0.3;

    public static readonly Loudness Interface = new(0.10f, 0.6f);
    public static readonly Loudness Action = new(0.15f, 0.9f);
    public static readonly Loudness Call = new(0.18f, 0.9f);
    public static readonly Loudness Crowd = new(0.15f, 0.85f);
    public static readonly Loudness Creature = new(0.16f, 0.9f);
    public static readonly Loudness Jingle = new(0.14f, 0.85f);
    public static readonly Loudness Music = new(0.07f, 0.6f);
    public static readonly Loudness Wind = new(0.05f, 0.4f);
    public static readonly Loudness Birdsong = new(0.04f, 0.4f);
}
