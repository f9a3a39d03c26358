namespace Fletchwood.Engine;

/// <summary>
/// Plays clips on its scene object: one main clip at a time (<see cref="Play"/>, which starts over and
/// cuts off what played before) plus any number of overlapping one-shots. The source keeps its own state
/// (playing, position, looping) in the engine, advanced each frame by unscaled time, so game code and
/// tests see the same thing with or without a sound device. Muting silences the source but keeps it
/// playing: unmuted, it goes on from where it has got to.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    // A one-shot's voice is kept this long past the clip's end, so that device latency never cuts its tail.
    private const float OneShotReleaseMargin = 0.5f;

    private readonly List<OneShot> _oneShots = new();
    private AudioClip? _clip;
    private bool _loop;
    private bool _mute;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private bool _paused;
    private double _time;
    private IAudioVoice? _voice;
    private IAudioBackend? _voiceBackend;

    /// <summary>The main clip. Setting another clip stops the main clip; null clears it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }
            StopMain();
            _clip = value;
        }
    }

    /// <summary>Whether the main clip starts over when it ends. May change while it plays.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>Silences everything the source plays without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate, <see cref="MinPitch"/>..<see cref="MaxPitch"/>; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            _voice?.Pitch = _pitch;
            foreach (OneShot shot in _oneShots)
            {
                shot.Voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>True while the main clip or a one-shot is sounding (muted or not); false while paused.</summary>
    public bool IsPlaying => !_paused && (_playing || _oneShots.Exists(static s => s.Sounding));

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> (or a new play).</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip; setting it while the clip plays moves playback there.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = _clip is null ? 0 : Math.Clamp(value, 0f, _clip.Length);
            if (_playing)
            {
                _voice?.Seek((float)_time);
            }
        }
    }

    /// <summary>Starts the main clip from its beginning, cutting off what it played before.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Debug.LogWarning($"The audio source '{Name}' has no clip to play.");
            return;
        }
        ResumeAfterPause();
        _time = 0;
        _playing = true;
        MainVoice().Play(_clip, _loop, 0f);
        System.Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Debug.LogWarning($"The audio source '{Name}' was given no clip to play once.");
            return;
        }
        ResumeAfterPause();
        var shot = new OneShot(clip, Math.Max(0f, volumeScale), System.Backend.CreateVoice());
        shot.Voice.Pitch = _pitch;
        shot.Voice.Volume = HeardVolume(shot.VolumeScale);
        shot.Voice.Play(clip, false, 0f);
        _oneShots.Add(shot);
        System.Track(this);
    }

    /// <summary>Stops the main clip and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        ReleaseOneShots();
        _paused = false;
        System.Untrack(this);
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause()
    {
        if (_paused || !IsPlaying)
        {
            return;
        }
        _paused = true;
        _voice?.Pause();
        foreach (OneShot shot in _oneShots)
        {
            shot.Voice.Pause();
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause() => ResumeAfterPause();

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
    }

    private AudioSystem System => AudioSystem.For(GameLoop.Current);

    private float HeardVolume(float scale = 1f) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    private void ApplyVolume()
    {
        _voice?.Volume = HeardVolume();
        foreach (OneShot shot in _oneShots)
        {
            shot.Voice.Volume = HeardVolume(shot.VolumeScale);
        }
    }

    private void ResumeAfterPause()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        if (_playing)
        {
            _voice?.Resume();
        }
        foreach (OneShot shot in _oneShots)
        {
            shot.Voice.Resume();
        }
    }

    /// <summary>The voice of the main clip on the current backend, made (and set up) when needed.</summary>
    private IAudioVoice MainVoice()
    {
        IAudioBackend backend = System.Backend;
        if (_voice is null || !ReferenceEquals(_voiceBackend, backend))
        {
            _voice?.Dispose();
            _voice = backend.CreateVoice();
            _voiceBackend = backend;
            _voice.Volume = HeardVolume();
            _voice.Pitch = _pitch;
            _voice.Loop = _loop;
        }
        return _voice;
    }

    private void StopMain()
    {
        if (_playing)
        {
            _voice?.Stop();
        }
        _playing = false;
        _time = 0;
    }

    private void ReleaseOneShots()
    {
        foreach (OneShot shot in _oneShots)
        {
            shot.Voice.Dispose();
        }
        _oneShots.Clear();
    }

    /// <summary>The backend changed: carry on there from the current position. One-shots are short and end here.</summary>
    internal void MoveToBackend()
    {
        ReleaseOneShots();
        if (!_playing || _clip is null)
        {
            return;
        }
        IAudioVoice voice = MainVoice();
        voice.Play(_clip, _loop, (float)_time);
        if (_paused)
        {
            voice.Pause();
        }
    }

    /// <summary>Moves the source on by <paramref name="realDelta"/> seconds; false once nothing is left to track.</summary>
    internal bool Advance(float realDelta)
    {
        if (_paused)
        {
            return true;
        }
        double step = realDelta * _pitch;
        if (_playing && _clip is not null)
        {
            _time += step;
            double length = _clip.Length;
            if (_time >= length)
            {
                if (_loop && length > 0)
                {
                    _time %= length;
                }
                else
                {
                    // The device ends the clip by itself; stopping it here could cut its last buffer short.
                    _playing = false;
                    _time = 0;
                }
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            OneShot shot = _oneShots[i];
            shot.Elapsed += step;
            if (shot.Elapsed >= shot.Clip.Length + OneShotReleaseMargin)
            {
                shot.Voice.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
        return _playing || _oneShots.Count > 0;
    }

    private sealed class OneShot
    {
        public OneShot(AudioClip clip, float volumeScale, IAudioVoice voice)
        {
            Clip = clip;
            VolumeScale = volumeScale;
            Voice = voice;
        }

        public AudioClip Clip { get; }
        public float VolumeScale { get; }
        public IAudioVoice Voice { get; }
        public double Elapsed { get; set; }
        public bool Sounding => Elapsed < Clip.Length;
    }
}
