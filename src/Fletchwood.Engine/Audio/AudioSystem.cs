namespace Fletchwood.Engine;

/// <summary>
/// The loop's audio service: holds the backend the sources play through and, late in every frame, moves
/// every sounding source on by the frame's unscaled time (sounds go on while the game is paused) before
/// the backend refills its streams. Headless it plays through <see cref="NullAudioBackend"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameLoop _loop;
    private readonly List<AudioSource> _sounding = new();

    private AudioSystem(GameLoop loop) => _loop = loop;

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Where sounds go; the silent backend until a host gives another.</summary>
    public IAudioBackend Backend { get; private set; } = NullAudioBackend.Instance;

    /// <summary>The sources that are playing or paused, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Sounding => _sounding;

    /// <summary>The audio service of <paramref name="loop"/>, added on first use.</summary>
    public static AudioSystem For(GameLoop loop)
    {
        AudioSystem? system = loop.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(loop);
            loop.AddSystem(system);
        }
        return system;
    }

    /// <summary>
    /// Plays through <paramref name="backend"/> from now on: sources that are sounding carry on there from
    /// where they are. The caller keeps ownership of both the old and the new backend.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend))
        {
            return;
        }
        Backend = backend;
        foreach (AudioSource source in _sounding)
        {
            source.MoveToBackend();
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }

    internal void Untrack(AudioSource source) => _sounding.Remove(source);

    public void Tick(float deltaTime)
    {
        float realDelta = _loop.Time.UnscaledDeltaTime;
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            if (!_sounding[i].Advance(realDelta))
            {
                _sounding.RemoveAt(i);
            }
        }
        Backend.Update();
    }
}
