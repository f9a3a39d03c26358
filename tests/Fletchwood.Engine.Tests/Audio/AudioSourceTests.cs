/*
 * Tests AudioSource playback against a RecordingAudioBackend, so no sound device is needed.
 * Sources send orders to voices made by the backend, and the tests compare those orders with what
 * the source reports about itself. The recording voices report no position back, so the source's
 * time and the end of a clip come from the frames the host steps. The main clip uses one voice
 * that is kept and reused, while one-shots get voices of their own, in order of creation in the
 * device's list.
 */
namespace Fletchwood.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineFixture
{
    private readonly RecordingAudioBackend _device = new();

    public AudioSourceTests()
    {
        // Frames of 0.1 s suit the durations used below. The backend is installed before a test
        // creates its sources, so their voices are made by the recorder.
        Host.FrameTime = 0.1f;
        AudioSystem.For(Host.Loop).UseBackend(_device);
    }

    /// <summary>
    /// At 8000 Hz mono the sample count is the length times 8000, so 0.2 s is 1600 zeros.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    private static AudioSource NewSource() => new GameObject("speaker").AddComponent<AudioSource>();

    /// <summary>
    /// The position is seconds times pitch, wrapped by the one-second length when looping: 2.4 s at
    /// pitch 0.5 is 1.2, which wraps to 0.2. Without a loop, passing the end stops the source and
    /// sets its position back to 0, as with 0.6 s at pitch 2.
    /// </summary>
    [Theory]
    // loop, pitch, seconds stepped (clip is 1 s): still playing, position
    [InlineData(false, 1f, 0.5f, true, 0.5f)]
    [InlineData(false, 1f, 1.2f, false, 0f)]
    [InlineData(true, 1f, 1.2f, true, 0.2f)]
    [InlineData(true, 1f, 3.3f, true, 0.3f)]
    [InlineData(false, 2f, 0.4f, true, 0.8f)]
    [InlineData(false, 2f, 0.6f, false, 0f)]
    [InlineData(true, 0.5f, 2.4f, true, 0.2f)]
    public void A_playing_clip_moves_on_with_the_frames_and_ends_or_wraps(bool loop, float pitch, float seconds, bool playing, float position)
    {
        AudioSource source = NewSource();
        source.Clip = Silence("one-second", 1f);
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();

        Host.StepSeconds(seconds);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(position, source.Time, 3);
    }

    [Fact]
    public void Sounds_go_on_while_game_time_is_stopped()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("jingle", 1f);
        source.Play();
        // Frames still pass with their real length, and playback follows that length, not the
        // scaled game time.
        Time.TimeScale = 0f;

        Host.StepSeconds(0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Muting_silences_the_voice_but_keeps_playing_and_unmuting_resumes_where_it_got_to()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("loop", 2f);
        source.Loop = true;
        source.Volume = 0.6f;
        source.Play();
        RecordingVoice voice = _device.Voices.Single();

        // Muting only sends volume 0 to the voice; the position goes on from 0 to 0.5 and then to
        // 0.8 after unmuting.
        source.Mute = true;
        Host.StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, voice.HeardVolume);
        Assert.Equal(0.5f, source.Time, 3);

        source.Mute = false;
        Host.StepSeconds(0.3f);
        Assert.Equal(0.6f, voice.HeardVolume);
        Assert.Equal(0.8f, source.Time, 3);
        // A single order shows that muting and unmuting neither restart nor pause the voice.
        Assert.Equal(new[] { "Play loop loop=True at=0.00" }, voice.Calls);
    }

    [Fact]
    public void A_source_muted_before_it_plays_starts_silent()
    {
        AudioSource source = NewSource();
        source.Mute = true;
        source.Clip = Silence("menu", 1f);
        source.Play();

        // The volume must be sent even though Mute was set before the voice existed, because a
        // fresh recording voice starts at volume 1.
        Assert.Equal(0f, _device.Voices.Single().HeardVolume);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_starts_over_and_a_new_clip_cuts_off_the_old_one_on_the_same_voice()
    {
        AudioSource source = NewSource();
        AudioClip first = Silence("first", 1f);
        source.Clip = first;
        source.Play();
        Host.StepSeconds(0.3f);
        // Playing again sends a second Play from 0 with no Stop between them.
        source.Play();
        Assert.Equal(0f, source.Time);
        Host.StepSeconds(0.2f);

        // Assigning another clip stops the current one at once, which accounts for the "Stop"
        // before the second clip's Play; it does not start the new clip.
        source.Clip = Silence("second", 1f);
        Assert.False(source.IsPlaying);
        source.Play();

        RecordingVoice voice = _device.Voices.Single();
        Assert.Equal(new[] { "Play first loop=False at=0.00", "Play first loop=False at=0.00", "Stop", "Play second loop=False at=0.00" }, voice.Calls);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_on_voices_of_their_own_that_are_released_after_they_end()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("music", 5f);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Silence("click", 0.2f), 0.5f);

        Assert.Equal(2, _device.Voices.Count);
        RecordingVoice shot = _device.Voices[1];
        // The one-shot's own scale multiplies the source volume: 0.5 times 0.5.
        Assert.Equal(0.25f, shot.HeardVolume);
        Assert.Equal(new[] { "Play click loop=False at=0.00" }, shot.Calls);

        // The click of 0.2 s is long over, so its voice is released, while the five-second music
        // keeps its own.
        Host.StepSeconds(1f);
        Assert.True(shot.Disposed);
        Assert.False(_device.Voices[0].Disposed);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_alone_keeps_the_source_playing_until_it_ends()
    {
        AudioSource source = NewSource();
        source.PlayOneShot(Silence("coin", 0.3f));
        Host.StepSeconds(0.2f);
        // The source has no main clip here, so IsPlaying must count one-shots too: the coin of 0.3
        // s still sounds at 0.2 s and has ended at 0.4 s.
        Assert.True(source.IsPlaying);
        Host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_main_clip_and_every_one_shot()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("music", 5f);
        source.Play();
        source.PlayOneShot(Silence("cheer", 2f));
        Host.StepSeconds(0.5f);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The main voice is stopped but kept for the next Play, whereas the one-shot's voice is
        // disposed. The source also leaves the system's Sounding list.
        Assert.Equal("Stop", _device.Voices[0].Calls[^1]);
        Assert.True(_device.Voices[1].Disposed);
        Assert.DoesNotContain(source, AudioSystem.For(Host.Loop).Sounding);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("music", 5f);
        source.Play();
        Host.StepSeconds(0.5f);

        source.Pause();
        // A second spent paused must not move the position, so 0.5 plus the 0.2 s after resuming
        // makes 0.7.
        Host.StepSeconds(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);

        source.UnPause();
        Host.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.7f, source.Time, 3);
        Assert.Equal(new[] { "Play music loop=False at=0.00", "Pause", "Resume" }, _device.Voices[0].Calls);
    }

    [Fact]
    public void Clearing_the_clip_stops_it_and_playing_without_a_clip_logs_and_plays_nothing()
    {
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, line) => lines.Add(line);
        Debug.MessageLogged += listen;
        try
        {
            AudioSource source = NewSource();
            source.Clip = Silence("birds", 3f);
            source.Loop = true;
            source.Play();
            source.Clip = null;
            Assert.False(source.IsPlaying);

            source.Play();
            Assert.False(source.IsPlaying);
            Assert.Contains(lines, l => l.Contains("no clip", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static and outlives the test, so the listener has to come off even when
            // an assertion fails.
            Debug.MessageLogged -= listen;
        }
    }

    [Fact]
    public void Setting_the_position_while_playing_seeks_the_voice()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("music", 4f);
        source.Play();
        // Setting the time sends a Seek to the running voice, and playback counts on from there:
        // 2.5 plus 0.5 is 3.
        source.Time = 2.5f;
        Host.StepSeconds(0.5f);

        Assert.Equal(3f, source.Time, 3);
        Assert.Equal("Seek 2.50", _device.Voices[0].Calls[^1]);
    }

    [Fact]
    public void A_new_backend_takes_over_sounding_sources_at_their_position_and_pause()
    {
        AudioSource music = NewSource();
        music.Clip = Silence("music", 4f);
        music.Loop = true;
        music.Play();
        AudioSource held = NewSource();
        held.Clip = Silence("held", 4f);
        held.Play();
        Host.StepSeconds(1.5f);
        // Pausing after the step leaves both sources at 1.5 s, one sounding and one held.
        held.Pause();

        var other = new RecordingAudioBackend();
        AudioSystem.For(Host.Loop).UseBackend(other);

        Assert.Equal(new[] { "Play music loop=True at=1.50" }, other.Voices[0].Calls);
        // A paused source is handed over as Play at its position followed by Pause, so that the
        // new voice can later resume from the right place.
        Assert.Equal(new[] { "Play held loop=False at=1.50", "Pause" }, other.Voices[1].Calls);
        Assert.True(_device.Voices.All(v => v.Disposed));
        // The handover itself does not update the backend; the next frame does so once.
        Assert.True(other.Updates == 0);
        Host.Step();
        Assert.Equal(1, other.Updates);
    }

    [Fact]
    public void Disabling_stops_the_source_and_destroying_it_releases_its_voice()
    {
        AudioSource source = NewSource();
        source.Clip = Silence("music", 4f);
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        EngineObject.Destroy(source.GameObject);
        // Destruction waits for the end of the frame, so the voice is released only after a step.
        // Disabling alone just stops the source.
        Host.Step();
        Assert.True(_device.Voices[0].Disposed);
    }

    [Fact]
    public void Headless_sources_play_through_the_silent_backend()
    {
        AudioSystem.For(Host.Loop).UseBackend(NullAudioBackend.Instance);
        AudioSource source = NewSource();
        source.Clip = Silence("music", 1f);
        source.Play();
        source.PlayOneShot(source.Clip);
        Host.StepSeconds(0.5f);

        Assert.False(NullAudioBackend.Instance.IsAudible);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }
}
