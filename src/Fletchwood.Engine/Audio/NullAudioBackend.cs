/*
 * Accepts every audio call and does nothing, so the engine can run without a sound device.
 * CreateVoice returns one shared voice each time, and there is one backend instance, reached
 * through Instance.
 */
namespace Fletchwood.Engine;

/// <summary>The silent backend: used headless and whenever no sound device could be opened.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();

    private NullAudioBackend()
    {
    }

    public bool IsAudible => false;

    /// <summary>
    /// Sharing one voice between sources works because it keeps no state and its Dispose does
    /// nothing.
    /// </summary>
    public IAudioVoice CreateVoice() => SilentVoice.Instance;

    public void Update()
    {
    }

    public void Dispose()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public float Volume { set { } }

        public float Pitch { set { } }

        public bool Loop { set { } }

        public void Play(AudioClip clip, bool loop, float offsetSeconds)
        {
        }

        public void Stop()
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Seek(float seconds)
        {
        }

        public void Dispose()
        {
        }
    }
}
