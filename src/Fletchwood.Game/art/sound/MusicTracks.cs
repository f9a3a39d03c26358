namespace Fletchwood.Game;

/// <summary>The music: the menu and level loops and the jingles for a passed, won or lost level.</summary>
public static class MusicTracks
{
    /// <summary>
    /// The menu: a bright folk tune in D at 104 beats a minute: lute arpeggios, a plucked bass, a flute
    /// melody over soft chords, a frame drum and a shaker. Eight bars, looping.
    /// </summary>
    public static SoundBuffer Menu()
    {
        var song = new Sequencer(104, 32, loop: true);
        string[][] chords =
        {
            new[] { "D3", "A3", "D4", "F#4" }, new[] { "B2", "F#3", "B3", "D4" }, new[] { "G2", "D3", "G3", "B3" }, new[] { "A2", "E3", "A3", "C#4" },
            new[] { "D3", "A3", "D4", "F#4" }, new[] { "B2", "F#3", "B3", "D4" }, new[] { "G2", "D3", "G3", "B3" }, new[] { "A2", "E3", "A3", "E4" },
        };
        for (int bar = 0; bar < 8; bar++)
        {
            string[] chord = chords[bar];
            double at = bar * 4;
            song.Add(at, Instruments.Pluck(Pitch.Hz(chord[0]) / 2, 1.8, 0.3f, 0.997, seed: 600 + bar), 0.9f);
            song.Add(at + 2, Instruments.Pluck(Pitch.Hz(chord[1]) / 2, 1.6, 0.3f, 0.997, seed: 610 + bar), 0.7f);
            int[] arpeggio = { 0, 1, 2, 3, 2, 1, 2, 3 };
            for (int i = 0; i < 8; i++)
            {
                double f = Pitch.Hz(chord[arpeggio[i]]) * 2;
                song.Add(at + i * 0.5, Instruments.Pluck(f, 1.2, 0.45f, 0.996, seed: 620 + bar * 8 + i), i % 2 == 0 ? 0.5f : 0.38f, -0.35f);
            }
            double[] padNotes = chord.Skip(1).Select(n => Pitch.Hz(n)).ToArray();
            song.Add(at, Instruments.Pad(padNotes, 4 * song.SecondsPerBeat, cutoff: 1100, attack: 0.5, release: 0.6), 0.22f, 0.3f);
        }
        const string melody =
            "0 F#5 1, 1 E5 0.5, 1.5 D5 0.5, 2 A5 1.5, 3.5 F#5 0.5," +
            "4 D5 1, 5 E5 0.5, 5.5 F#5 0.5, 6 B4 2," +
            "8 D5 1, 9 E5 0.5, 9.5 F#5 0.5, 10 G5 1, 11 B5 1," +
            "12 A5 1.5, 13.5 G5 0.5, 14 E5 2," +
            "16 F#5 1, 17 A5 0.5, 17.5 B5 0.5, 18 A5 1, 19 F#5 1," +
            "20 D5 1, 21 F#5 0.5, 21.5 E5 0.5, 22 D5 1, 23 B4 1," +
            "24 G5 1, 25 F#5 0.5, 25.5 E5 0.5, 26 D5 1, 27 B4 1," +
            "28 C#5 1, 29 E5 1, 30 A4 2";
        song.Part(melody, (f, s) => Instruments.Flute(f, s * 0.95, seed: 640), 0.45f, 0.15f);
        song.Hits(Sequencer.Every(2, 32), k => Instruments.Drum(95, 0.4, 0.35f, seed: 650 + k), 0.45f);
        song.Hits(Sequencer.Every(1, 32, 0.5), k => Instruments.Shaker(0.08, seed: 660 + k), 0.25f, 0.4f);
        return Reverb.Apply(song.Output, room: 0.8f, wet: 0.28f, loop: true).Level(Loudness.Music);
    }

    /// <summary>
    /// A level: a calm, searching piece in A minor at 88 beats a minute for concentrating on the shot: a
    /// plucked ostinato over a low drone, a heartbeat drum, and a flute answering in the second half.
    /// </summary>
    public static SoundBuffer Level()
    {
        var song = new Sequencer(88, 32, loop: true);
        string[][] chords =
        {
            new[] { "A2", "E3", "A3", "C4" }, new[] { "F2", "C3", "F3", "A3" }, new[] { "G2", "D3", "G3", "B3" }, new[] { "E2", "B2", "E3", "G3" },
            new[] { "A2", "E3", "A3", "C4" }, new[] { "F2", "C3", "F3", "A3" }, new[] { "G2", "D3", "G3", "B3" }, new[] { "E2", "B2", "E3", "G#3" },
        };
        for (int bar = 0; bar < 8; bar++)
        {
            string[] chord = chords[bar];
            double at = bar * 4;
            song.Add(at, Instruments.Pad(chord.Take(3).Select(n => Pitch.Hz(n)).ToArray(), 4 * song.SecondsPerBeat, cutoff: 700, attack: 0.9, release: 1.2), 0.3f);
            int[] figure = { 1, 2, 3, 2, 1, 2, 3, 2 };
            for (int i = 0; i < 8; i++)
            {
                double f = Pitch.Hz(chord[figure[i]]) * 2;
                song.Add(at + i * 0.5, Instruments.Pluck(f, 1.0, 0.3f, 0.995, seed: 700 + bar * 8 + i), i % 4 == 0 ? 0.42f : 0.3f, 0.3f);
            }
            song.Add(at, Instruments.Pluck(Pitch.Hz(chord[0]), 2.5, 0.25f, 0.998, seed: 780 + bar), 0.6f, -0.1f);
        }
        const string answer =
            "16 E5 1.5, 17.5 D5 0.5, 18 C5 1, 19 B4 1," +
            "20 A4 2, 22 C5 1, 23 D5 1," +
            "24 E5 1, 25 G5 1, 26 F5 1, 27 D5 1," +
            "28 E5 3";
        song.Part(answer, (f, s) => Instruments.Flute(f, s * 0.95, seed: 790), 0.32f, -0.25f);
        song.Part("2 E6 1, 10 C6 1, 18 A5 1, 26 B5 1", (f, s) => Instruments.Marimba(f, 1.2), 0.18f, 0.5f);
        song.Hits(Sequencer.Every(4, 32).SelectMany(b => new[] { b, b + 0.75 }), k => Instruments.Drum(60, 0.5, 0.2f, seed: 800 + k), 0.5f);
        return Reverb.Apply(song.Output, room: 0.86f, wet: 0.32f, loop: true).Level(Loudness.Music);
    }

    /// <summary>A level passed: warm chords and a rising lute figure under a short flute tune, settling on C.</summary>
    public static SoundBuffer Pass()
    {
        var song = new Sequencer(96, 8, loop: false, tailSeconds: 1.5);
        string[][] chords = { new[] { "C3", "G3", "C4", "E4" }, new[] { "F3", "A3", "C4", "F4" }, new[] { "G3", "B3", "D4", "G4" }, new[] { "C3", "G3", "C4", "E4" } };
        double[] at = { 0, 2, 4, 6 };
        for (int c = 0; c < chords.Length; c++)
        {
            double[] notes = chords[c].Select(n => Pitch.Hz(n)).ToArray();
            song.Add(at[c], Instruments.Pad(notes, (c == 3 ? 3 : 2) * song.SecondsPerBeat, cutoff: 1500, attack: 0.15, release: 1.0), 0.3f);
            for (int i = 0; i < 4; i++)
            {
                song.Add(at[c] + i * 0.5, Instruments.Pluck(notes[i] * 2, 1.5, 0.5f, 0.996, seed: 900 + c * 4 + i), 0.4f, -0.3f);
            }
        }
        song.Part("0 E5 1, 1 G5 1, 2 A5 1.5, 3.5 G5 0.5, 4 B5 1, 5 D6 1, 6 C6 2", (f, s) => Instruments.Flute(f, s * 0.95, seed: 920), 0.4f, 0.2f);
        return Reverb.Apply(song.Output, room: 0.8f, wet: 0.3f).TrimTail().Level(Loudness.Jingle).Fade();
    }

    /// <summary>A level won: a horn fanfare in C over a drum roll, ending in a sparkle of bells.</summary>
    public static SoundBuffer Win()
    {
        var song = new Sequencer(132, 6, loop: false, tailSeconds: 1.2);
        song.Part("0 G4 0.5, 0.5 C5 0.5, 1 E5 0.5, 1.5 G5 2.5", (f, s) => Instruments.Horn(f, s * 0.9), 0.45f, -0.1f);
        song.Part("1.5 C5 2.5, 1.5 E5 2.5", (f, s) => Instruments.Horn(f, s * 0.9, 0.7f), 0.3f, 0.2f);
        song.Part("1.5 C4 2.5", (f, s) => Instruments.Horn(f, s * 0.9, 0.5f), 0.35f);
        song.Hits(Sequencer.Every(0.125, 1.5), k => Instruments.Drum(150, 0.15, 0.6f, seed: 1000 + k), 0.25f);
        song.Add(1.5, Instruments.Drum(70, 0.9, 0.5f, seed: 1030), 0.8f);
        string[] sparkle = { "C6", "E6", "G6", "C7", "E7" };
        for (int i = 0; i < sparkle.Length; i++)
        {
            song.Add(2 + i * 0.25, Instruments.Bell(Pitch.Hz(sparkle[i]), 1.0, 0.7f), 0.25f, i % 2 == 0 ? -0.5f : 0.5f);
        }
        return Reverb.Apply(song.Output, room: 0.82f, wet: 0.3f).TrimTail().Level(Loudness.Jingle).Fade();
    }

    /// <summary>A level lost: a slow falling phrase in D minor on a muted horn over a low chord.</summary>
    public static SoundBuffer Defeat()
    {
        var song = new Sequencer(84, 5, loop: false, tailSeconds: 1.2);
        song.Part("0 A4 0.9, 1 G#4 0.9, 2 G4 0.9, 3 F#4 2", (f, s) => Instruments.Horn(f, s, 0.35f), 0.45f);
        song.Add(3, Instruments.Pad(new[] { Pitch.Hz("D3"), Pitch.Hz("F3"), Pitch.Hz("A3") }, 2 * song.SecondsPerBeat, cutoff: 600, attack: 0.2, release: 1.0), 0.4f);
        song.Add(3, Instruments.Pluck(Pitch.Hz("D2"), 2.5, 0.05f, 0.998, seed: 1100), 0.6f);
        return Reverb.Apply(song.Output, room: 0.84f, wet: 0.3f).TrimTail().Level(Loudness.Jingle).Fade();
    }
}
