namespace Fletchwood.Game;

/// <summary>
/// An oscillator that follows a changing frequency: it keeps its phase, so glides and vibrato are smooth.
/// The saw and square are band-limited (polyBLEP) so high notes do not alias.
/// </summary>
public struct Osc
{
    private double _phase;

    public Osc(double phase) => _phase = phase;

    /// <summary>The phase (0..1) for this sample, then steps on at <paramref name="frequency"/>.</summary>
    public double Step(double frequency)
    {
        double p = _phase;
        _phase += frequency / SoundBuffer.Rate;
        _phase -= Math.Floor(_phase);
        return p;
    }

    public float Sine(double frequency) => (float)Math.Sin(2 * Math.PI * Step(frequency));

    public float Triangle(double frequency)
    {
        double p = Step(frequency);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public float Saw(double frequency)
    {
        double dt = frequency / SoundBuffer.Rate;
        double p = Step(frequency);
        return (float)(2 * p - 1 - Blep(p, dt));
    }

    public float Square(double frequency, double width = 0.5)
    {
        double dt = frequency / SoundBuffer.Rate;
        double p = Step(frequency);
        double q = p + 1 - width;
        q -= Math.Floor(q);
        return (float)((p < width ? 1 : -1) + Blep(p, dt) - Blep(q, dt));
    }

    private static double Blep(double p, double dt)
    {
        if (p < dt)
        {
            double x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            double x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
