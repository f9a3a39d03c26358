using System.Buffers.Binary;

namespace Fletchwood.Engine;

/// <summary>Writes clips as RIFF WAVE files of 16-bit PCM, the form every sound device and tool reads.</summary>
public static class WavEncoder
{
    /// <summary>The size of the header before the samples.</summary>
    public const int HeaderSize = 44;

    private const short BitsPerSample = 16;

    /// <summary>The clip's 16-bit samples as the bytes of a .wav file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.WavFile.ToArray();
    }

    /// <summary>Writes the clip to <paramref name="path"/> as a .wav file.</summary>
    public static void Write(AudioClip clip, string path)
    {
        ArgumentNullException.ThrowIfNull(clip);
        File.WriteAllBytes(path, clip.WavFile.Span);
    }

    /// <summary>
    /// A .wav file of <paramref name="samples"/> (-1..1, interleaved when stereo) as 16-bit PCM, rounded and clipped once,
    /// in memory that never moves, so that a sound device may read it in place.
    /// </summary>
    internal static byte[] Make(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        int dataSize = samples.Length * sizeof(short);
        byte[] bytes = GC.AllocateUninitializedArray<byte>(HeaderSize + dataSize, pinned: true);
        Span<byte> b = bytes;
        short blockAlign = (short)(channels * sizeof(short));

        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], BitsPerSample);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);

        Span<byte> data = b[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], AudioClip.ToPcm(samples[i]));
        }
        return bytes;
    }
}
