/*
 * Checks which clip the AudioManager operations put on which of its six channels, how the saved
 * switches mute those channels, and that one sound player outlives scene loads. A test starts a
 * GameHost through StartWith, calls the operations, and reads the outcome from the channels of
 * AudioManager.current. The large table names operations, channels and clips as strings, which
 * reflection turns into methods and objects of the running manager. Because the manager is reached
 * through a static, a host must be started before the helpers are used, and each test disposes its
 * own.
 */
using System.Reflection;

namespace Fletchwood.Game.Tests.Platform;

public sealed class AudioManagerTests
{
    // The clip fields in their documented order.
    private static readonly string[] ClipFields =
    {
        "bgmClip", "popWindowClip", "btnCilp", "openClip", "backClip", "arrow_bowbtnClip", "quiverClip", "bowClip",
        "arrowClip", "slidingClip", "passClip", "coinClip", "starClip", "winBgmClip", "DefeatClip", "GameBGMClip",
        "ForestBGMClip", "BirdBGMClip", "StartClip", "levelTargetClip", "TargetWindowClip", "MessionClip", "waveBowClip",
        "drawArrowClip", "DrawBowClip", "ShootArrowClip", "HitTargetClip", "CamaraMoveClip", "CheersClip", "TenClip",
        "NineClip", "wolfDeathClip", "deerStagDeathClip", "lionDeathClip", "bearDeathClip", "pigDeathClip", "cowDeathClip",
        "tyrannosaurusDeathClip", "parasaurolophusDeathClip", "velociraptorDeathClip", "birdDeathClip1", "birdDeathClip2",
        "birdDeathClip3", "birdDeathClip4", "camelDeathClip", "coyoteDeathClip", "oryxDeathClip", "vultureDeathClip",
    };

    /// <summary>
    /// Reads the static afresh at each use, so a test sees the player of the host it started and,
    /// after a scene load, whichever player is current by then.
    /// </summary>
    private static AudioManager Manager => AudioManager.current;

    /// <summary>
    /// GetField without flags looks at public fields and matches case. A channel that is renamed or
    /// made private therefore ends the test with an exception, not with a failed assertion.
    /// </summary>
    private static AudioSource Channel(string field) => (AudioSource)typeof(AudioManager).GetField(field)!.GetValue(Manager)!;

    /// <summary>
    /// The field must exist, but its value may be null; the clip test below is what rules out an
    /// empty one. Names such as btnCilp have to match the field letter for letter.
    /// </summary>
    private static AudioClip? Clip(string field) => (AudioClip?)typeof(AudioManager).GetField(field)!.GetValue(Manager);

    /// <summary>
    /// With both defaults at 1 no channel is muted, which is the state most tests want.
    /// </summary>
    private static GameHost StartWith(int isMusic = 1, int isSoundEffect = 1)
    {
        var run = new GameHost();
        // The switches are stored before Start, since the channels must already be muted or open
        // when it returns. The saved-switch test reads them with no switch call in between.
        PlayerPrefs.SetInt("isMusic", isMusic);
        PlayerPrefs.SetInt("isSoundEffect", isSoundEffect);
        return run.Start();
    }

    [Fact]
    public void The_start_scene_makes_one_lasting_sound_player_with_six_channels_in_order()
    {
        using GameHost run = StartWith();

        AudioManager manager = Manager;
        Assert.True(manager);
        // Living in the loop's persistent scene is what lets the player survive the loading of
        // another scene.
        Assert.Same(run.Host.Loop.Scenes.Persistent, manager.GameObject.Scene);
        AudioSource[] expected = { manager.ambientSource, manager.musicSource, manager.fxSource, manager.playerSource, manager.voiceSource, manager.birdSource };
        // Compares positions as well as contents, so the sources must sit on the object in this
        // order and a seventh source would fail the test.
        Assert.Equal(expected, manager.GetComponents<AudioSource>());
        Assert.Equal(6, expected.Distinct().Count());
    }

    [Fact]
    public void Every_clip_is_supplied_distinct_and_made_by_the_game()
    {
        using GameHost run = StartWith();

        // Collects the clip fields from the type itself, so a clip added to AudioManager fails
        // here until ClipFields names it at the same position.
        string[] declared = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name).ToArray();
        Assert.Equal(ClipFields, declared);
        AudioClip?[] clips = ClipFields.Select(Clip).ToArray();
        Assert.All(clips, c => Assert.NotNull(c));
        // A clip assigned to two fields would make the distinct count smaller than the array.
        Assert.Equal(clips.Length, clips.Distinct().Count());
        Assert.All(clips, c => Assert.Contains(c!, GameSounds.All));
    }

    /// <summary>
    /// Operations that don't fit this table have tests of their own: SlidingAudio needs an
    /// instance, BirdDeathMusicAudio takes a number, BowShopAudio sounds on two channels, and
    /// BirdBgmAudioClose empties one.
    /// </summary>
    [Theory]
    [InlineData(nameof(AudioManager.MainSceneBgmAudio), "musicSource", "bgmClip", true)]
    [InlineData(nameof(AudioManager.GameSceneBgmAudio), "musicSource", "GameBGMClip", true)]
    [InlineData(nameof(AudioManager.ForestBgmAudio), "ambientSource", "ForestBGMClip", true)]
    [InlineData(nameof(AudioManager.BirdBgmAudio), "birdSource", "BirdBGMClip", true)]
    [InlineData(nameof(AudioManager.PassMusicAudio), "ambientSource", "passClip", false)]
    [InlineData(nameof(AudioManager.popWindowAudio), "voiceSource", "popWindowClip", false)]
    [InlineData(nameof(AudioManager.OpenShopAudio), "voiceSource", "openClip", false)]
    [InlineData(nameof(AudioManager.BackBtnAudio), "voiceSource", "backClip", false)]
    [InlineData(nameof(AudioManager.Bow_ArrowBtnAudio), "voiceSource", "arrow_bowbtnClip", false)]
    [InlineData(nameof(AudioManager.ArrowShopAudio), "fxSource", "arrowClip", false)]
    [InlineData(nameof(AudioManager.BtnAudio), "voiceSource", "btnCilp", false)]
    [InlineData(nameof(AudioManager.RotateMusicAudio), "fxSource", "StartClip", false)]
    [InlineData(nameof(AudioManager.LevelTargetMusicAudio), "fxSource", "levelTargetClip", false)]
    [InlineData(nameof(AudioManager.TargetWindowMusicAudio), "voiceSource", "TargetWindowClip", false)]
    [InlineData(nameof(AudioManager.MessionMusicAudio), "fxSource", "MessionClip", false)]
    [InlineData(nameof(AudioManager.CamaraMoveMusicAudio), "fxSource", "CamaraMoveClip", false)]
    [InlineData(nameof(AudioManager.WaveBowMusicAudio), "playerSource", "waveBowClip", false)]
    [InlineData(nameof(AudioManager.DrawArrowMusicAudio), "playerSource", "drawArrowClip", false)]
    [InlineData(nameof(AudioManager.DrawBowMusicAudio), "playerSource", "DrawBowClip", false)]
    [InlineData(nameof(AudioManager.ShootArrowMusicAudio), "playerSource", "ShootArrowClip", false)]
    [InlineData(nameof(AudioManager.HitTargetMusicAudio), "playerSource", "HitTargetClip", false)]
    [InlineData(nameof(AudioManager.CheersMusicAudio), "voiceSource", "CheersClip", false)]
    [InlineData(nameof(AudioManager.TenMusicAudio), "voiceSource", "TenClip", false)]
    [InlineData(nameof(AudioManager.NineMusicAudio), "voiceSource", "NineClip", false)]
    [InlineData(nameof(AudioManager.WinMusicAudio), "playerSource", "winBgmClip", false)]
    [InlineData(nameof(AudioManager.DefeatMusicAudio), "playerSource", "DefeatClip", false)]
    [InlineData(nameof(AudioManager.CoinMusicAudio), "voiceSource", "coinClip", false)]
    [InlineData(nameof(AudioManager.StarMusicAudio), "fxSource", "starClip", false)]
    [InlineData(nameof(AudioManager.WolfDeathMusicAudio), "playerSource", "wolfDeathClip", false)]
    [InlineData(nameof(AudioManager.DeerStagDeathMusicAudio), "playerSource", "deerStagDeathClip", false)]
    [InlineData(nameof(AudioManager.LionDeathMusicAudio), "playerSource", "lionDeathClip", false)]
    [InlineData(nameof(AudioManager.BearDeathMusicAudio), "playerSource", "bearDeathClip", false)]
    [InlineData(nameof(AudioManager.PigDeathMusicAudio), "playerSource", "pigDeathClip", false)]
    [InlineData(nameof(AudioManager.CowDeathMusicAudio), "playerSource", "cowDeathClip", false)]
    [InlineData(nameof(AudioManager.TyrannosaurusDeathMusicAudio), "playerSource", "tyrannosaurusDeathClip", false)]
    [InlineData(nameof(AudioManager.ParasaurolophusDeathMusicAudio), "playerSource", "parasaurolophusDeathClip", false)]
    [InlineData(nameof(AudioManager.VelociraptorDeathMusicAudio), "playerSource", "velociraptorDeathClip", false)]
    [InlineData(nameof(AudioManager.CamelDeathMusicAudio), "playerSource", "camelDeathClip", false)]
    [InlineData(nameof(AudioManager.CoyoteDeathMusicAudio), "playerSource", "coyoteDeathClip", false)]
    [InlineData(nameof(AudioManager.OryxDeathMusicAudio), "playerSource", "oryxDeathClip", false)]
    [InlineData(nameof(AudioManager.VultureDeathMusicAudio), "playerSource", "vultureDeathClip", false)]
    public void Each_sound_starts_its_clip_from_the_top_on_its_channel(string operation, string channel, string clip, bool looping)
    {
        using GameHost run = StartWith();
        AudioSource source = Channel(channel);
        // Something already on the channel, part-way through.
        source.Clip = Clip("coinClip");
        // The channel is played for six steps first, so its position has left zero and the later
        // check for zero proves a restart. This matters most for CoinMusicAudio: its clip is the
        // one already loaded, so the clip check alone could not tell that anything had happened.
        source.Play();
        run.Host.Step(6);

        // The null target and null arguments work for a static method without parameters.
        // GetMethod looks the operation up by name alone, so adding an overload would make the
        // lookup ambiguous and throw.
        typeof(AudioManager).GetMethod(operation)!.Invoke(null, null);

        Assert.Same(Clip(clip), source.Clip);
        Assert.True(source.IsPlaying);
        // Read with no step after the call, so an exact zero can be expected.
        Assert.Equal(0f, source.Time);
        Assert.Equal(looping, source.Loop);
        // Nothing else may be sounding in the whole system, so the case also fails if the
        // operation starts a second channel or if the start scene plays something by itself.
        Assert.Same(source, Assert.Single(AudioSystem.For(run.Host.Loop).Sounding));
    }

    [Fact]
    public void The_pass_jingle_replaces_the_forest_loop_and_plays_once()
    {
        using GameHost run = StartWith();
        // The forest loop and the pass jingle share the ambient channel, so the jingle must both
        // replace the clip and turn looping off. A loop flag left over from the forest would
        // repeat the jingle forever.
        AudioManager.ForestBgmAudio();
        run.Host.Step(10);
        AudioManager.PassMusicAudio();

        Assert.Same(Manager.passClip, Manager.ambientSource.Clip);
        Assert.False(Manager.ambientSource.Loop);
        // Runs 0.1 seconds past the end of the clip. A looping source would have wrapped round and
        // still be playing.
        run.Host.StepSeconds(Manager.passClip!.Length + 0.1f);
        Assert.False(Manager.ambientSource.IsPlaying);
    }

    [Fact]
    public void The_sliding_sound_is_an_instance_operation_on_the_voice_channel()
    {
        using GameHost run = StartWith();
        Manager.SlidingAudio();
        Assert.Same(Manager.slidingClip, Manager.voiceSource.Clip);
        Assert.True(Manager.voiceSource.IsPlaying);
    }

    [Fact]
    public void A_bow_in_the_shop_sounds_on_the_effects_and_the_player_channels_at_once()
    {
        using GameHost run = StartWith();
        // One call starts two clips. They need separate channels, because a channel holds one clip
        // and the second would replace the first.
        AudioManager.BowShopAudio();
        Assert.Same(Manager.bowClip, Manager.fxSource.Clip);
        Assert.Same(Manager.quiverClip, Manager.playerSource.Clip);
        Assert.True(Manager.fxSource.IsPlaying && Manager.playerSource.IsPlaying);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "birdDeathClip1")]
    [InlineData(2, "birdDeathClip2")]
    [InlineData(3, "birdDeathClip3")]
    [InlineData(4, "birdDeathClip4")]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    public void A_bird_cry_is_chosen_by_its_number_and_other_numbers_play_nothing(int i, string? clip)
    {
        using GameHost run = StartWith();
        // Numbers 1 to 4 pick the clip with that number. For 0, 5 and -1 the channel must stay as
        // it was after the start, with no clip loaded and nothing playing.
        AudioManager.BirdDeathMusicAudio(i);
        AudioSource player = Manager.playerSource;
        if (clip is null)
        {
            Assert.False(player.IsPlaying);
            Assert.Null(player.Clip);
        }
        else
        {
            Assert.Same(Clip(clip), player.Clip);
            Assert.True(player.IsPlaying);
        }
    }

    [Fact]
    public void Leaving_a_level_clears_the_bird_channel()
    {
        using GameHost run = StartWith();
        AudioManager.BirdBgmAudio();
        run.Host.Step(3);
        // Closing has to drop the clip as well as stop the sound, so both are checked.
        AudioManager.BirdBgmAudioClose();
        Assert.Null(Manager.birdSource.Clip);
        Assert.False(Manager.birdSource.IsPlaying);
    }

    [Fact]
    public void A_score_call_cuts_off_the_cheer_on_its_channel_while_the_hit_overlaps_on_another()
    {
        using GameHost run = StartWith();
        AudioManager.CheersMusicAudio();
        run.Host.Step(5);
        // The cheer and the score call share the voice channel, so the later one wins. The hit
        // goes to the player channel and leaves the voice alone.
        AudioManager.TenMusicAudio();
        AudioManager.HitTargetMusicAudio();
        run.Host.Step(5);

        Assert.Same(Manager.TenClip, Manager.voiceSource.Clip);
        Assert.True(Manager.voiceSource.IsPlaying);
        Assert.True(Manager.playerSource.IsPlaying);
        // Both clips began in the same step and then ran five more, so their positions agree to
        // three decimals. Had the score call carried on from the cheer's position, it would be
        // five steps ahead.
        Assert.Equal(Manager.voiceSource.Time, Manager.playerSource.Time, 3);
    }

    /// <summary>
    /// isMusic governs the ambient, music and bird channels, and isSoundEffect governs fx, player
    /// and voice. With 0 and 1 stored, for example, the first two and the last are muted and the
    /// three between them are not.
    /// </summary>
    [Theory]
    // stored isMusic, stored isSoundEffect: muted ambient, music, fx, player, voice, bird
    [InlineData(1, 1, false, false, false, false, false, false)]
    [InlineData(0, 1, true, true, false, false, false, true)]
    [InlineData(1, 0, false, false, true, true, true, false)]
    [InlineData(0, 0, true, true, true, true, true, true)]
    public void The_saved_switches_mute_their_group_from_the_start(int isMusic, int isSoundEffect, params bool[] muted)
    {
        using GameHost run = StartWith(isMusic, isSoundEffect);
        // The order must match the six columns of the table, since the comparison goes by
        // position.
        AudioSource[] channels = { Manager.ambientSource, Manager.musicSource, Manager.fxSource, Manager.playerSource, Manager.voiceSource, Manager.birdSource };
        Assert.Equal(muted, channels.Select(c => c.Mute));
    }

    [Fact]
    public void Menu_music_started_muted_unmutes_where_it_has_got_to_without_restarting()
    {
        using GameHost run = StartWith(isMusic: 0);
        // Muting silences the channel but must not hold back its playback: after one second the
        // clip has to be past 0.9 seconds.
        AudioManager.MainSceneBgmAudio();
        run.Host.StepSeconds(1f);
        Assert.True(Manager.musicSource.Mute);
        Assert.True(Manager.musicSource.IsPlaying);
        float before = Manager.musicSource.Time;
        Assert.True(before > 0.9f);

        // Changing the value does nothing to the channels until MusicSwitch applies it, so the two
        // lines belong together.
        run.Game.isMusic = 1;
        AudioManager.MusicSwitch();
        run.Host.StepSeconds(0.5f);

        Assert.False(Manager.musicSource.Mute);
        Assert.True(Manager.musicSource.IsPlaying);
        // From about 1.0 seconds, another half second should lead to about 1.5. A clip restarted
        // by the switch would stand near 0.5, far outside the one-decimal tolerance.
        Assert.Equal(before + 0.5f, Manager.musicSource.Time, 1);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_switch_value_other_than_zero_or_one_changes_nothing(int value)
    {
        using GameHost run = StartWith(isMusic: 0, isSoundEffect: 1);
        run.Game.isMusic = value;
        run.Game.isSoundEffect = value;
        AudioManager.MusicSwitch();
        AudioManager.SoundEffect();
        Assert.True(Manager.musicSource.Mute);
        Assert.False(Manager.voiceSource.Mute);
    }

    [Fact]
    public void Entering_the_start_scene_again_keeps_the_first_sound_player_and_its_music()
    {
        using GameHost run = StartWith();
        AudioManager first = Manager;
        AudioManager.MainSceneBgmAudio();
        run.Host.Step(10);

        run.Host.Load(FletchwoodGame.StartScene);
        // Gives the scene just loaded a step to run in before the players are counted.
        run.Host.Step();

        Assert.Same(first, AudioManager.current);
        // A second AudioManager brought by the scene must be gone by now, and the one that remains
        // must be the first, still playing its music.
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        Assert.True(first.musicSource.IsPlaying);
        Assert.True(first.musicSource.Time > 0.1f);
    }
}
