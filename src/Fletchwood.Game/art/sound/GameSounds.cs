using System.Collections.Concurrent;

namespace Fletchwood.Game;

/// <summary>
/// Every sound of the game, synthesised from our own code. Each clip is made the first time it is needed;
/// <see cref="WarmUp"/> makes them all on worker threads at start-up so that no sound is late when it is
/// first played, without holding up the first frame.
/// </summary>
public static class GameSounds
{
    // Menu and interface.
    public static readonly AudioClip MenuMusic = Stereo("menu_music", MusicTracks.Menu);
    public static readonly AudioClip PopWindow = Mono("pop_window", UiSounds.PopWindow);
    public static readonly AudioClip Button = Mono("button", UiSounds.Button);
    public static readonly AudioClip Open = Mono("open", UiSounds.Open);
    public static readonly AudioClip Back = Mono("back", UiSounds.Back);
    public static readonly AudioClip Tab = Mono("tab", UiSounds.Tab);
    public static readonly AudioClip Sliding = Mono("sliding", UiSounds.Sliding);
    public static readonly AudioClip Rotate = Mono("rotate", UiSounds.Rotate);
    public static readonly AudioClip Coin = Mono("coin", UiSounds.Coin);
    public static readonly AudioClip Star = Mono("star", UiSounds.Star);
    public static readonly AudioClip Mission = Mono("mission", UiSounds.Mission);
    public static readonly AudioClip PausePanel = Mono("pause_panel", UiSounds.TargetWindow);

    // The shop's bows and arrows.
    public static readonly AudioClip ShopBow = Mono("shop_bow", BowSounds.ShopBow);
    public static readonly AudioClip ShopArrow = Mono("shop_arrow", BowSounds.ShopArrow);
    public static readonly AudioClip Quiver = Mono("quiver", BowSounds.Quiver);

    // A level.
    public static readonly AudioClip LevelMusic = Stereo("level_music", MusicTracks.Level);
    public static readonly AudioClip ForestAmbience = Stereo("forest_ambience", AmbienceSounds.Forest);
    public static readonly AudioClip BirdAmbience = Stereo("bird_ambience", AmbienceSounds.Birds);
    public static readonly AudioClip LevelTarget = Stereo("level_target", UiSounds.LevelTarget);
    public static readonly AudioClip CameraMove = Mono("camera_move", UiSounds.CameraMove);
    public static readonly AudioClip WaveBow = Mono("wave_bow", BowSounds.WaveBow);
    public static readonly AudioClip DrawArrow = Mono("draw_arrow", BowSounds.DrawArrow);
    public static readonly AudioClip DrawBow = Mono("draw_bow", BowSounds.DrawBow);
    public static readonly AudioClip ShootArrow = Mono("shoot_arrow", BowSounds.ShootArrow);
    public static readonly AudioClip ArrowWhoosh = Mono("arrow_whoosh", BowSounds.Whoosh);
    public static readonly AudioClip HitTarget = Mono("hit_target", ImpactSounds.HitTarget);
    public static readonly AudioClip GroundHit = Mono("ground_hit", ImpactSounds.GroundHit);
    public static readonly AudioClip Cheers = Stereo("cheers", VoiceSounds.Cheers);
    public static readonly AudioClip Ten = Stereo("call_ten", VoiceSounds.Ten);
    public static readonly AudioClip Nine = Stereo("call_nine", VoiceSounds.Nine);

    // The end of a level.
    public static readonly AudioClip Pass = Stereo("pass_jingle", MusicTracks.Pass);
    public static readonly AudioClip Win = Stereo("win_jingle", MusicTracks.Win);
    public static readonly AudioClip Defeat = Stereo("defeat_jingle", MusicTracks.Defeat);

    // The animals.
    public static readonly AudioClip WolfDeath = Mono("wolf_death", AnimalSounds.Wolf);
    public static readonly AudioClip StagDeath = Mono("stag_death", AnimalSounds.DeerStag);
    public static readonly AudioClip LionDeath = Mono("lion_death", AnimalSounds.Lion);
    public static readonly AudioClip BearDeath = Mono("bear_death", AnimalSounds.Bear);
    public static readonly AudioClip PigDeath = Mono("pig_death", AnimalSounds.Pig);
    public static readonly AudioClip CowDeath = Mono("cow_death", AnimalSounds.Cow);
    public static readonly AudioClip TyrannosaurusDeath = Stereo("tyrannosaurus_death", AnimalSounds.Tyrannosaurus);
    public static readonly AudioClip ParasaurolophusDeath = Stereo("parasaurolophus_death", AnimalSounds.Parasaurolophus);
    public static readonly AudioClip VelociraptorDeath = Mono("velociraptor_death", AnimalSounds.Velociraptor);
    public static readonly AudioClip CrowDeath = Mono("crow_death", AnimalSounds.Crow);
    public static readonly AudioClip DuckDeath = Mono("duck_death", AnimalSounds.Duck);
    public static readonly AudioClip EagleDeath = Mono("eagle_death", AnimalSounds.Eagle);
    public static readonly AudioClip SparrowDeath = Mono("sparrow_death", AnimalSounds.Sparrow);
    public static readonly AudioClip CamelDeath = Mono("camel_death", AnimalSounds.Camel);
    public static readonly AudioClip CoyoteDeath = Mono("coyote_death", AnimalSounds.Coyote);
    public static readonly AudioClip OryxDeath = Mono("oryx_death", AnimalSounds.Oryx);
    public static readonly AudioClip VultureDeath = Mono("vulture_death", AnimalSounds.Vulture);

    /// <summary>Every clip, in the order above.</summary>
    public static readonly IReadOnlyList<AudioClip> All = new[]
    {
        MenuMusic, PopWindow, Button, Open, Back, Tab, Sliding, Rotate, Coin, Star, Mission, PausePanel,
        ShopBow, ShopArrow, Quiver,
        LevelMusic, ForestAmbience, BirdAmbience, LevelTarget, CameraMove, WaveBow, DrawArrow, DrawBow, ShootArrow,
        ArrowWhoosh, HitTarget, GroundHit, Cheers, Ten, Nine,
        Pass, Win, Defeat,
        WolfDeath, StagDeath, LionDeath, BearDeath, PigDeath, CowDeath, TyrannosaurusDeath, ParasaurolophusDeath,
        VelociraptorDeath, CrowDeath, DuckDeath, EagleDeath, SparrowDeath, CamelDeath, CoyoteDeath, OryxDeath, VultureDeath,
    };

    /// <summary>The clips that are played looping, whose end must run on into their start.</summary>
    public static readonly IReadOnlyList<AudioClip> Loops = new[] { MenuMusic, LevelMusic, ForestAmbience, BirdAmbience };

    /// <summary>
    /// Makes every clip that is not made yet, on worker threads; the task ends when all exist. The clips are
    /// taken in the order above, which puts the menu music (heard first, and among the longest to make) first.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() => Parallel.ForEach(Partitioner.Create(All, EnumerablePartitionerOptions.NoBuffering), clip => clip.LoadAudioData()));

    private static AudioClip Mono(string name, Func<SoundBuffer> make) => AudioClip.Create(name, 1, SoundBuffer.Rate, () => Checked(name, 1, make()));

    private static AudioClip Stereo(string name, Func<SoundBuffer> make) => AudioClip.Create(name, 2, SoundBuffer.Rate, () => Checked(name, 2, make()));

    private static float[] Checked(string name, int channels, SoundBuffer buffer) =>
        buffer.Channels == channels ? buffer.Samples : throw new InvalidOperationException($"The sound '{name}' came out with {buffer.Channels} channel(s), not {channels}.");
}
