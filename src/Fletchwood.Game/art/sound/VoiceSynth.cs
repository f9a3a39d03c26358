using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>How a voice moves over its length: pitch, tract shape, loudness and breath, each a function of time.</summary>
public sealed class VoiceShape
{
    public required Func<double, double> Pitch { get; init; }
    public required Func<double, Formants> Tract { get; init; }
    public required Func<double, float> Loudness { get; init; }

    /// <summary>Breath noise mixed into the source, 0 (clean) .. 1 (whisper).</summary>
    public Func<double, float> Breath { get; init; } = _ => 0.08f;

    /// <summary>Irregularity of the vocal folds, 0 (smooth) .. 1 (a growl or roar).</summary>
    public double Roughness { get; init; }
}

/// <summary>
/// A source-filter voice: a pulse train at the voice's pitch (with natural jitter, and period-to-period
/// roughness for growls) plus breath noise, shaped by three formant resonances that move with the words or
/// the cry. Used for the score calls, the crowd and every animal.
/// </summary>
public static class VoiceSynth
{
    // Retuning the resonances every few samples is smooth to the ear and much cheaper than every sample.
    private const int RetuneEvery = 32;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Render(double seconds, VoiceShape shape, int seed)
    {
        var buffer = new SoundBuffer(seconds);
        var noise = new Noise(seed);
        var osc = new Osc();
        var sub = new Osc();
        var tilt = new Biquad();
        Biquad f1 = default, f2 = default, f3 = default;
        Formants tract = default;
        float jitter = 0f;
        float rough = 0f;
        // Pitch, loudness and breath are read at the start and end of each block and drawn straight between.
        double pitchFrom = shape.Pitch(0), pitchTo = pitchFrom;
        float loudFrom = shape.Loudness(0), loudTo = loudFrom;
        float breathFrom = shape.Breath(0), breathTo = breathFrom;
        for (int i = 0; i < buffer.Frames; i++)
        {
            int inBlock = i % RetuneEvery;
            if (inBlock == 0)
            {
                double t = i / (double)SoundBuffer.Rate;
                double next = (i + RetuneEvery) / (double)SoundBuffer.Rate;
                (pitchFrom, loudFrom, breathFrom) = (pitchTo, loudTo, breathTo);
                (pitchTo, loudTo, breathTo) = (shape.Pitch(next), shape.Loudness(next), shape.Breath(next));
                tract = shape.Tract(t);
                f1.SetBandPass(tract.F1, tract.F1 / tract.B1);
                f2.SetBandPass(tract.F2, tract.F2 / tract.B2);
                f3.SetBandPass(tract.F3, tract.F3 / tract.B3);
                tilt.SetLowPass(Math.Max(pitchFrom * 3, 500), 0.5);
                // Slow random wander of pitch and, for rough voices, of loudness from period to period.
                jitter += (noise.Next() * 0.004f - jitter) * 0.2f;
                rough += (noise.Next() - rough) * 0.5f;
            }
            float x = inBlock / (float)RetuneEvery;
            double pitch = pitchFrom + (pitchTo - pitchFrom) * x;
            float loudness = loudFrom + (loudTo - loudFrom) * x;
            float breath = breathFrom + (breathTo - breathFrom) * x;
            double f0 = pitch * (1 + jitter + shape.Roughness * 0.03 * rough);
            float pulse = tilt.Process(osc.Saw(f0));
            if (shape.Roughness > 0)
            {
                // A subharmonic beat and ragged amplitude make a voice growl.
                pulse *= (float)(1 + shape.Roughness * (0.6 * sub.Sine(f0 * 0.5) + 0.4 * rough));
            }
            float source = pulse * (1 - breath) + noise.Next() * breath * 0.7f;
            float s = (float)(tract.G1 * f1.Process(source) + tract.G2 * f2.Process(source) + tract.G3 * f3.Process(source));
            buffer.Samples[i] = s * loudness;
        }
        return buffer.Fade(0.003, 0.02);
    }
}
