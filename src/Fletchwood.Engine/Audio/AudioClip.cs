using System.Runtime.InteropServices;

namespace Fletchwood.Engine;

/// <summary>
/// A sound made from samples at a sample rate, mono or stereo. It is given 32-bit float frames (-1..1, interleaved)
/// and keeps them as the 16-bit PCM that sound devices play, at half the memory: the rounding and clipping to
/// 16 bits happen once, here, instead of on every playback. The samples are kept once, as the bytes of a .wav file
/// that does not move in memory, which a sound device streams from in place rather than from a copy of its own.
/// A clip may be given its samples at once or a function that makes them on first use, so that a game with
/// many synthesised sounds pays for each only when it is needed (or warms them up on another thread).
/// Clips are immutable once their samples exist and may be shared between loops and threads.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The lowest and highest sample rates a clip accepts.</summary>
    public const int MinFrequency = 8000;

    public const int MaxFrequency = 192000;

    private readonly Lazy<byte[]> _wav;

    private AudioClip(string name, int channels, int frequency, Lazy<byte[]> wav)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("A clip needs a name.", nameof(name));
        }
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': 1 or 2 channels.");
        }
        if (frequency is < MinFrequency or > MaxFrequency)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}': sample rate out of range.");
        }
        Name = name;
        Channels = channels;
        Frequency = frequency;
        _wav = wav;
    }

    /// <summary>A clip of the given samples (interleaved when stereo), kept as 16-bit PCM.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var clip = new AudioClip(name, channels, frequency, new Lazy<byte[]>(() => ToWav(name, samples, channels, frequency)));
        clip.LoadAudioData();
        return clip;
    }

    /// <summary>
    /// A clip whose samples <paramref name="synthesise"/> makes the first time they are needed (thread-safe:
    /// it runs once even when several threads ask at once).
    /// </summary>
    public static AudioClip Create(string name, int channels, int frequency, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        return new AudioClip(name, channels, frequency, new Lazy<byte[]>(
            () => ToWav(name, synthesise(), channels, frequency), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left, right).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int Frequency { get; }

    /// <summary>True once the samples exist.</summary>
    public bool IsLoaded => _wav.IsValueCreated;

    /// <summary>
    /// The interleaved 16-bit samples, read in place from the .wav form (little-endian, as are the machines the game
    /// runs on); makes them first if the clip is lazy.
    /// </summary>
    public ReadOnlySpan<short> Data => MemoryMarshal.Cast<byte, short>(_wav.Value.AsSpan(WavEncoder.HeaderSize));

    /// <summary>
    /// The clip as the bytes of a .wav file (a 16-bit PCM header, then the samples), in memory that never moves: a
    /// native player may read it in place for as long as the clip lives. Makes the samples first if the clip is lazy.
    /// </summary>
    public ReadOnlyMemory<byte> WavFile => _wav.Value;

    /// <summary>Length in frames (samples per channel).</summary>
    public int SampleCount => (_wav.Value.Length - WavEncoder.HeaderSize) / sizeof(short) / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)Frequency;

    /// <summary>Makes the samples now if they do not exist yet.</summary>
    public void LoadAudioData() => _ = _wav.Value;

    /// <summary>A float sample (-1..1) as 16-bit PCM: clipped to -1..1 and rounded to the nearest step.</summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>A 16-bit PCM sample as a float in -1..1.</summary>
    public static float ToFloat(short sample) => sample / (float)short.MaxValue;

    private static byte[] ToWav(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not make whole frames of {channels} channel(s).");
        }
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"Clip '{name}': sample {i} is not a finite number.");
            }
        }
        return WavEncoder.Make(samples, channels, frequency);
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
