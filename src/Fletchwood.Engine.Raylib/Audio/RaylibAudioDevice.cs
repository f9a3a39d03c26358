namespace Fletchwood.Engine.Raylib;

/// <summary>The open sound device of one game loop, as returned by <see cref="RaylibAudio.Attach"/>.</summary>
public sealed class RaylibAudioDevice : IDisposable
{
    private readonly GameLoop _loop;
    private readonly AudioSystem _system;
    private readonly RaylibAudioBackend? _backend;

    internal RaylibAudioDevice(GameLoop loop, AudioSystem system, RaylibAudioBackend? backend)
    {
        _loop = loop;
        _system = system;
        _backend = backend;
    }

    /// <summary>True when a device opened and sounds are heard.</summary>
    public bool IsAudible => _backend is { IsAudible: true };

    /// <summary>How many voices the device reports as playing right now (for checks and diagnostics).</summary>
    public int PlayingVoiceCount => _backend?.PlayingVoiceCount ?? 0;

    public void Dispose()
    {
        if (_backend is null)
        {
            return;
        }
        if (GameLoop.TryCurrent == _loop && ReferenceEquals(_system.Backend, _backend))
        {
            _system.UseBackend(NullAudioBackend.Instance);
        }
        _backend.Dispose();
    }
}
