namespace Fletchwood.Game;

/// <summary>Note names to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly string[] Names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>The MIDI number of a name such as "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string note)
    {
        int octaveAt = note.IndexOfAny("-0123456789".ToCharArray(), 1);
        string name = note[..octaveAt];
        int octave = int.Parse(note[octaveAt..], System.Globalization.CultureInfo.InvariantCulture);
        int step = name.EndsWith('b') ? Array.IndexOf(Names, name[..^1]) - 1 : Array.IndexOf(Names, name);
        if (step < -1 || (step == -1 && !name.EndsWith('b')))
        {
            throw new ArgumentException($"'{note}' is not a note name.", nameof(note));
        }
        return (octave + 1) * 12 + step;
    }

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));
}
