using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>
/// A sound being made: float frames at the game's sample rate, mono or stereo (interleaved). Parts are
/// rendered into buffers and mixed together; a buffer can mix in circular mode, so that what runs past its
/// end comes back in at its start, which is how the loops join without a seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(double seconds, int channels = 1)
        : this((int)Math.Round(seconds * Rate), channels)
    {
    }

    public SoundBuffer(int frames, int channels)
    {
        if (frames <= 0 || channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(frames), $"{frames} frames of {channels} channel(s)");
        }
        Frames = frames;
        Channels = channels;
        Samples = new float[frames * channels];
    }

    public int Frames { get; }
    public int Channels { get; }
    public float[] Samples { get; }
    public double Seconds => Frames / (double)Rate;

    /// <summary>The sample of a mono buffer (or the left channel of a stereo one) at frame <paramref name="i"/>.</summary>
    public ref float this[int i] => ref Samples[i * Channels];

    /// <summary>
    /// Adds <paramref name="source"/> at <paramref name="atSeconds"/>: mono into stereo with an equal-power
    /// pan (-1 left .. 1 right), stereo into stereo as it is. With <paramref name="wrap"/> what runs past the
    /// end (or starts before 0) comes back in at the other end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundBuffer Mix(SoundBuffer source, double atSeconds = 0, float gain = 1f, float pan = 0f, bool wrap = false)
    {
        int offset = (int)Math.Round(atSeconds * Rate);
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        float left = gain * (float)Math.Cos(angle) * MathF.Sqrt(2f);
        float right = gain * (float)Math.Sin(angle) * MathF.Sqrt(2f);
        int at = wrap ? ((offset % Frames) + Frames) % Frames : offset;
        for (int i = 0; i < source.Frames; i++, at++)
        {
            if (at >= Frames)
            {
                if (!wrap)
                {
                    break;
                }
                at = 0;
            }
            if (at < 0)
            {
                continue;
            }
            if (Channels == 1)
            {
                Samples[at] += gain * source.Samples[i * source.Channels];
            }
            else if (source.Channels == 1)
            {
                float s = source.Samples[i];
                Samples[at * 2] += s * left;
                Samples[at * 2 + 1] += s * right;
            }
            else
            {
                Samples[at * 2] += gain * source.Samples[i * 2];
                Samples[at * 2 + 1] += gain * source.Samples[i * 2 + 1];
            }
        }
        return this;
    }

    /// <summary>Fills a mono buffer from a function of time in seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Render(double seconds, Func<double, float> sample)
    {
        var buffer = new SoundBuffer(seconds);
        for (int i = 0; i < buffer.Frames; i++)
        {
            buffer.Samples[i] = sample(i / (double)Rate);
        }
        return buffer;
    }

    public SoundBuffer Gain(float gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
        return this;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the buffer so that its loudest sample is <paramref name="peak"/>.</summary>
    public SoundBuffer Normalize(float peak)
    {
        float current = Peak();
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>The RMS level of the loudest stretch of <paramref name="windowSeconds"/>.</summary>
    public float LoudestRms(double windowSeconds = Loudness.Window)
    {
        int window = Math.Min(Frames, (int)(windowSeconds * Rate)) * Channels;
        double sum = 0, loudest = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i];
            if (i >= window)
            {
                sum -= Samples[i - window] * Samples[i - window];
            }
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    /// <summary>Scales the buffer to the level of its kind of sound, never letting a peak pass the ceiling.</summary>
    public SoundBuffer Level(Loudness target)
    {
        float rms = LoudestRms();
        float peak = Peak();
        if (rms <= 0f || peak <= 0f)
        {
            return this;
        }
        return Gain(Math.Min(target.Rms / rms, target.Peak / peak));
    }

    /// <summary>Cuts the near-silent end (below <paramref name="thresholdDb"/> of the peak) and fades out what is left.</summary>
    public SoundBuffer TrimTail(double thresholdDb = -60, double fadeSeconds = 0.05)
    {
        float floor = Peak() * (float)Math.Pow(10, thresholdDb / 20);
        int last = Frames - 1;
        while (last > 0 && FrameIsBelow(last, floor))
        {
            last--;
        }
        int keep = Math.Min(Frames, last + 1 + (int)(fadeSeconds * Rate));
        var trimmed = new SoundBuffer(keep, Channels);
        Array.Copy(Samples, trimmed.Samples, trimmed.Samples.Length);
        return trimmed.Fade(0, fadeSeconds);
    }

    private bool FrameIsBelow(int frame, float floor)
    {
        for (int c = 0; c < Channels; c++)
        {
            if (Math.Abs(Samples[frame * Channels + c]) >= floor)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Short fades at both ends so a one-off sound never starts or stops with a click.</summary>
    public SoundBuffer Fade(double inSeconds = 0.002, double outSeconds = 0.01)
    {
        int fadeIn = Math.Min(Frames, (int)(inSeconds * Rate));
        int fadeOut = Math.Min(Frames, (int)(outSeconds * Rate));
        for (int i = 0; i < fadeIn; i++)
        {
            Scale(i, i / (float)fadeIn);
        }
        for (int i = 0; i < fadeOut; i++)
        {
            Scale(Frames - 1 - i, i / (float)fadeOut);
        }
        return this;
    }

    /// <summary>
    /// Makes a loop of the first <paramref name="loopSeconds"/>: the part rendered past them is crossfaded
    /// over the start, so the end runs straight on into the beginning.
    /// </summary>
    public SoundBuffer JoinLoop(double loopSeconds)
    {
        var loop = new SoundBuffer(loopSeconds, Channels);
        int overlap = Frames - loop.Frames;
        if (overlap <= 0)
        {
            throw new InvalidOperationException("A loop needs audio rendered past its end to crossfade.");
        }
        Array.Copy(Samples, loop.Samples, loop.Samples.Length);
        for (int i = 0; i < overlap; i++)
        {
            // Equal-power crossfade: noise-like material keeps its loudness through the join.
            double w = Math.Sin(i / (double)overlap * Math.PI / 2);
            float head = (float)w;
            float tail = (float)Math.Cos(i / (double)overlap * Math.PI / 2);
            for (int c = 0; c < Channels; c++)
            {
                int k = i * Channels + c;
                loop.Samples[k] = Samples[k] * head + Samples[(loop.Frames + i) * Channels + c] * tail;
            }
        }
        return loop;
    }

    private void Scale(int frame, float gain)
    {
        for (int c = 0; c < Channels; c++)
        {
            Samples[frame * Channels + c] *= gain;
        }
    }

    public AudioClip ToClip(string name) => AudioClip.Create(name, Samples, Channels, Rate);
}
