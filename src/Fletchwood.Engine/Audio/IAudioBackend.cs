namespace Fletchwood.Engine;

/// <summary>
/// A sound device as the engine sees it. The engine keeps the state of every source (what plays, where it
/// is, whether it loops) and tells the backend's voices what to do; a backend only makes it audible.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when sounds are not heard (no device, or the silent backend).</summary>
    bool IsAudible { get; }

    /// <summary>A fresh voice: one clip playing at a time.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Called once a frame, after the sources have advanced (streams are refilled here).</summary>
    void Update();
}
