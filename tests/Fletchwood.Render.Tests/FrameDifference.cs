using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// How two frames of one size differ: the pixels not the same, the largest difference of a channel, the mean absolute
/// difference over the channels, and the share of pixels whose colour is clearly off (a channel by more than 0.2).
/// </summary>
public readonly record struct FrameDifference(int Differing, float Largest, double Mean, double FarOff)
{
    public static FrameDifference Of(CapturedFrame a, CapturedFrame b)
    {
        double sum = 0;
        int differing = 0, farOff = 0;
        float largest = 0f;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                float d = MathF.Max(MathF.Abs(p.R - q.R), MathF.Max(MathF.Abs(p.G - q.G), MathF.Abs(p.B - q.B)));
                sum += (MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B)) / 3f;
                differing += p == q ? 0 : 1;
                farOff += d > 0.2f ? 1 : 0;
                largest = MathF.Max(largest, d);
            }
        }
        return new FrameDifference(differing, largest, sum / (a.Width * a.Height), farOff / (double)(a.Width * a.Height));
    }
}
