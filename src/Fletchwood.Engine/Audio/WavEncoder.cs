using System.Buffers.Binary;

namespace Fletchwood.Engine;

/// <summary>Writes clips as RIFF WAVE files of 16-bit PCM, the form every sound device and tool reads.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;
    private const short BitsPerSample = 16;

    /// <summary>The clip's 16-bit samples as the bytes of a .wav file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ReadOnlySpan<short> samples = clip.Data;
        int dataSize = samples.Length * sizeof(short);
        byte[] bytes = new byte[HeaderSize + dataSize];
        Span<byte> b = bytes;
        short blockAlign = (short)(clip.Channels * sizeof(short));

        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.Frequency * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], BitsPerSample);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);

        Span<byte> data = b[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        }
        return bytes;
    }

    /// <summary>Writes the clip to <paramref name="path"/> as a .wav file.</summary>
    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
