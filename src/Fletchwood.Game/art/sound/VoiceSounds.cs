/*
 * Builds the spoken score calls and the crowd cheer as finished sound buffers. A voice is
 * described by curves over time in a VoiceShape, which VoiceSynth renders dry. Ten and Nine hand
 * that dry voice to Call for room, trimming and level, while Cheers layers its voices and claps in
 * two stereo buffers and adds the room itself.
 */
namespace Fletchwood.Game;

/// <summary>The human voices: the announcer's score calls and the crowd.</summary>
public static class VoiceSounds
{
    /// <summary>"Ten!": the t's burst of breath, an open "e" falling in pitch, and the closing "n".</summary>
    public static SoundBuffer Ten()
    {
        // Breath at 1 silences the pulse for the first 0.07 s, leaving pure noise for the "t".
        // VoiceSynth reads breath once per 32-sample block, so the drop to 0.08 is a ramp of about
        // 0.7 ms, not a step.
        var shape = new VoiceShape
        {
            Pitch = t => Envelope.Points(t, (0, 165), (0.12, 160), (0.4, 112)),
            Tract = t => Formants.Along(t, (0, Formants.E), (0.3, Formants.E), (0.37, Formants.N)),
            Loudness = t => Envelope.Points(t, (0, 0.5), (0.05, 0.35), (0.1, 1), (0.3, 0.9), (0.38, 0.35), (0.52, 0)),
            Breath = t => t < 0.07 ? 1f : 0.08f,
        };
        return Call(VoiceSynth.Render(0.55, shape, seed: 301), tBurst: true);
    }

    /// <summary>"Nine!": the "n" hum opening into a long "ai" glide and closing on "n" again.</summary>
    public static SoundBuffer Nine()
    {
        var shape = new VoiceShape
        {
            Pitch = t => Envelope.Points(t, (0, 150), (0.15, 168), (0.5, 108)),
            Tract = t => Formants.Along(t, (0, Formants.N), (0.08, Formants.N), (0.14, Formants.A), (0.26, Formants.A), (0.42, Formants.I), (0.5, Formants.N)),
            Loudness = t => Envelope.Points(t, (0, 0), (0.03, 0.4), (0.09, 0.45), (0.15, 1), (0.4, 0.85), (0.5, 0.35), (0.62, 0)),
        };
        return Call(VoiceSynth.Render(0.65, shape, seed: 311), tBurst: false);
    }

    /// <summary>The crowd's cheer for a bull's-eye: voices calling "yeah!" and "hey!", clapping, in a hall.</summary>
    public static SoundBuffer Cheers()
    {
        const double length = 2.8;
        var noise = new Noise(321);
        var crowd = new SoundBuffer(length, 2);
        // All random choices come from one noise sequence, so adding or reordering a draw changes
        // the voices and claps after it.
        for (int v = 0; v < 18; v++)
        {
            bool high = v % 3 == 0;
            double basePitch = high ? noise.Range(210, 290) : noise.Range(110, 170);
            double throat = high ? 1.15 : noise.Range(0.95f, 1.05f);
            double start = noise.Range(0, 0.35f);
            double seconds = noise.Range(0.7f, 1.6f);
            Formants vowel = (v % 3) switch { 0 => Formants.A, 1 => Formants.E, _ => Formants.O };
            // Even voices glide from "i" into their vowel within 0.12 s, giving the "y" of "yeah";
            // odd ones hold the vowel throughout.
            Formants opening = v % 2 == 0 ? Formants.I : vowel;
            var shape = new VoiceShape
            {
                Pitch = t => basePitch * Envelope.Points(t / seconds, (0, 0.9), (0.2, 1.25), (1, 0.85)),
                Tract = t => Formants.Along(t, (0, opening.Scaled(throat)), (0.12, vowel.Scaled(throat))),
                Loudness = t => Envelope.Swell(t, seconds, 0.2),
                Breath = _ => 0.25f,
                Roughness = 0.15,
            };
            crowd.Mix(VoiceSynth.Render(seconds, shape, seed: 330 + v), start, noise.Range(0.5f, 1f), noise.Range(-0.8f, 0.8f));
        }
        // One filter per channel, since each carries state from sample to sample. The array lets
        // Process update the stored struct; a list indexer would return a copy and lose that
        // state.
        var bed = new Biquad[] { Biquad.BandPass(900, 0.7), Biquad.BandPass(900, 0.7) };
        var applause = new SoundBuffer(length, 2);
        for (int clap = 0; clap < 160; clap++)
        {
            // The exponent crowds claps towards the start: a draw of 0.5 gives 0.38 * 2.5, about
            // 0.95 s. Holding back 0.3 s leaves room for the last clap.
            double at = Math.Pow(noise.Range(0, 1), 1.4) * (length - 0.3);
            var band = Biquad.BandPass(noise.Range(900, 2200), 1.2);
            var hand = new Noise(400 + clap);
            SoundBuffer c = SoundBuffer.Render(0.05, t => band.Process(hand.Next()) * Envelope.Perc(t, 0.0005, 0.008));
            applause.Mix(c, at, noise.Range(0.3f, 1f) * Envelope.Swell(at, length, 0.25) * 1.5f, noise.Range(-1, 1));
        }
        for (int i = 0; i < crowd.Frames; i++)
        {
            float swell = Envelope.Swell(i / (double)SoundBuffer.Rate, length, 0.2) * 0.08f;
            crowd.Samples[i * 2] += bed[0].Process(noise.Next()) * swell;
            crowd.Samples[i * 2 + 1] += bed[1].Process(noise.Next()) * swell;
        }
        // Peaks are set separately first, so the balance of voices to claps does not depend on how
        // many happened to overlap.
        crowd.Normalize(0.7f).Mix(applause.Normalize(0.45f));
        return Reverb.Apply(crowd, room: 0.85f, wet: 0.35f).Level(Loudness.Crowd).Fade(0.005, 0.3);
    }

    /// <summary>An announcer's call: the crack of a t when there is one, then a little room.</summary>
    private static SoundBuffer Call(SoundBuffer voice, bool tBurst)
    {
        // The extra 0.35 s gives the reverb space to ring; TrimTail later cuts what stays under a
        // thousandth of the peak.
        var buffer = new SoundBuffer(voice.Seconds + 0.35);
        // A voice peak of 1 makes the burst's 0.6 gain relative to a known level.
        buffer.Mix(voice.Normalize(1f));
        if (tBurst)
        {
            var noise = new Noise(341);
            var hiss = Biquad.HighPass(3500);
            buffer.Mix(SoundBuffer.Render(0.03, t => hiss.Process(noise.Next()) * Envelope.Perc(t, 0.0005, 0.008)), 0.0, 0.6f);
        }
        return Reverb.Apply(buffer, room: 0.7f, wet: 0.2f).TrimTail().Level(Loudness.Call).Fade();
    }
}
