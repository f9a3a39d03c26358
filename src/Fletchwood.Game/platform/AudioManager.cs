namespace Fletchwood.Game;

/// <summary>
/// Plays every sound of the game on six channels of its own, through one static operation per sound: a
/// channel plays one clip at a time, so a new sound cuts off the last one on its channel while sounds on
/// other channels overlap. The music switch mutes the ambient, music and bird channels, the sound-effect
/// switch the fx, player and voice channels; a muted channel keeps playing silently, so its loop goes on
/// from where it is when switched back on. The clips are filled in by the start scene.
/// </summary>
public sealed class AudioManager : Component
{
    public static AudioManager current = null!;

    public AudioSource ambientSource = null!;
    public AudioSource musicSource = null!;
    public AudioSource fxSource = null!;
    public AudioSource playerSource = null!;
    public AudioSource voiceSource = null!;
    public AudioSource birdSource = null!;

    public AudioClip? bgmClip;
    public AudioClip? popWindowClip;
    public AudioClip? btnCilp;
    public AudioClip? openClip;
    public AudioClip? backClip;
    public AudioClip? arrow_bowbtnClip;
    public AudioClip? quiverClip;
    public AudioClip? bowClip;
    public AudioClip? arrowClip;
    public AudioClip? slidingClip;
    public AudioClip? passClip;
    public AudioClip? coinClip;
    public AudioClip? starClip;
    public AudioClip? winBgmClip;
    public AudioClip? DefeatClip;
    public AudioClip? GameBGMClip;
    public AudioClip? ForestBGMClip;
    public AudioClip? BirdBGMClip;
    public AudioClip? StartClip;
    public AudioClip? levelTargetClip;
    public AudioClip? TargetWindowClip;
    public AudioClip? MessionClip;
    public AudioClip? waveBowClip;
    public AudioClip? drawArrowClip;
    public AudioClip? DrawBowClip;
    public AudioClip? ShootArrowClip;
    public AudioClip? HitTargetClip;
    public AudioClip? CamaraMoveClip;
    public AudioClip? CheersClip;
    public AudioClip? TenClip;
    public AudioClip? NineClip;
    public AudioClip? wolfDeathClip;
    public AudioClip? deerStagDeathClip;
    public AudioClip? lionDeathClip;
    public AudioClip? bearDeathClip;
    public AudioClip? pigDeathClip;
    public AudioClip? cowDeathClip;
    public AudioClip? tyrannosaurusDeathClip;
    public AudioClip? parasaurolophusDeathClip;
    public AudioClip? velociraptorDeathClip;
    public AudioClip? birdDeathClip1;
    public AudioClip? birdDeathClip2;
    public AudioClip? birdDeathClip3;
    public AudioClip? birdDeathClip4;
    public AudioClip? camelDeathClip;
    public AudioClip? coyoteDeathClip;
    public AudioClip? oryxDeathClip;
    public AudioClip? vultureDeathClip;

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame; it still sets
        // itself up below.
        RunKeeper.Claim(ref current, this);
        ambientSource = GameObject.AddComponent<AudioSource>();
        musicSource = GameObject.AddComponent<AudioSource>();
        fxSource = GameObject.AddComponent<AudioSource>();
        playerSource = GameObject.AddComponent<AudioSource>();
        voiceSource = GameObject.AddComponent<AudioSource>();
        birdSource = GameObject.AddComponent<AudioSource>();
        MusicSwitch();
        SoundEffect();
        ApplyVolumes();
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null!;
        }
    }

    /// <summary>Mutes (isMusic 0) or unmutes (1) the ambient, music and bird channels; other values change nothing.</summary>
    public static void MusicSwitch()
    {
        if (current && GameManager.Instance && GameManager.Instance.isMusic is 0 or 1)
        {
            bool mute = GameManager.Instance.isMusic == 0;
            current.ambientSource.Mute = mute;
            current.musicSource.Mute = mute;
            current.birdSource.Mute = mute;
        }
    }

    /// <summary>Mutes (isSoundEffect 0) or unmutes (1) the fx, player and voice channels; other values change nothing.</summary>
    public static void SoundEffect()
    {
        if (current && GameManager.Instance && GameManager.Instance.isSoundEffect is 0 or 1)
        {
            bool mute = GameManager.Instance.isSoundEffect == 0;
            current.fxSource.Mute = mute;
            current.playerSource.Mute = mute;
            current.voiceSource.Mute = mute;
        }
    }

    /// <summary>
    /// Silences every channel while the window is away (the player's focus setting), without touching the
    /// switches' mute, so that coming back brings each channel back as its switch has it.
    /// </summary>
    public bool silencedUnfocused;

    /// <summary>Sets each channel's loudness from the player's volumes: the master volume times its group's.</summary>
    public static void ApplyVolumes()
    {
        if (!current)
        {
            return;
        }
        GameSettings settings = GameSettings.Instance;
        float master = current.silencedUnfocused ? 0f : settings.masterVolume / 100f;
        float music = master * settings.musicVolume / 100f;
        float effects = master * settings.effectsVolume / 100f;
        current.ambientSource.Volume = music;
        current.musicSource.Volume = music;
        current.birdSource.Volume = music;
        current.fxSource.Volume = effects;
        current.playerSource.Volume = effects;
        current.voiceSource.Volume = effects;
    }

    // Every sound: put the clip on its channel and play it from the start, cutting off what that channel
    // was playing. Loops also switch the channel's looping on; the others leave it as it is.

    private static void Play(AudioSource? channel, AudioClip? clip)
    {
        if (channel is null)
        {
            return;
        }
        channel.Clip = clip;
        channel.Play();
    }

    private static void PlayLoop(AudioSource? channel, AudioClip? clip)
    {
        if (channel is null)
        {
            return;
        }
        channel.Clip = clip;
        channel.Loop = true;
        channel.Play();
    }

    public static void MainSceneBgmAudio() => PlayLoop(current?.musicSource, current?.bgmClip);

    public static void GameSceneBgmAudio() => PlayLoop(current?.musicSource, current?.GameBGMClip);

    public static void ForestBgmAudio() => PlayLoop(current?.ambientSource, current?.ForestBGMClip);

    public static void BirdBgmAudio() => PlayLoop(current?.birdSource, current?.BirdBGMClip);

    /// <summary>Clears the bird channel's clip, which stops it.</summary>
    public static void BirdBgmAudioClose() => current?.birdSource.Clip = null;

    /// <summary>The level-passed jingle on the ambient channel, whose looping is switched off once it has started.</summary>
    public static void PassMusicAudio()
    {
        Play(current?.ambientSource, current?.passClip);
        current?.ambientSource.Loop = false;
    }

    public static void popWindowAudio() => Play(current?.voiceSource, current?.popWindowClip);

    public static void OpenShopAudio() => Play(current?.voiceSource, current?.openClip);

    public static void BackBtnAudio() => Play(current?.voiceSource, current?.backClip);

    public static void Bow_ArrowBtnAudio() => Play(current?.voiceSource, current?.arrow_bowbtnClip);

    public static void BowShopAudio()
    {
        Play(current?.fxSource, current?.bowClip);
        Play(current?.playerSource, current?.quiverClip);
    }

    public static void ArrowShopAudio() => Play(current?.fxSource, current?.arrowClip);

    public void SlidingAudio() => Play(voiceSource, slidingClip);

    public static void BtnAudio() => Play(current?.voiceSource, current?.btnCilp);

    public static void RotateMusicAudio() => Play(current?.fxSource, current?.StartClip);

    public static void LevelTargetMusicAudio() => Play(current?.fxSource, current?.levelTargetClip);

    public static void TargetWindowMusicAudio() => Play(current?.voiceSource, current?.TargetWindowClip);

    public static void MessionMusicAudio() => Play(current?.fxSource, current?.MessionClip);

    public static void CamaraMoveMusicAudio() => Play(current?.fxSource, current?.CamaraMoveClip);

    public static void WaveBowMusicAudio() => Play(current?.playerSource, current?.waveBowClip);

    public static void DrawArrowMusicAudio() => Play(current?.playerSource, current?.drawArrowClip);

    public static void DrawBowMusicAudio() => Play(current?.playerSource, current?.DrawBowClip);

    public static void ShootArrowMusicAudio() => Play(current?.playerSource, current?.ShootArrowClip);

    public static void HitTargetMusicAudio() => Play(current?.playerSource, current?.HitTargetClip);

    public static void CheersMusicAudio() => Play(current?.voiceSource, current?.CheersClip);

    public static void TenMusicAudio() => Play(current?.voiceSource, current?.TenClip);

    public static void NineMusicAudio() => Play(current?.voiceSource, current?.NineClip);

    public static void WinMusicAudio() => Play(current?.playerSource, current?.winBgmClip);

    public static void DefeatMusicAudio() => Play(current?.playerSource, current?.DefeatClip);

    public static void CoinMusicAudio() => Play(current?.voiceSource, current?.coinClip);

    public static void StarMusicAudio() => Play(current?.fxSource, current?.starClip);

    public static void WolfDeathMusicAudio() => Play(current?.playerSource, current?.wolfDeathClip);

    public static void DeerStagDeathMusicAudio() => Play(current?.playerSource, current?.deerStagDeathClip);

    public static void LionDeathMusicAudio() => Play(current?.playerSource, current?.lionDeathClip);

    public static void BearDeathMusicAudio() => Play(current?.playerSource, current?.bearDeathClip);

    public static void PigDeathMusicAudio() => Play(current?.playerSource, current?.pigDeathClip);

    public static void CowDeathMusicAudio() => Play(current?.playerSource, current?.cowDeathClip);

    public static void TyrannosaurusDeathMusicAudio() => Play(current?.playerSource, current?.tyrannosaurusDeathClip);

    public static void ParasaurolophusDeathMusicAudio() => Play(current?.playerSource, current?.parasaurolophusDeathClip);

    public static void VelociraptorDeathMusicAudio() => Play(current?.playerSource, current?.velociraptorDeathClip);

    public static void CamelDeathMusicAudio() => Play(current?.playerSource, current?.camelDeathClip);

    public static void CoyoteDeathMusicAudio() => Play(current?.playerSource, current?.coyoteDeathClip);

    public static void OryxDeathMusicAudio() => Play(current?.playerSource, current?.oryxDeathClip);

    public static void VultureDeathMusicAudio() => Play(current?.playerSource, current?.vultureDeathClip);

    /// <summary>One of the four bird cries for <paramref name="i"/> 1..4; any other value plays nothing.</summary>
    public static void BirdDeathMusicAudio(int i)
    {
        AudioClip? clip = i switch
        {
            1 => current?.birdDeathClip1,
            2 => current?.birdDeathClip2,
            3 => current?.birdDeathClip3,
            4 => current?.birdDeathClip4,
            _ => null,
        };
        if (clip is not null)
        {
            Play(current?.playerSource, clip);
        }
    }
}
