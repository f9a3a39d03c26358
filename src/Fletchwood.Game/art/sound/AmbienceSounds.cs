/*
 * Builds two stereo background loops. Forest filters seeded noise sample by sample, one channel
 * after the other, and renders surplus time for JoinLoop. Birds scatters short phrases over a
 * buffer of exactly the loop's length and wraps what runs past its end. The phrases mostly draw on
 * one shared generator, so the order of calls shapes the result.
 */
using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>The forest around a level: the wind in the trees and the birds, both as seamless loops.</summary>
public static class AmbienceSounds
{
    public const double ForestLoopSeconds = 16;
    public const double BirdLoopSeconds = 20;
    /// <summary>
    /// Extra time is needed because the gust periods do not divide 16 seconds, so the plain end
    /// would not meet the start.
    /// </summary>
    private const double JoinSeconds = 2;

    /// <summary>Wind through the canopy, rising and falling in gusts, with leaves rustling in each gust.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Forest()
    {
        var buffer = new SoundBuffer(ForestLoopSeconds + JoinSeconds, 2);
        for (int side = 0; side < 2; side++)
        {
            // Each side has its own seed and, below, its own gust phases, so that the channels
            // differ.
            var noise = new Noise(1200 + side);
            var wind = new Biquad();
            var body = Biquad.LowPass(900, 0.6);
            var leaves = Biquad.BandPass(4200, 0.9);
            float brown = 0f;
            double gust = 0;
            for (int i = 0; i < buffer.Frames; i++)
            {
                double t = i / (double)SoundBuffer.Rate;
                if (i % 64 == 0)
                {
                    // Slow, uneven gusts: a few unrelated swells added together.
                    gust = 0.55 + 0.25 * Math.Sin(2 * Math.PI * t / 7.3 + side) + 0.15 * Math.Sin(2 * Math.PI * t / 3.1 + 2 * side) + 0.05 * Math.Sin(2 * Math.PI * t / 1.7);
                    // The gust stays within 0.1 to 1, which keeps the centre between 350 and 800
                    // Hz. Frame 0 also comes here, so the filter is tuned before its first use.
                    wind.SetBandPass(300 + 500 * gust, 0.8);
                }
                // A leaky sum of noise: the factor 0.995 lets old values die away, so the level
                // cannot drift off.
                brown = (brown + noise.Next() * 0.05f) * 0.995f;
                float air = wind.Process(noise.Next()) * 0.6f + body.Process(brown) * 2f;
                // Silent up to a gust of 0.6, then rising: 0.8 gives 0.5 and 1 gives 1.
                float rustleAmount = (float)Math.Max(0, gust - 0.6) * 2.5f;
                float rustle = leaves.Process(noise.Next() * (noise.Next() > 0.6f ? 1f : 0.2f)) * rustleAmount;
                buffer.Samples[i * 2 + side] = (float)(air * gust) + rustle * 0.5f;
            }
        }
        return buffer.JoinLoop(ForestLoopSeconds).Level(Loudness.Wind);
    }

    /// <summary>Birds near and far: a whistling thrush, warbler trills, a two-note dove and finch chatter, in the open air.</summary>
    public static SoundBuffer Birds()
    {
        var buffer = new SoundBuffer(BirdLoopSeconds, 2);
        var noise = new Noise(1300);
        for (int k = 0; k < 14; k++)
        {
            double at = noise.Range(0, (float)BirdLoopSeconds);
            float pan = noise.Range(-0.9f, 0.9f);
            // Serves only as the gain, so a low value means a far bird.
            float distance = noise.Range(0.35f, 1f);
            SoundBuffer song = (k % 4) switch
            {
                0 => Thrush(ref noise),
                1 => Warbler(ref noise),
                2 => Dove(),
                _ => Finches(ref noise),
            };
            // Wrapping lets a song placed at 19.5 s carry on at the start of the loop.
            buffer.Mix(song, at, distance, pan, wrap: true);
        }
        return Reverb.Apply(buffer, room: 0.75f, damping: 0.5f, wet: 0.3f, loop: true).Level(Loudness.Birdsong);
    }

    private static SoundBuffer Thrush(ref Noise noise)
    {
        var phrase = new SoundBuffer(1.2);
        double at = 0;
        for (int n = 0; n < 4; n++)
        {
            double from = noise.Range(2200, 3600);
            double to = from * noise.Range(0.8f, 1.3f);
            double length = noise.Range(0.08f, 0.2f);
            phrase.Mix(Whistle(from, to, length), at, noise.Range(0.6f, 1f));
            // The last note ends by 4 * 0.2 + 3 * 0.1 = 1.1 s, inside the 1.2 s phrase.
            at += length + noise.Range(0.03f, 0.1f);
        }
        return phrase;
    }

    private static SoundBuffer Warbler(ref Noise noise)
    {
        var phrase = new SoundBuffer(1.0);
        int notes = (int)noise.Range(8, 14);
        double top = noise.Range(4500, 6000);
        for (int n = 0; n < notes; n++)
        {
            // Chirps of 35 ms start every 55 ms; even 14 of them would end at 0.75 s.
            phrase.Mix(AnimalSounds.Chirp(top, top * 0.7, 0.035), n * 0.055, 0.5f + 0.5f * n / notes);
        }
        return phrase;
    }

    /// <summary>
    /// Takes no noise, so doves differ only in place and gain.
    /// </summary>
    private static SoundBuffer Dove()
    {
        var phrase = new SoundBuffer(1.4);
        phrase.Mix(Whistle(620, 560, 0.35), 0, 0.8f);
        phrase.Mix(Whistle(560, 520, 0.5), 0.5, 0.7f);
        return phrase;
    }

    private static SoundBuffer Finches(ref Noise noise)
    {
        var phrase = new SoundBuffer(0.8);
        for (int n = 0; n < 5; n++)
        {
            double f = noise.Range(3500, 5000);
            // Each start is measured from zero, not from the last chirp: the fifth falls between
            // 0.4 and 0.64 s, and neighbours can overlap.
            phrase.Mix(AnimalSounds.Chirp(f, f * 1.25, 0.05), n * noise.Range(0.1f, 0.16f), 0.6f);
        }
        return phrase;
    }

    /// <summary>A pure whistled note gliding from one pitch to another.</summary>
    private static SoundBuffer Whistle(double fromHz, double toHz, double seconds)
    {
        var osc = new Osc();
        return SoundBuffer.Render(seconds, t =>
        {
            // The oscillator carries its phase from sample to sample, so the glide has no jumps.
            double p = 2 * Math.PI * osc.Step(fromHz + (toHz - fromHz) * t / seconds);
            return (float)(Math.Sin(p) + 0.1 * Math.Sin(2 * p)) * Envelope.Swell(t, seconds, 0.25);
        });
    }
}
