using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// Places notes on a beat grid in a stereo buffer. Written as text, a part is a list of
/// "beat note length" entries separated by commas ("0 D4 1, 1.5 F#4 0.5"); in a loop, notes that ring past
/// the end come back in at its start.
/// </summary>
public sealed class Sequencer
{
    public Sequencer(double beatsPerMinute, double beats, bool loop, double tailSeconds = 0)
    {
        SecondsPerBeat = 60 / beatsPerMinute;
        Loop = loop;
        Output = new SoundBuffer(beats * SecondsPerBeat + tailSeconds, 2);
    }

    public double SecondsPerBeat { get; }
    public bool Loop { get; }
    public SoundBuffer Output { get; }

    /// <summary>Adds one rendered note at <paramref name="beat"/>.</summary>
    public void Add(double beat, SoundBuffer note, float gain = 1f, float pan = 0f) =>
        Output.Mix(note, beat * SecondsPerBeat, gain, pan, Loop);

    /// <summary>
    /// Plays a written part with <paramref name="instrument"/> (frequency, seconds → note), starting at
    /// <paramref name="offsetBeats"/>.
    /// </summary>
    public void Part(string notes, Func<double, double, SoundBuffer> instrument, float gain = 1f, float pan = 0f, double offsetBeats = 0)
    {
        foreach ((double beat, string note, double length) in Parse(notes))
        {
            Add(offsetBeats + beat, instrument(Pitch.Hz(note), length * SecondsPerBeat), gain, pan);
        }
    }

    /// <summary>The same sound on every beat listed.</summary>
    public void Hits(IEnumerable<double> beats, Func<int, SoundBuffer> hit, float gain = 1f, float pan = 0f)
    {
        int k = 0;
        foreach (double beat in beats)
        {
            Add(beat, hit(k++), gain, pan);
        }
    }

    public static IEnumerable<(double Beat, string Note, double Length)> Parse(string notes)
    {
        foreach (string entry in notes.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3)
            {
                throw new FormatException($"A note is 'beat name length', not '{entry}'.");
            }
            yield return (double.Parse(parts[0], CultureInfo.InvariantCulture), parts[1], double.Parse(parts[2], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Beats from <paramref name="start"/> every <paramref name="step"/> up to (not including) <paramref name="end"/>.</summary>
    public static IEnumerable<double> Every(double step, double end, double start = 0)
    {
        for (double b = start; b < end - 1e-9; b += step)
        {
            yield return b;
        }
    }
}
