/*
 * Checks how AudioClip validates, lazily makes and stores its samples. Clips are built either from
 * a ready array or from a function run on loading, and the same bad data must be refused on both
 * paths. The later tests read the encoded .wav bytes directly, to pin down the header, the 16-bit
 * conversion and the sharing of one buffer.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// Each row breaks one rule, and its first value doubles as the clip name looked for in the
    /// message. Five floats in two channels, for instance, leave half a frame over.
    /// </summary>
    public static TheoryData<string, int, int, float[]> BadClips => new()
    {
        { "no channels", 0, 44100, new float[4] },
        { "three channels", 3, 44100, new float[6] },
        { "rate too low", 1, 4000, new float[4] },
        { "half a stereo frame", 2, 44100, new float[5] },
        { "empty", 1, 44100, Array.Empty<float>() },
        { "not a number", 1, 44100, new[] { 0f, float.NaN } },
        { "infinite", 1, 44100, new[] { float.PositiveInfinity } },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Bad_samples_are_refused_with_the_clip_name(string name, int channels, int frequency, float[] samples)
    {
        Exception eager = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create(name, samples, channels, frequency));
        Assert.Contains(name, eager.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lazy_clip_with_bad_samples_fails_when_they_are_made()
    {
        // Create has to succeed here, as the NaN doesn't exist until LoadAudioData runs the
        // function.
        AudioClip clip = AudioClip.Create("broken", 1, 44100, () => new[] { float.NaN });
        Exception e = Assert.ThrowsAny<ArgumentException>(clip.LoadAudioData);
        Assert.Contains("broken", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lazy_clip_synthesises_once_even_when_asked_from_many_threads()
    {
        int runs = 0;
        AudioClip clip = AudioClip.Create("tone", 2, 22050, () =>
        {
            Interlocked.Increment(ref runs);
            // Holds the first run open long enough for other threads to arrive while the samples
            // are still being made.
            Thread.Sleep(20);
            return new float[22050 * 2];
        });
        Assert.False(clip.IsLoaded);

        Parallel.For(0, 8, _ => clip.LoadAudioData());

        Assert.Equal(1, runs);
        Assert.True(clip.IsLoaded);
        // SampleCount is per channel: 44100 floats in two channels make 22050 frames, which last
        // one second at 22050 Hz.
        Assert.Equal(22050, clip.SampleCount);
        Assert.Equal(1f, clip.Length, 5);
    }

    [Fact]
    public void The_clip_keeps_its_samples_rounded_and_clipped_to_16_bits_as_the_wav_form_carries_them()
    {
        AudioClip clip = AudioClip.Create("stereo", new[] { 0f, 0.5f, -1f, 1.5f }, 2, 48000);

        byte[] wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size field leaves out the eight bytes of its own tag and length.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(48000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 48000 frames of two channels at two bytes each, so 192000.
        Assert.Equal(48000 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] pcm = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // Full scale is 32767: 0.5 gives 16383.5, rounded to 16384, -1 gives -32767, and 1.5 is
        // clipped to 32767.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, pcm);
        Assert.Equal(pcm, clip.Data.ToArray());
    }

    [Fact]
    public void A_clip_keeps_its_samples_once_in_a_wav_file_that_does_not_move()
    {
        AudioClip clip = AudioClip.Create("once", 1, 22050, () => new[] { 0.25f, -0.25f, 1f });
        ReadOnlyMemory<byte> wav = clip.WavFile;
        Assert.True(MemoryMarshal.TryGetArray(wav, out ArraySegment<byte> bytes));
        // A plain number, which the collector doesn't update, so the comparison after a compacting
        // collection would reveal a moved array.
        nint before = Marshal.UnsafeAddrOfPinnedArrayElement(bytes.Array!, 0);

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

        Assert.Equal(before, Marshal.UnsafeAddrOfPinnedArrayElement(bytes.Array!, 0));
        // The samples are read from the file's own bytes, which a device may stream from in place.
        Assert.True(Unsafe.AreSame(
            ref Unsafe.As<byte, short>(ref bytes.Array![WavEncoder.HeaderSize]),
            ref MemoryMarshal.GetReference(clip.Data)), "The samples are a copy of the .wav bytes.");
        Assert.Equal(WavEncoder.HeaderSize + 3 * sizeof(short), wav.Length);
        Assert.Equal(3, clip.SampleCount);
    }
}
