using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>The instruments of the game's music and stingers; each note comes back as a mono buffer.</summary>
public static class Instruments
{
    /// <summary>A plucked string (lute, harp, bow string): a burst of noise ringing in a tuned delay line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Pluck(double frequency, double seconds, float brightness = 0.5f, double sustain = 0.996, int seed = 1)
    {
        var buffer = new SoundBuffer(seconds);
        var noise = new Noise(seed);
        double period = SoundBuffer.Rate / frequency;
        int length = (int)period + 2;
        float fraction = (float)(period - Math.Floor(period));
        float[] line = new float[length];
        // A softer pluck has less high energy in the starting burst: the noise goes through two gentle low passes.
        float k = 0.05f + 0.75f * brightness;
        float first = 0f, second = 0f;
        for (int i = 0; i < length; i++)
        {
            first += (noise.Next() - first) * k;
            second += (first - second) * k;
            line[i] = second;
        }
        // The burst rises from and falls back to zero and has no offset, so the string starts without a click
        // and no slowly dying offset is left ringing in it.
        float mean = line.Average();
        for (int i = 0; i < length; i++)
        {
            line[i] = (line[i] - mean) * 2.5f * MathF.Sin(MathF.PI * i / (length - 1));
        }
        int read = 0;
        int size = (int)period;
        float previous = 0f;
        for (int i = 0; i < buffer.Frames; i++)
        {
            int after = read + 1 == size ? 0 : read + 1;
            float a = line[read];
            float s = a + (line[after] - a) * fraction;
            buffer.Samples[i] = s;
            // Averaging two neighbours is the string's loss of high partials; sustain its overall loss.
            line[read] = (float)((s + previous) * 0.5 * sustain);
            previous = s;
            read = after;
        }
        return buffer.Fade(0.002, 0.05);
    }

    /// <summary>A wooden flute: a soft tone with a breathy edge and a slow vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Flute(double frequency, double seconds, int seed = 1)
    {
        const double release = 0.12;
        var buffer = new SoundBuffer(seconds + release);
        var noise = new Noise(seed);
        var osc = new Osc();
        var vibrato = new Osc();
        var breath = Biquad.BandPass(frequency * 2, 2);
        for (int i = 0; i < buffer.Frames; i++)
        {
            double t = i / (double)SoundBuffer.Rate;
            double depth = Math.Clamp((t - 0.15) / 0.3, 0, 1) * 0.006;
            double f = frequency * (1 + depth * vibrato.Sine(5.2));
            (double sin, double cos) = Math.SinCos(osc.Step(f) * 2 * Math.PI);
            // The second and third harmonics from the first: sin 2p = 2 sin p cos p, sin 3p = 3 sin p - 4 sin³ p.
            float tone = (float)(sin + 0.22 * 2 * sin * cos + 0.06 * (3 * sin - 4 * sin * sin * sin));
            float env = Envelope.Adsr(t, 0.06, 0.15, 0.8, release, seconds);
            buffer.Samples[i] = env * (0.8f * tone + 0.35f * breath.Process(noise.Next()));
        }
        return buffer;
    }

    /// <summary>A bell or chime: inharmonic partials that die away at their own rates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Bell(double frequency, double seconds, float brightness = 1f)
    {
        double[] ratios = { 1, 2.0, 2.76, 4.07, 5.4 };
        double[] gains = { 1, 0.45, 0.35 * brightness, 0.18 * brightness, 0.1 * brightness };
        double[] decays = { 1, 0.6, 0.4, 0.25, 0.15 };
        var buffer = new SoundBuffer(seconds);
        for (int k = 0; k < ratios.Length; k++)
        {
            double f = frequency * ratios[k];
            if (f > SoundBuffer.Rate * 0.45)
            {
                continue;
            }
            // Each partial as a rotating phasor that shrinks a little every sample: no sine or exponential per sample.
            double step = 2 * Math.PI * f / SoundBuffer.Rate;
            double shrink = Math.Exp(-1.0 / (seconds * 0.35 * decays[k] * SoundBuffer.Rate));
            double cos = Math.Cos(step) * shrink, sin = Math.Sin(step) * shrink;
            double re = 0, im = gains[k] * 0.5;
            for (int i = 0; i < buffer.Frames; i++)
            {
                buffer.Samples[i] += (float)re;
                (re, im) = (re * cos - im * sin, re * sin + im * cos);
            }
        }
        return buffer.Fade(0.002, 0.02);
    }

    /// <summary>A wooden bar (marimba): a warm strike with a quickly fading overtone.</summary>
    public static SoundBuffer Marimba(double frequency, double seconds = 0.6)
    {
        // The highest overtone is left out where it would pass the top of the audible band.
        bool brightOvertone = frequency * 9.2 < SoundBuffer.Rate * 0.4;
        return SoundBuffer.Render(seconds, t =>
        {
            double s = Math.Sin(2 * Math.PI * frequency * t) * Envelope.Perc(t, 0.002, 0.22)
                + 0.3 * Math.Sin(2 * Math.PI * frequency * 3.9 * t) * Envelope.Perc(t, 0.001, 0.03)
                + (brightOvertone ? 0.12 * Math.Sin(2 * Math.PI * frequency * 9.2 * t) * Envelope.Perc(t, 0.001, 0.008) : 0);
            return (float)(s * 0.7);
        }).Fade(0.0005, 0.02);
    }

    /// <summary>A soft pad chord: detuned saws through a low pass, swelling in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Pad(double[] frequencies, double seconds, double cutoff = 1400, double attack = 0.6, double release = 0.8)
    {
        var buffer = new SoundBuffer(seconds + release);
        var oscillators = new Osc[frequencies.Length * 2];
        for (int i = 0; i < oscillators.Length; i++)
        {
            oscillators[i] = new Osc(i * 0.37 % 1);
        }
        var filter = Biquad.LowPass(cutoff, 0.6);
        float norm = 0.5f / frequencies.Length;
        for (int n = 0; n < buffer.Frames; n++)
        {
            float s = 0f;
            for (int i = 0; i < frequencies.Length; i++)
            {
                s += oscillators[i * 2].Saw(frequencies[i] * 1.003) + oscillators[i * 2 + 1].Saw(frequencies[i] * 0.997);
            }
            buffer.Samples[n] = filter.Process(s * norm) * Envelope.Adsr(n / (double)SoundBuffer.Rate, attack, 1, 1, release, seconds);
        }
        return buffer;
    }

    /// <summary>A horn: a saw whose low pass opens with the note's attack, with a little pitch rise into the note.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Horn(double frequency, double seconds, float brightness = 1f)
    {
        const double release = 0.15;
        var buffer = new SoundBuffer(seconds + release);
        var osc = new Osc();
        var second = new Osc(0.25);
        var filter = new Biquad();
        for (int i = 0; i < buffer.Frames; i++)
        {
            double t = i / (double)SoundBuffer.Rate;
            double f = frequency * (1 - 0.02 * Math.Exp(-t / 0.03));
            float env = Envelope.Adsr(t, 0.04, 0.2, 0.75, release, seconds);
            if (i % 16 == 0)
            {
                filter.SetLowPass(frequency * (1.5 + 4 * brightness * env), 0.9);
            }
            buffer.Samples[i] = filter.Process(0.5f * (osc.Saw(f) + second.Saw(f * 1.004))) * env;
        }
        return buffer;
    }

    /// <summary>A low drum: a sine that falls in pitch under a short thump of noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Drum(double frequency, double seconds = 0.5, float noiseAmount = 0.3f, int seed = 1)
    {
        var buffer = new SoundBuffer(seconds);
        var noise = new Noise(seed);
        var osc = new Osc();
        var thump = Biquad.LowPass(frequency * 6, 0.7);
        for (int i = 0; i < buffer.Frames; i++)
        {
            double t = i / (double)SoundBuffer.Rate;
            double f = frequency * (1 + 1.5 * Math.Exp(-t / 0.02));
            float body = osc.Sine(f) * Envelope.Perc(t, 0.001, seconds * 0.3);
            float hit = thump.Process(noise.Next()) * Envelope.Perc(t, 0.0005, 0.02) * noiseAmount * 3;
            buffer.Samples[i] = 0.8f * body + hit;
        }
        return buffer.Fade(0.0005, 0.02);
    }

    /// <summary>A shaker: a short hiss of bright noise.</summary>
    public static SoundBuffer Shaker(double seconds = 0.09, int seed = 1)
    {
        var noise = new Noise(seed);
        var filter = Biquad.HighPass(5000, 0.8);
        return SoundBuffer.Render(seconds, t => filter.Process(noise.Next()) * Envelope.Swell(t, seconds, 0.3) * 0.5f);
    }
}
