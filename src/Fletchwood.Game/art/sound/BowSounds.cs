namespace Fletchwood.Game;

/// <summary>The bow and arrow in the hands: raising, drawing from the quiver, drawing the string, the release.</summary>
public static class BowSounds
{
    /// <summary>
    /// Wood under strain: stick-slip ticks whose rate follows <paramref name="rate"/> (ticks per second over
    /// time), each ringing the bow's wooden modes briefly.
    /// </summary>
    public static SoundBuffer Creak(double seconds, Func<double, double> rate, Func<double, float> loudness, int seed)
    {
        var noise = new Noise(seed);
        var modes = new[] { Biquad.BandPass(310, 12), Biquad.BandPass(720, 14), Biquad.BandPass(1450, 10), Biquad.BandPass(2300, 8) };
        float[] gains = { 1f, 0.8f, 0.45f, 0.25f };
        double nextTick = 0;
        return SoundBuffer.Render(seconds, t =>
        {
            float impulse = 0f;
            if (t >= nextTick)
            {
                impulse = noise.Range(0.4f, 1f);
                nextTick = t + 1 / Math.Max(rate(t), 1) * noise.Range(0.6f, 1.4f);
            }
            float grit = noise.Next() * 0.04f;
            float s = 0f;
            for (int m = 0; m < modes.Length; m++)
            {
                s += modes[m].Process(impulse + grit) * gains[m];
            }
            return s * loudness(t);
        });
    }

    /// <summary>A soft rush of air, its band moving from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static SoundBuffer Swish(double seconds, double fromHz, double toHz, double peakAt, int seed)
    {
        var noise = new Noise(seed);
        var band = new Biquad();
        var second = new Biquad();
        return SoundBuffer.Render(seconds, t =>
        {
            double x = t / seconds;
            double f = fromHz * Math.Pow(toHz / fromHz, x);
            band.SetBandPass(f, 1.2);
            second.SetBandPass(f, 1.2);
            return second.Process(band.Process(noise.Next())) * Envelope.Swell(t, seconds, peakAt) * 2.5f;
        });
    }

    /// <summary>The arrow in flight: a rush of air that falls in pitch as it passes and leaves.</summary>
    public static SoundBuffer Whoosh() =>
        Swish(0.55, 2600, 700, 0.3, seed: 11).Level(Loudness.Action).Fade();

    /// <summary>Drawing the bow: the limbs creak faster and louder as the string comes back, under a rising strain.</summary>
    public static SoundBuffer DrawBow()
    {
        SoundBuffer creak = Creak(1.0, t => 18 + 70 * t, t => Envelope.Points(t, (0, 0.2), (0.15, 0.7), (0.85, 1), (1.0, 0)), seed: 21).Normalize(1f);
        SoundBuffer strain = Swish(1.0, 1500, 3200, 0.8, seed: 22).Normalize(0.2f);
        return creak.Mix(strain).Level(Loudness.Action).Fade();
    }

    /// <summary>Raising the bow: a swing of cloth and air with a light knock of wood at the top.</summary>
    public static SoundBuffer WaveBow()
    {
        SoundBuffer swing = Swish(0.45, 500, 1800, 0.55, seed: 31);
        SoundBuffer knock = Creak(0.12, _ => 60, t => Envelope.Perc(t, 0.001, 0.03), seed: 32);
        return swing.Mix(knock, 0.3, 0.6f).Level(Loudness.Action).Fade();
    }

    /// <summary>An arrow drawn from the quiver: shafts knocking together, then the long scrape of the shaft and fletching.</summary>
    public static SoundBuffer DrawArrow()
    {
        var buffer = new SoundBuffer(0.6);
        buffer.Mix(Rattle(0.15, 3, seed: 41), 0, 0.7f);
        buffer.Mix(Swish(0.45, 1800, 5200, 0.7, seed: 42), 0.1, 0.8f);
        return buffer.Level(Loudness.Action).Fade();
    }

    /// <summary>Arrows shaken in a leather quiver.</summary>
    public static SoundBuffer Quiver()
    {
        var buffer = new SoundBuffer(0.7);
        buffer.Mix(Rattle(0.55, 9, seed: 51));
        buffer.Mix(Swish(0.6, 400, 900, 0.4, seed: 52), 0, 0.35f);
        return buffer.Level(Loudness.Action).Fade();
    }

    /// <summary>The string let go: a deep twang with the thump of the limbs, then the arrow's rush away.</summary>
    public static SoundBuffer ShootArrow()
    {
        var buffer = new SoundBuffer(1.0);
        buffer.Mix(Twang(), 0, 1f);
        buffer.Mix(Whoosh(), 0.03, 0.55f);
        return buffer.Level(Loudness.Action).Fade();
    }

    /// <summary>A bow presented in the shop: the string plucked and the wood answering.</summary>
    public static SoundBuffer ShopBow()
    {
        var buffer = new SoundBuffer(1.0);
        buffer.Mix(Instruments.Pluck(110, 1.0, brightness: 0.35f, sustain: 0.993, seed: 61), 0, 0.8f);
        buffer.Mix(Creak(0.35, _ => 30, t => Envelope.Perc(t, 0.01, 0.12), seed: 62), 0.05, 0.4f);
        return buffer.Level(Loudness.Action).Fade();
    }

    /// <summary>An arrow presented in the shop: the ring of a steel head and a quick swish.</summary>
    public static SoundBuffer ShopArrow()
    {
        double[] partials = { 2870, 4110, 5650, 7390 };
        SoundBuffer ring = SoundBuffer.Render(0.7, t =>
        {
            double s = 0;
            for (int k = 0; k < partials.Length; k++)
            {
                s += Math.Sin(2 * Math.PI * partials[k] * t) * Envelope.Perc(t, 0.001, 0.22 / (k + 1)) / (k + 1.5);
            }
            return (float)s;
        });
        return ring.Mix(Swish(0.25, 3000, 7000, 0.3, seed: 71), 0, 0.4f).Level(Loudness.Action).Fade();
    }

    private static SoundBuffer Twang()
    {
        SoundBuffer pluck = Instruments.Pluck(98, 0.9, brightness: 0.6f, sustain: 0.9, seed: 81);
        var osc = new Osc();
        SoundBuffer thump = SoundBuffer.Render(0.25, t => osc.Sine(60 + 60 * Math.Exp(-t / 0.03)) * Envelope.Perc(t, 0.001, 0.05));
        SoundBuffer slap = Creak(0.05, _ => 400, t => Envelope.Perc(t, 0.0005, 0.01), seed: 82);
        return pluck.Mix(thump, 0, 0.9f).Mix(slap, 0, 0.5f);
    }

    /// <summary><paramref name="knocks"/> hollow wooden knocks of shafts against each other over <paramref name="seconds"/>.</summary>
    private static SoundBuffer Rattle(double seconds, int knocks, int seed)
    {
        var noise = new Noise(seed);
        var buffer = new SoundBuffer(seconds + 0.08);
        for (int k = 0; k < knocks; k++)
        {
            double at = noise.Range(0, (float)seconds);
            double pitch = noise.Range(1400, 2600);
            SoundBuffer knock = SoundBuffer.Render(0.06, t =>
                (float)(Math.Sin(2 * Math.PI * pitch * t) + 0.5 * Math.Sin(2 * Math.PI * pitch * 2.3 * t)) * Envelope.Perc(t, 0.0005, 0.008));
            buffer.Mix(knock, at, noise.Range(0.4f, 1f));
        }
        return buffer;
    }
}
