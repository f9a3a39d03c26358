namespace Fletchwood.Game;

/// <summary>
/// The ring bounds of the scoring faces: a distance from the bull's-eye scores the first ring whose bound it
/// is strictly below, from 11 (the inner bull's-eye) down to 1; anything further out scores 0. The painted
/// rings of the target models are drawn to these bounds.
/// </summary>
public static class RingTable
{
    /// <summary>The standing ring target, rings 11 down to 1.</summary>
    public static readonly double[] Standing = { 0.07517, 0.1541, 0.309, 0.466, 0.627, 0.789, 0.952, 1.108, 1.299, 1.489, 1.681 };

    /// <summary>The moving ring target.</summary>
    public static readonly double[] Moving = { 0.09130013, 0.177495, 0.3556365, 0.53196, 0.711416, 0.892717, 1.0691, 1.253731, 1.462925, 1.67483, 1.89626 };

    /// <summary>The drone's face.</summary>
    public static readonly double[] Drone = { 0.1355286, 0.2710266, 0.5371094, 0.8007202, 1.071716, 1.342712, 1.613708, 1.879791, 2.192688, 2.520355, 2.845551 };

    /// <summary>The knock-down target.</summary>
    public static readonly double[] KnockDown = { 0.0888693, 0.1729524, 0.3536768, 0.5318944, 0.70499, 0.8875454, 1.068849, 1.243744, 1.44803, 1.674378, 1.877381 };

    /// <summary>The rings of a face.</summary>
    public static double[] For(FaceKind face) => face switch
    {
        FaceKind.Moving => Moving,
        FaceKind.Drone => Drone,
        FaceKind.KnockDown => KnockDown,
        _ => Standing,
    };

    /// <summary>
    /// Where a hit <paramref name="offset"/> from the centre of a face with <paramref name="bounds"/>, scoring
    /// <paramref name="ring"/> (1 to 11), lies on the standing face, in units of that face's outer ring: in the same
    /// direction, as far across its own ring there as it was across the ring it scored, so that every face's
    /// hits can be drawn on one face and each lands in the ring it scored.
    /// </summary>
    public static Vector2 OnStandingFace(double[] bounds, Vector2 offset, int ring)
    {
        int band = Math.Clamp(11 - ring, 0, bounds.Length - 1);
        double inner = band == 0 ? 0d : bounds[band - 1], outer = bounds[band];
        double across = Math.Clamp((offset.Length() - inner) / (outer - inner), 0d, 1d);
        double standingInner = band == 0 ? 0d : Standing[band - 1], standingOuter = Standing[band];
        float radius = (float)((standingInner + across * (standingOuter - standingInner)) / Standing[^1]);
        return offset.LengthSquared() > 0f ? Vector2.Normalize(offset) * radius : Vector2.Zero;
    }

    /// <summary>The ring a distance scores on a face with these bounds; writes the distance to the log first.</summary>
    public static int Ring(double[] bounds, float distance)
    {
        Debug.LogDebug("据靶心距离为" + distance);
        for (int i = 0; i < bounds.Length; i++)
        {
            if ((double)distance < bounds[i])
            {
                return 11 - i;
            }
        }
        return 0;
    }
}
