namespace Fletchwood.Game;

/// <summary>Loudness and pitch shapes over time, in seconds.</summary>
public static class Envelope
{
    /// <summary>A struck sound: a linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Perc(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0f;
        }
        return t < attack ? (float)(t / attack) : (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A held sound: rise, fall to the sustain level, hold until <paramref name="length"/>, then release.</summary>
    public static float Adsr(double t, double attack, double decay, double sustain, double release, double length)
    {
        if (t < 0)
        {
            return 0f;
        }
        double level = t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t > length)
        {
            level *= Math.Max(0, 1 - (t - length) / release);
        }
        return (float)level;
    }

    /// <summary>A smooth swell from 0 to 1 and back over <paramref name="length"/>, loudest at <paramref name="peakAt"/> (0..1 of the length).</summary>
    public static float Swell(double t, double length, double peakAt = 0.5)
    {
        if (t <= 0 || t >= length)
        {
            return 0f;
        }
        double x = t / length;
        double s = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return (float)(s * s * (3 - 2 * s));
    }

    /// <summary>The value of a shape given as (time, value) points, straight between them and flat outside.</summary>
    public static float Points(double t, params ReadOnlySpan<(double Time, double Value)> points)
    {
        if (t <= points[0].Time)
        {
            return (float)points[0].Value;
        }
        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].Time)
            {
                (double t0, double v0) = points[i - 1];
                (double t1, double v1) = points[i];
                return (float)(v0 + (v1 - v0) * (t - t0) / (t1 - t0));
            }
        }
        return (float)points[^1].Value;
    }
}
