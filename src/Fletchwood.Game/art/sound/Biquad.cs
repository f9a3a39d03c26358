/*
 * Filters a signal one sample at a time, with coefficients and history held in the struct itself.
 * The Set methods replace only the coefficients, so a sweep can retune mid-signal and keep its
 * history. Process must run on the stored variable, since a copy has a history of its own.
 */
namespace Fletchwood.Game;

/// <summary>A two-pole filter (the usual cookbook shapes), retunable per sample for sweeps.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double frequency, double q = 0.707) => new Biquad().SetLowPass(frequency, q);

    public static Biquad HighPass(double frequency, double q = 0.707) => new Biquad().SetHighPass(frequency, q);

    /// <summary>A band pass whose peak passes at unit gain.</summary>
    public static Biquad BandPass(double frequency, double q) => new Biquad().SetBandPass(frequency, q);

    public Biquad SetLowPass(double frequency, double q = 0.707)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double frequency, double q = 0.707)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetBandPass(double frequency, double q)
    {
        (double cos, double alpha) = Prepare(frequency, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>
    /// A default Biquad has zero coefficients and gives silence until a Set method tunes it.
    /// </summary>
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older values move first, or x would fill both places.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // The clamp keeps the frequency above zero and below half the sample rate; q is not
        // clamped and must be above zero.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10, SoundBuffer.Rate * 0.45) / SoundBuffer.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 once here spares Process a division per sample.
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0);
        _a2 = (float)(a2 / a0);
        return this;
    }
}
