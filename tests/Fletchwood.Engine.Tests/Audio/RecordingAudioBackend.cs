/*
 * Stands in for a sound device by keeping what it is told in memory. The backend lists its voices
 * in creation order, and each voice logs its playback orders as text that tests compare literally,
 * so the wording and the two decimals are part of the contract. Volume, pitch and loop changes are
 * kept as readable state and leave the log alone.
 */
namespace Fletchwood.Engine.Tests.Audio;

/// <summary>A backend that remembers what it was told, voice by voice, so tests can see what a device would do.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<RecordingVoice> Voices { get; } = new();

    public bool IsAudible => true;

    public int Updates { get; private set; }

    public IAudioVoice CreateVoice()
    {
        var voice = new RecordingVoice();
        Voices.Add(voice);
        return voice;
    }

    public void Update() => Updates++;

    public void Dispose()
    {
    }
}

internal sealed class RecordingVoice : IAudioVoice
{
    public List<string> Calls { get; } = new();
    public AudioClip? Clip { get; private set; }
    /// <summary>
    /// Starts at full volume, so a 0 read by a test proves that the source sent it.
    /// </summary>
    public float HeardVolume { get; private set; } = 1f;
    public float Rate { get; private set; } = 1f;
    public bool Looping { get; private set; }
    public bool Disposed { get; private set; }

    public float Volume { set => HeardVolume = value; }

    public float Pitch { set => Rate = value; }

    public bool Loop { set => Looping = value; }

    public void Play(AudioClip clip, bool loop, float offsetSeconds)
    {
        Clip = clip;
        Looping = loop;
        Calls.Add($"Play {clip.Name} loop={loop} at={offsetSeconds:0.00}");
    }

    public void Stop() => Calls.Add("Stop");

    public void Pause() => Calls.Add("Pause");

    public void Resume() => Calls.Add("Resume");

    public void Seek(float seconds) => Calls.Add($"Seek {seconds:0.00}");

    public void Dispose() => Disposed = true;
}
