using System.Buffers;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Plays clips through raylib's audio device. Every voice streams from the clip's own .wav bytes, read in place,
/// which gives looping, seeking, pausing and pitch for long and short clips alike without a copy of the samples.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // The clips streamed from, each held in place until the device closes.
    private readonly Dictionary<AudioClip, MemoryHandle> _wavs = new();
    private readonly List<RaylibVoice> _voices = new();

    private RaylibAudioBackend()
    {
    }

    public bool IsOpen { get; private set; } = true;

    public bool IsAudible => IsOpen;

    public int PlayingVoiceCount => _voices.Count(v => v.IsDevicePlaying);

    /// <summary>Opens the device, or returns null (with the reason) when there is none or it does not answer in time.</summary>
    public static RaylibAudioBackend? TryOpen(TimeSpan timeout, out string problem)
    {
        AlsaLog.Route();
        // Opening can block on a sound server that does not answer; never let it hold the game.
        Task<bool> open = Task.Run(() =>
        {
            RL.InitAudioDevice();
            return (bool)RL.IsAudioDeviceReady();
        });
        bool finished;
        try
        {
            finished = open.Wait(timeout);
        }
        catch (AggregateException e)
        {
            problem = $"the sound device failed to open ({e.InnerException?.Message}).";
            return null;
        }
        if (!finished)
        {
            problem = $"the sound device did not open within {timeout.TotalSeconds:0.#} s.";
            return null;
        }
        if (!open.Result)
        {
            RL.CloseAudioDevice();
            problem = "no sound device is available.";
            return null;
        }
        problem = "";
        return new RaylibAudioBackend();
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (RaylibVoice voice in _voices)
        {
            voice.Refill();
        }
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    /// <summary>A fresh stream of <paramref name="clip"/>, or null if raylib refuses it (logged).</summary>
    internal Music? OpenStream(AudioClip clip)
    {
        ReadOnlyMemory<byte> wav = clip.WavFile;
        if (!_wavs.TryGetValue(clip, out MemoryHandle held))
        {
            held = wav.Pin();
            _wavs.Add(clip, held);
        }
        Music music;
        fixed (byte* fileType = ".wav\0"u8)
        {
            music = RL.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)held.Pointer, wav.Length);
        }
        if (!RL.IsMusicValid(music))
        {
            Debug.LogError($"The sound device refused the clip '{clip.Name}'.");
            return null;
        }
        return music;
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        foreach (RaylibVoice voice in _voices.ToArray())
        {
            voice.Dispose();
        }
        RL.CloseAudioDevice();
        IsOpen = false;
        // The streams read the .wav bytes until they are unloaded, so these go last.
        foreach (MemoryHandle held in _wavs.Values)
        {
            held.Dispose();
        }
        _wavs.Clear();
    }
}
