namespace Fletchwood.Engine.Raylib;

/// <summary>Connects a game loop's audio to the machine's sound device through raylib.</summary>
public static class RaylibAudio
{
    /// <summary>How long opening the device may take before the game gives up on it and plays silently.</summary>
    public static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Opens the sound device and plays every audio source of <paramref name="loop"/> through it. Without a
    /// usable device the loop goes on silently (a log line says so). Dispose the result to close the device;
    /// the loop's sources then fall back to silence.
    /// </summary>
    public static RaylibAudioDevice Attach(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        AudioSystem system = AudioSystem.For(loop);
        RaylibAudioBackend? backend = RaylibAudioBackend.TryOpen(OpenTimeout, out string problem);
        if (backend is null)
        {
            Debug.LogWarning($"No sound: {problem} The game plays silently.");
            return new RaylibAudioDevice(loop, system, null);
        }
        system.UseBackend(backend);
        return new RaylibAudioDevice(loop, system, backend);
    }
}
