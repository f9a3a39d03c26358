/*
 * Plays one clip at a time as a raylib music stream over .wav bytes that the backend owns. Play
 * opens a stream or reuses the loaded one, and the backend's Update then calls Refill to keep it
 * fed. Volume and pitch are remembered here, so they can be set before a stream exists. Raylib is
 * called only while a stream is loaded and the backend is open.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>One raylib music stream that plays the clip a source gives it.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioBackend _backend;
    private Music _music;
    private AudioClip? _clip;
    private bool _hasStream;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _paused;

    public RaylibVoice(RaylibAudioBackend backend) => _backend = backend;

    private bool Usable => _hasStream && _backend.IsOpen;

    public bool IsDevicePlaying => Usable && RL.IsMusicStreamPlaying(_music);

    public float Volume
    {
        set
        {
            _volume = value;
            if (Usable)
            {
                RL.SetMusicVolume(_music, value);
            }
        }
    }

    public float Pitch
    {
        set
        {
            _pitch = value;
            if (Usable)
            {
                RL.SetMusicPitch(_music, value);
            }
        }
    }

    public bool Loop
    {
        set
        {
            _loop = value;
            // Looping is a field of the Music struct handed to raylib with each call, so setting
            // it needs no open stream.
            _music.Looping = value;
        }
    }

    public void Play(AudioClip clip, bool loop, float offsetSeconds)
    {
        if (!_backend.IsOpen)
        {
            return;
        }
        if (!ReferenceEquals(clip, _clip) || !_hasStream)
        {
            // The old stream goes first, so a refused clip leaves the voice empty and the next
            // Play tries again.
            Unload();
            Music? music = _backend.OpenStream(clip);
            if (music is null)
            {
                return;
            }
            _music = music.Value;
            _clip = clip;
            _hasStream = true;
        }
        else
        {
            RL.StopMusicStream(_music);
        }
        _loop = loop;
        _music.Looping = loop;
        _paused = false;
        // A newly opened stream knows nothing of values set earlier, so they are applied on each
        // Play.
        RL.SetMusicVolume(_music, _volume);
        RL.SetMusicPitch(_music, _pitch);
        RL.PlayMusicStream(_music);
        if (offsetSeconds > 0f)
        {
            RL.SeekMusicStream(_music, offsetSeconds);
        }
        // Fill the first buffers now rather than a frame later.
        RL.UpdateMusicStream(_music);
    }

    public void Stop()
    {
        if (Usable)
        {
            RL.StopMusicStream(_music);
        }
        _paused = false;
    }

    public void Pause()
    {
        if (Usable)
        {
            RL.PauseMusicStream(_music);
        }
        _paused = true;
    }

    public void Resume()
    {
        // Stop clears the flag, so Resume after Stop does not restart the clip.
        if (Usable && _paused)
        {
            RL.ResumeMusicStream(_music);
        }
        _paused = false;
    }

    public void Seek(float seconds)
    {
        if (Usable)
        {
            RL.SeekMusicStream(_music, seconds);
        }
    }

    /// <summary>Tops up the stream's buffers; raylib stops a stream that is not looping at its end.</summary>
    public void Refill()
    {
        if (Usable && !_paused)
        {
            RL.UpdateMusicStream(_music);
        }
    }

    private void Unload()
    {
        // The backend disposes its voices while it still counts as open, so streams are unloaded
        // before their .wav bytes are freed.
        if (Usable)
        {
            RL.UnloadMusicStream(_music);
        }
        _hasStream = false;
        _clip = null;
    }

    public void Dispose()
    {
        Unload();
        // This changes the backend's voice list, so its Dispose loops over a copy.
        _backend.Forget(this);
    }
}
