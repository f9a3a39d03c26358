namespace Fletchwood.Game;

/// <summary>Where the arrow lands: the target's wood and straw, or the ground.</summary>
public static class ImpactSounds
{
    /// <summary>A thud into the target: a deep knock, the wood's bright crack and the shaft quivering after.</summary>
    public static SoundBuffer HitTarget()
    {
        var noise = new Noise(101);
        var body = new Osc();
        var shaft = new Osc();
        var crack = new[] { Biquad.BandPass(480, 6), Biquad.BandPass(1150, 7), Biquad.BandPass(2600, 5) };
        var straw = Biquad.LowPass(1800, 0.7);
        return SoundBuffer.Render(0.6, t =>
        {
            float knock = body.Sine(70 + 90 * Math.Exp(-t / 0.015)) * Envelope.Perc(t, 0.0008, 0.06);
            float hit = noise.Next() * Envelope.Perc(t, 0.0003, 0.006);
            float wood = (crack[0].Process(hit) + 0.8f * crack[1].Process(hit) + 0.4f * crack[2].Process(hit)) * 3f;
            float rustle = straw.Process(noise.Next()) * Envelope.Perc(t, 0.001, 0.04) * 0.5f;
            // The shaft's quiver: a buzz at its bending frequency, beating as it dies away.
            float quiver = shaft.Triangle(185) * (float)(0.6 + 0.4 * Math.Sin(2 * Math.PI * 14 * t)) * Envelope.Perc(t - 0.01, 0.005, 0.12) * 0.3f;
            return knock + wood + rustle + quiver;
        }).Level(Loudness.Action).Fade();
    }

    /// <summary>An arrow into the earth: a dull, short thud with a spray of grit.</summary>
    public static SoundBuffer GroundHit()
    {
        var noise = new Noise(111);
        var body = new Osc();
        var earth = Biquad.LowPass(600, 0.8);
        var grit = Biquad.BandPass(3500, 1.5);
        return SoundBuffer.Render(0.35, t =>
        {
            float thud = body.Sine(55 + 40 * Math.Exp(-t / 0.02)) * Envelope.Perc(t, 0.001, 0.05);
            float dirt = earth.Process(noise.Next()) * Envelope.Perc(t, 0.001, 0.05) * 1.5f;
            float spray = grit.Process(noise.Next() * (noise.Next() > 0.7f ? 1f : 0.1f)) * Envelope.Perc(t - 0.01, 0.005, 0.06);
            return thud + dirt + spray;
        }).Level(Loudness.Action).Fade();
    }
}
