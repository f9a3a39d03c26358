namespace Fletchwood.Game;

/// <summary>The death cries of the animals and birds, each a voice with the throat, pitch and roughness of its kind.</summary>
public static class AnimalSounds
{
    /// <summary>A wolf: two sharp yelps and a whimper falling away.</summary>
    public static SoundBuffer Wolf()
    {
        var buffer = new SoundBuffer(1.5);
        for (int k = 0; k < 2; k++)
        {
            buffer.Mix(Cry(0.16, t => Envelope.Points(t, (0, 950), (0.04, 1050), (0.16, 620)),
                t => Formants.Along(t, (0, Formants.I.Scaled(1.3)), (0.16, Formants.U.Scaled(1.3))),
                t => Envelope.Perc(t, 0.01, 0.06), 0.15f, 0.1, seed: 401 + k), k * 0.2);
        }
        var wobble = new Osc();
        buffer.Mix(Cry(1.0, t => (700 - 280 * t) * (1 + 0.03 * wobble.Sine(6)),
            _ => Formants.U.Scaled(1.35), t => Envelope.Points(t, (0, 0), (0.08, 0.8), (0.5, 0.5), (1, 0)), 0.25f, 0.1, seed: 403), 0.45);
        return Finish(buffer);
    }

    /// <summary>A stag: a deep, rough bellow that rises and sinks into a groan.</summary>
    public static SoundBuffer DeerStag() => Finish(Cry(1.3, t => Envelope.Points(t, (0, 170), (0.35, 250), (1.3, 105)),
        t => Formants.Along(t, (0, Formants.A.Scaled(0.8)), (1.0, Formants.O.Scaled(0.8))),
        t => Envelope.Points(t, (0, 0), (0.1, 1), (0.8, 0.7), (1.3, 0)), 0.25f, 0.5, seed: 411));

    /// <summary>A lion: a full roar, then two grunts.</summary>
    public static SoundBuffer Lion()
    {
        var buffer = new SoundBuffer(2.3);
        buffer.Mix(Cry(1.5, t => Envelope.Points(t, (0, 110), (0.4, 165), (1.5, 70)),
            t => Formants.Along(t, (0, Formants.A.Scaled(0.7)), (1.2, Formants.O.Scaled(0.7))),
            t => Envelope.Points(t, (0, 0), (0.15, 1), (0.9, 0.8), (1.5, 0)), 0.35f, 0.9, seed: 421));
        for (int k = 0; k < 2; k++)
        {
            buffer.Mix(Grunt(90 - 10 * k, 0.7, seed: 422 + k), 1.55 + k * 0.32, 0.6f - 0.15f * k);
        }
        return Finish(buffer);
    }

    /// <summary>A bear: a low growl swelling into a roar and breaking off.</summary>
    public static SoundBuffer Bear() => Finish(Cry(1.4, t => Envelope.Points(t, (0, 70), (0.5, 115), (1.4, 60)),
        t => Formants.Along(t, (0, Formants.O.Scaled(0.6)), (0.5, Formants.A.Scaled(0.6)), (1.4, Formants.U.Scaled(0.6))),
        t => Envelope.Points(t, (0, 0.2), (0.45, 1), (1.1, 0.7), (1.4, 0)), 0.4f, 1.0, seed: 431));

    /// <summary>A pig: three shrill squeals and a last grunt.</summary>
    public static SoundBuffer Pig()
    {
        var buffer = new SoundBuffer(1.4);
        for (int k = 0; k < 3; k++)
        {
            var shake = new Osc();
            double length = 0.28 - 0.04 * k;
            buffer.Mix(Cry(length, t => Envelope.Points(t / length, (0, 800), (0.3, 1150), (1, 750)) * (1 + 0.04 * shake.Sine(13)),
                _ => Formants.E.Scaled(1.6), t => Envelope.Swell(t, length, 0.3), 0.15f, 0.3, seed: 441 + k), k * 0.3);
        }
        buffer.Mix(Grunt(130, 0.5, seed: 445), 0.95, 0.7f);
        return Finish(buffer);
    }

    /// <summary>A cow: a long moo from closed lips to an open, sinking "oo".</summary>
    public static SoundBuffer Cow() => Finish(Cry(1.5, t => Envelope.Points(t, (0, 150), (0.5, 140), (1.5, 98)),
        t => Formants.Along(t, (0, Formants.N.Scaled(0.75)), (0.25, Formants.O.Scaled(0.75)), (1.3, Formants.U.Scaled(0.75))),
        t => Envelope.Points(t, (0, 0), (0.15, 0.8), (0.5, 1), (1.2, 0.7), (1.5, 0)), 0.1f, 0.15, seed: 451));

    /// <summary>A tyrannosaurus: an enormous roar with a rumble under it, in a wide space.</summary>
    public static SoundBuffer Tyrannosaurus()
    {
        var buffer = new SoundBuffer(2.6);
        Func<double, float> loud = t => Envelope.Points(t, (0, 0), (0.25, 1), (1.5, 0.7), (2.2, 0));
        buffer.Mix(Cry(2.2, t => Envelope.Points(t, (0, 48), (0.6, 72), (2.2, 36)),
            t => Formants.Along(t, (0, Formants.A.Scaled(0.45)), (1.6, Formants.O.Scaled(0.4))), loud, 0.5f, 1.0, seed: 461));
        buffer.Mix(Cry(2.2, t => Envelope.Points(t, (0, 96), (0.6, 144), (2.2, 72)),
            t => Formants.A.Scaled(0.6), loud, 0.45f, 0.8, seed: 462), 0, 0.35f);
        // The throat's rasp: breath and roughness high up, so that the roar has an edge as well as a depth.
        var rasp = new Formants(900, 1800, 3000, 300, 400, 600, 1, 0.7, 0.4);
        buffer.Mix(Cry(2.2, t => Envelope.Points(t, (0, 60), (0.6, 90), (2.2, 45)), _ => rasp, loud, 0.7f, 1.0, seed: 463).Normalize(0.5f), 0, 0.6f);
        var rumble = new Osc();
        buffer.Mix(SoundBuffer.Render(2.2, t => rumble.Sine(34) * loud(t) * 0.4f));
        return Finish(Reverb.Apply(buffer, room: 0.88f, wet: 0.35f));
    }

    /// <summary>A parasaurolophus: the hollow, hooting horn call of its crest, sinking at the end.</summary>
    public static SoundBuffer Parasaurolophus()
    {
        // The crest is a long tube: narrow resonances at odd multiples of its lowest one.
        var tube = new Formants(260, 780, 1300, 30, 40, 60, 1, 0.6, 0.25);
        SoundBuffer call = Cry(1.9, t => Envelope.Points(t, (0, 92), (0.3, 100), (1.3, 97), (1.9, 78)),
            t => Formants.Lerp(tube, tube.Scaled(0.92), Math.Clamp((t - 1.2) / 0.7, 0, 1)),
            t => Envelope.Points(t, (0, 0), (0.2, 1), (1.3, 0.85), (1.9, 0)), 0.12f, 0.05, seed: 471);
        var buffer = new SoundBuffer(2.5);
        buffer.Mix(call);
        return Finish(Reverb.Apply(buffer, room: 0.86f, wet: 0.35f));
    }

    /// <summary>A velociraptor: a hissing screech with a rattling trill.</summary>
    public static SoundBuffer Velociraptor()
    {
        var trill = new Osc();
        return Finish(Cry(0.9, t => Envelope.Points(t, (0, 700), (0.2, 1300), (0.9, 600)),
            _ => Formants.I.Scaled(1.4),
            t => Envelope.Points(t, (0, 0), (0.05, 1), (0.6, 0.7), (0.9, 0)) * (float)(0.7 + 0.3 * trill.Sine(26)), 0.45f, 0.6, seed: 481));
    }

    /// <summary>A crow: two harsh, falling caws.</summary>
    public static SoundBuffer Crow()
    {
        var buffer = new SoundBuffer(0.9);
        for (int k = 0; k < 2; k++)
        {
            buffer.Mix(Cry(0.32, t => Envelope.Points(t, (0, 560), (0.08, 600), (0.32, 430)),
                _ => Formants.A.Scaled(1.8), t => Envelope.Swell(t, 0.32, 0.2), 0.3f, 0.8, seed: 491 + k), k * 0.42, 1f - 0.25f * k);
        }
        return Finish(buffer);
    }

    /// <summary>A duck: two nasal quacks, the second cut short.</summary>
    public static SoundBuffer Duck()
    {
        var buffer = new SoundBuffer(0.7);
        var nasal = new Formants(900, 2200, 3200, 80, 110, 200, 0.7, 1, 0.4);
        for (int k = 0; k < 2; k++)
        {
            double length = 0.2 - 0.05 * k;
            buffer.Mix(Cry(length, t => Envelope.Points(t / length, (0, 270), (1, 220)),
                t => Formants.Lerp(nasal, nasal.Scaled(0.75), t / length), t => Envelope.Perc(t, 0.01, length * 0.5), 0.1f, 0.5, seed: 501 + k), k * 0.26);
        }
        return Finish(buffer);
    }

    /// <summary>An eagle: a high, thin scream breaking into a trill as it falls.</summary>
    public static SoundBuffer Eagle()
    {
        var osc = new Osc();
        var trill = new Osc();
        SoundBuffer scream = SoundBuffer.Render(1.0, t =>
        {
            double f = Envelope.Points(t, (0, 2600), (0.15, 3300), (1.0, 1900));
            double p = osc.Step(f) * 2 * Math.PI;
            float tone = (float)(Math.Sin(p) + 0.3 * Math.Sin(2 * p));
            // The trill comes in gradually as the scream falls.
            float depth = (float)Math.Clamp((t - 0.35) / 0.15, 0, 1);
            float shake = 1f - depth * (float)(0.4 - 0.4 * trill.Sine(18));
            return tone * shake * Envelope.Points(t, (0, 0), (0.04, 1), (0.6, 0.6), (1.0, 0));
        });
        return Finish(scream);
    }

    /// <summary>A sparrow: a burst of frightened chirps.</summary>
    public static SoundBuffer Sparrow()
    {
        var buffer = new SoundBuffer(0.6);
        for (int k = 0; k < 6; k++)
        {
            buffer.Mix(Chirp(6200 - 150 * k, 3600, 0.045), k * 0.075, 1f - 0.08f * k);
        }
        return Finish(buffer);
    }

    /// <summary>A camel: a long, gurgling groan from deep in the throat, bubbling as it sinks.</summary>
    public static SoundBuffer Camel()
    {
        var gurgle = new Osc();
        return Finish(Cry(1.7, t => Envelope.Points(t, (0, 95), (0.4, 150), (1.2, 120), (1.7, 70)),
            t => Formants.Along(t, (0, Formants.O.Scaled(0.55)), (0.6, Formants.A.Scaled(0.6)), (1.7, Formants.U.Scaled(0.5))),
            t => Envelope.Points(t, (0, 0), (0.2, 1), (1.2, 0.75), (1.7, 0)) * (float)(0.75 + 0.25 * gurgle.Sine(17)), 0.35f, 0.85, seed: 511));
    }

    /// <summary>A coyote: three quick yips, then a thin howl that rises and breaks.</summary>
    public static SoundBuffer Coyote()
    {
        var buffer = new SoundBuffer(1.6);
        for (int k = 0; k < 3; k++)
        {
            buffer.Mix(Cry(0.11, t => Envelope.Points(t, (0, 1150), (0.03, 1350), (0.11, 900)),
                _ => Formants.I.Scaled(1.45), t => Envelope.Perc(t, 0.008, 0.045), 0.12f, 0.08, seed: 521 + k), k * 0.13, 1f - 0.1f * k);
        }
        var waver = new Osc();
        buffer.Mix(Cry(1.0, t => Envelope.Points(t, (0, 620), (0.35, 1150), (0.8, 980), (1.0, 700)) * (1 + 0.025 * waver.Sine(7)),
            t => Formants.Along(t, (0, Formants.U.Scaled(1.4)), (0.4, Formants.O.Scaled(1.4))), t => Envelope.Points(t, (0, 0), (0.15, 0.9), (0.7, 0.6), (1, 0)),
            0.18f, 0.05, seed: 524), 0.45);
        return Finish(buffer);
    }

    /// <summary>An oryx: a snort and a short, nasal bleat that falls away.</summary>
    public static SoundBuffer Oryx()
    {
        var buffer = new SoundBuffer(1.0);
        var nose = new Formants(700, 1900, 2900, 150, 200, 300, 0.8, 1, 0.5);
        buffer.Mix(Cry(0.14, _ => 160, _ => nose, t => Envelope.Perc(t, 0.005, 0.05), 0.9f, 0.2, seed: 531));
        buffer.Mix(Cry(0.6, t => Envelope.Points(t, (0, 330), (0.12, 390), (0.6, 250)),
            t => Formants.Lerp(Formants.E.Scaled(1.1), Formants.A.Scaled(1.05), t / 0.6), t => Envelope.Swell(t, 0.6, 0.2), 0.2f, 0.45, seed: 532), 0.2);
        return Finish(buffer);
    }

    /// <summary>A vulture: it has no song, only a harsh hiss and a grunt.</summary>
    public static SoundBuffer Vulture()
    {
        var buffer = new SoundBuffer(1.0);
        buffer.Mix(Cry(0.7, _ => 150, _ => Formants.I.Scaled(1.6), t => Envelope.Points(t, (0, 0), (0.05, 1), (0.5, 0.7), (0.7, 0)), 0.95f, 0.3, seed: 541));
        buffer.Mix(Grunt(110, 0.8, seed: 542), 0.65, 0.7f);
        return Finish(buffer);
    }

    /// <summary>A quick whistle sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static SoundBuffer Chirp(double fromHz, double toHz, double seconds)
    {
        var osc = new Osc();
        return SoundBuffer.Render(seconds, t => osc.Sine(fromHz + (toHz - fromHz) * t / seconds) * Envelope.Swell(t, seconds, 0.3));
    }

    private static SoundBuffer Cry(double seconds, Func<double, double> pitch, Func<double, Formants> tract, Func<double, float> loudness,
        float breath, double roughness, int seed) =>
        VoiceSynth.Render(seconds, new VoiceShape { Pitch = pitch, Tract = tract, Loudness = loudness, Breath = _ => breath, Roughness = roughness }, seed);

    private static SoundBuffer Grunt(double pitch, double throat, int seed) =>
        Cry(0.22, t => pitch * (1 - 0.3 * t / 0.22), _ => Formants.O.Scaled(throat), t => Envelope.Swell(t, 0.22, 0.25), 0.35f, 0.9, seed);

    private static SoundBuffer Finish(SoundBuffer buffer) => buffer.Level(Loudness.Creature).Fade(0.003, 0.05);
}
