namespace Fletchwood.Engine;

/// <summary>One playing sound of a backend. Every call must be harmless on a silent or failed device.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="offsetSeconds"/>, cutting off what played before.</summary>
    void Play(AudioClip clip, bool loop, float offsetSeconds);

    void Stop();

    void Pause();

    void Resume();

    /// <summary>Moves the playing clip to <paramref name="seconds"/>.</summary>
    void Seek(float seconds);

    /// <summary>The volume heard, 0..1 (0 while the source is muted).</summary>
    float Volume { set; }

    /// <summary>Playback rate; 1 is the clip's own speed and pitch.</summary>
    float Pitch { set; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    bool Loop { set; }
}
