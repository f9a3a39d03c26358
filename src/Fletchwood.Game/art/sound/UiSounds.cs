namespace Fletchwood.Game;

/// <summary>The interface: panels, buttons, rewards and the small cues of a level.</summary>
public static class UiSounds
{
    /// <summary>A pop-up opening or closing: a round bubble of a sound rising quickly.</summary>
    public static SoundBuffer PopWindow()
    {
        var osc = new Osc();
        return SoundBuffer.Render(0.18, t =>
            osc.Sine(320 + 700 * (1 - Math.Exp(-t / 0.03))) * Envelope.Perc(t, 0.003, 0.045)).Level(Loudness.Interface).Fade();
    }

    /// <summary>A button: a short, soft wooden click.</summary>
    public static SoundBuffer Button()
    {
        var buffer = Instruments.Marimba(Pitch.Hz("G5"), 0.12);
        var noise = new Noise(201);
        var click = Biquad.BandPass(3000, 2);
        buffer.Mix(SoundBuffer.Render(0.02, t => click.Process(noise.Next()) * Envelope.Perc(t, 0.0003, 0.003)), 0, 0.6f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>A screen opening: two chimes rising over a light swish.</summary>
    public static SoundBuffer Open()
    {
        var buffer = new SoundBuffer(0.6);
        buffer.Mix(BowSounds.Swish(0.25, 800, 3000, 0.6, seed: 211), 0, 0.25f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("E5"), 0.45, 0.5f), 0.02, 0.8f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("B5"), 0.45, 0.5f), 0.1, 0.7f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>Going back: the same chimes falling, shorter.</summary>
    public static SoundBuffer Back()
    {
        var buffer = new SoundBuffer(0.45);
        buffer.Mix(BowSounds.Swish(0.2, 2500, 700, 0.4, seed: 221), 0, 0.2f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("B5"), 0.3, 0.4f), 0, 0.6f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("E5"), 0.35, 0.4f), 0.08, 0.7f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>Switching between bows and arrows in the shop: a wooden double tock.</summary>
    public static SoundBuffer Tab()
    {
        var buffer = new SoundBuffer(0.3);
        buffer.Mix(Instruments.Marimba(Pitch.Hz("D5"), 0.2), 0, 0.7f);
        buffer.Mix(Instruments.Marimba(Pitch.Hz("A5"), 0.2), 0.06, 0.6f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>A swipe across a list.</summary>
    public static SoundBuffer Sliding() => BowSounds.Swish(0.3, 600, 3500, 0.5, seed: 231).Level(Loudness.Interface).Fade();

    /// <summary>A coin: the bright two-note chink of gold.</summary>
    public static SoundBuffer Coin()
    {
        var buffer = new SoundBuffer(0.5);
        buffer.Mix(Instruments.Bell(Pitch.Hz("B5"), 0.12, 1.2f), 0, 0.7f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("E6"), 0.45, 1.2f), 0.07, 0.9f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>A star: a quick rising sparkle of chimes over a glittering hiss.</summary>
    public static SoundBuffer Star()
    {
        var buffer = new SoundBuffer(0.9);
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < notes.Length; i++)
        {
            buffer.Mix(Instruments.Bell(Pitch.Hz(notes[i]), 0.6, 0.8f), i * 0.05, 0.6f + 0.1f * i);
        }
        var noise = new Noise(241);
        var glitter = Biquad.HighPass(7000);
        buffer.Mix(SoundBuffer.Render(0.6, t => glitter.Process(noise.Next() * (noise.Next() > 0.9f ? 1f : 0f)) * Envelope.Swell(t, 0.6, 0.2)), 0, 0.5f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>A wheel turning: a ratchet that speeds up under a rising tone.</summary>
    public static SoundBuffer Rotate()
    {
        var buffer = new SoundBuffer(0.7);
        double at = 0;
        for (int k = 0; at < 0.6; k++)
        {
            buffer.Mix(Instruments.Marimba(1800 + 40 * k, 0.03), at, 0.5f);
            at += 0.08 * Math.Pow(0.9, k);
        }
        var osc = new Osc();
        buffer.Mix(SoundBuffer.Render(0.65, t => osc.Triangle(300 + 500 * t / 0.65) * Envelope.Swell(t, 0.65, 0.8) * 0.3f));
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>The target comes into view at a level's start: a drum and a short horn call.</summary>
    public static SoundBuffer LevelTarget()
    {
        var buffer = new SoundBuffer(1.4);
        buffer.Mix(Instruments.Drum(70, 0.6, 0.4f, seed: 251), 0, 0.9f);
        buffer.Mix(Instruments.Horn(Pitch.Hz("G3"), 0.12), 0.0, 0.35f);
        buffer.Mix(Instruments.Horn(Pitch.Hz("C4"), 0.6), 0.16, 0.4f);
        buffer.Mix(Instruments.Horn(Pitch.Hz("E4"), 0.6), 0.16, 0.3f);
        buffer.Mix(Instruments.Horn(Pitch.Hz("G4"), 0.6), 0.16, 0.25f);
        return Reverb.Apply(buffer, wet: 0.3f).Level(Loudness.Interface).Fade();
    }

    /// <summary>The pause panel: a low, soft double bloop.</summary>
    public static SoundBuffer TargetWindow()
    {
        var osc = new Osc();
        return SoundBuffer.Render(0.3, t =>
        {
            double f = t < 0.1 ? 440 : 330;
            float env = Envelope.Perc(t, 0.004, 0.04) + Envelope.Perc(t - 0.1, 0.004, 0.06);
            return osc.Sine(f) * env;
        }).Level(Loudness.Interface).Fade();
    }

    /// <summary>The mission panel: parchment unrolled and a clear chime.</summary>
    public static SoundBuffer Mission()
    {
        var noise = new Noise(261);
        var paper = Biquad.BandPass(2500, 0.8);
        var buffer = SoundBuffer.Render(0.9, t =>
        {
            float crackle = noise.Next() > 0.85f ? noise.Next() : noise.Next() * 0.15f;
            return paper.Process(crackle) * Envelope.Swell(t, 0.35, 0.3);
        });
        buffer.Mix(Instruments.Bell(Pitch.Hz("A5"), 0.6, 0.6f), 0.2, 0.6f);
        buffer.Mix(Instruments.Bell(Pitch.Hz("E6"), 0.6, 0.5f), 0.28, 0.45f);
        return buffer.Level(Loudness.Interface).Fade();
    }

    /// <summary>The camera flying: a long, soft rush of air.</summary>
    public static SoundBuffer CameraMove() => BowSounds.Swish(0.8, 300, 1400, 0.45, seed: 271).Level(Loudness.Interface).Fade();
}
