namespace Fletchwood.Game.Tests.Art;

public sealed class SoundSynthesisTests
{
    // Every clip with the length it should come out at (seconds, inclusive range).
    public static TheoryData<string, double, double> Clips => new()
    {
        { "menu_music", 15, 25 }, { "level_music", 15, 25 }, { "forest_ambience", 10, 30 }, { "bird_ambience", 10, 30 },
        { "pop_window", 0.08, 0.4 }, { "button", 0.05, 0.3 }, { "open", 0.2, 1 }, { "back", 0.2, 1 }, { "tab", 0.1, 0.6 },
        { "sliding", 0.1, 0.6 }, { "rotate", 0.3, 1.2 }, { "coin", 0.2, 1 }, { "star", 0.4, 1.5 }, { "mission", 0.4, 1.5 },
        { "pause_panel", 0.1, 0.6 }, { "shop_bow", 0.4, 1.5 }, { "shop_arrow", 0.3, 1.2 }, { "quiver", 0.3, 1.2 },
        { "level_target", 0.6, 2 }, { "camera_move", 0.4, 1.5 }, { "wave_bow", 0.2, 1 }, { "draw_arrow", 0.3, 1 },
        { "draw_bow", 0.5, 1.5 }, { "shoot_arrow", 0.4, 1.5 }, { "arrow_whoosh", 0.3, 1 }, { "hit_target", 0.2, 1 },
        { "ground_hit", 0.15, 0.8 }, { "cheers", 1.5, 4 }, { "call_ten", 0.4, 1.2 }, { "call_nine", 0.4, 1.2 },
        { "pass_jingle", 3, 8 }, { "win_jingle", 1.5, 5 }, { "defeat_jingle", 1.5, 6 },
        { "wolf_death", 0.8, 2.5 }, { "stag_death", 0.8, 2.5 }, { "lion_death", 1, 3 }, { "bear_death", 0.8, 2.5 },
        { "pig_death", 0.6, 2 }, { "cow_death", 0.8, 2.5 }, { "tyrannosaurus_death", 1.5, 3.5 },
        { "parasaurolophus_death", 1.2, 3.5 }, { "velociraptor_death", 0.5, 1.5 }, { "crow_death", 0.4, 1.5 },
        { "duck_death", 0.3, 1.2 }, { "eagle_death", 0.5, 1.5 }, { "sparrow_death", 0.3, 1 }, { "camel_death", 1.2, 2.5 },
        { "coyote_death", 1, 2 }, { "oryx_death", 0.6, 1.5 }, { "vulture_death", 0.6, 1.5 },
    };

    private static AudioClip Named(string name) => Assert.Single(GameSounds.All, c => c.Name == name);

    [Fact]
    public void The_table_names_every_clip_once()
    {
        Assert.Equal(GameSounds.All.Select(c => c.Name).Order(), Clips.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_clean_audible_and_of_its_length(string name, double minSeconds, double maxSeconds)
    {
        AudioClip clip = Named(name);
        float[] data = Samples(clip);

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(SoundBuffer.Rate, clip.Frequency);
        Assert.InRange(data.Max(Math.Abs), 0.1f, 1f);
        // A sound louder than the 16-bit range would have been clipped flat at full scale.
        Assert.DoesNotContain(clip.Data.ToArray(), s => s is short.MaxValue or -short.MaxValue);
        if (!GameSounds.Loops.Contains(clip))
        {
            // A one-off sound starts and stops at silence, so it never clicks in or out.
            for (int c = 0; c < clip.Channels; c++)
            {
                Assert.True(Math.Abs(data[c]) < 0.01f, $"{name} starts with a jump");
                Assert.True(Math.Abs(data[^(c + 1)]) < 0.01f, $"{name} ends with a jump");
            }
        }
    }

    [Fact]
    public void The_loops_are_the_music_and_the_ambience()
    {
        Assert.Equal(new[] { "menu_music", "level_music", "forest_ambience", "bird_ambience" }, GameSounds.Loops.Select(c => c.Name));
    }

    [Theory]
    // Music and wind sound all the time; the birds call now and then over silence, so only their seam is checked.
    [InlineData("menu_music", true)]
    [InlineData("level_music", true)]
    [InlineData("forest_ambience", true)]
    [InlineData("bird_ambience", false)]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump_or_a_fade(string name, bool continuous)
    {
        AudioClip clip = Named(name);
        float[] data = Samples(clip);
        int channels = clip.Channels;
        int frames = clip.SampleCount;
        int window = clip.Frequency / 20;
        for (int c = 0; c < channels; c++)
        {
            // How far each sample lies from the straight continuation of the two before it: small where the
            // sound is smooth, large at a cut. Across the seam it must be no worse than the roughest moments of the clip.
            float Sample(int i) => data[((i % frames + frames) % frames) * channels + c];
            float Bend(int i) => Math.Abs(Sample(i) - 2 * Sample(i - 1) + Sample(i - 2));
            var bends = new List<float>(frames);
            for (int i = 2; i < frames; i++)
            {
                bends.Add(Bend(i));
            }
            bends.Sort();
            float usual = bends[(int)(bends.Count * 0.999)];
            float seam = Math.Max(Bend(0), Bend(1));
            Assert.True(seam <= usual, $"{name} bends by {seam} at its seam; 99.9% of the clip bends less than {usual}");

            if (!continuous)
            {
                continue;
            }
            // Neither end is faded: the sound carries on through the seam at its usual level.
            double whole = Rms(data, c, channels, 0, frames);
            Assert.True(Rms(data, c, channels, 0, window) > whole * 0.25, $"{name} fades in at its start");
            Assert.True(Rms(data, c, channels, frames - window, window) > whole * 0.25, $"{name} fades out at its end");
        }
    }

    [Fact]
    public void Music_and_ambience_sit_under_the_sounds_of_play()
    {
        float loudestBed = GameSounds.Loops.Max(Loudest);
        AudioClip[] action = { GameSounds.ShootArrow, GameSounds.HitTarget, GameSounds.Ten, GameSounds.Nine, GameSounds.Cheers, GameSounds.WolfDeath };
        Assert.All(action, clip => Assert.True(Loudest(clip) > loudestBed * 1.3f, $"{clip.Name} is not clearly above the music"));
    }

    private static float Loudest(AudioClip clip)
    {
        var buffer = new SoundBuffer(clip.SampleCount, clip.Channels);
        Samples(clip).CopyTo(buffer.Samples);
        return buffer.LoudestRms();
    }

    private static float[] Samples(AudioClip clip)
    {
        ReadOnlySpan<short> pcm = clip.Data;
        float[] samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            samples[i] = AudioClip.ToFloat(pcm[i]);
        }
        return samples;
    }

    private static double Rms(float[] data, int channel, int channels, int start, int frames)
    {
        double sum = 0;
        for (int i = start; i < start + frames; i++)
        {
            float s = data[i * channels + channel];
            sum += s * s;
        }
        return Math.Sqrt(sum / frames);
    }
}
