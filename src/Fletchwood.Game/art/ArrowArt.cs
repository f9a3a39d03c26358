namespace Fletchwood.Game;

/// <summary>
/// Arrows: a shaft along local +x from the nock at the origin to the head's tip at <see cref="Length"/>, with three
/// fletching vanes near the nock. Each arrow level has its own colours and a head a little keener than the last.
/// </summary>
public static class ArrowArt
{
    /// <summary>From the nock to the tip of the head.</summary>
    public const float Length = 0.8f;

    public const float ShaftRadius = 0.0045f;

    /// <summary>The model of arrow level index <paramref name="level"/> (0 for the first arrow), fletched in its own colour unless <paramref name="fletching"/> is given.</summary>
    public static Mesh Model(int level, Color? fletching = null)
    {
        (Color shaft, Color fletch, Color head) = GearPalette.Arrows[Math.Clamp(level, 0, GearPalette.Arrows.Length - 1)];
        fletch = fletching ?? fletch;
        var b = new MeshBuilder();
        float headLength = 0.05f + 0.008f * level;
        float shaftEnd = Length - headLength;
        // The shaft: a slim six-sided rod laid along x.
        b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.AddCylinder(Vector3.Zero, shaftEnd, ShaftRadius, ShaftRadius, 6, shaft, caps: false);
        // The nock, a short bright collar.
        b.AddCylinder(Vector3.Zero, 0.018f, ShaftRadius * 1.5f, ShaftRadius * 1.3f, 6, GearPalette.Nock);
        // The head: a collar and a four-sided point.
        b.AddCylinder(new Vector3(0f, shaftEnd - 0.012f, 0f), 0.014f, ShaftRadius * 1.35f, ShaftRadius * 1.35f, 6, head);
        b.AddCylinder(new Vector3(0f, shaftEnd, 0f), headLength, ShaftRadius * (2.6f + 0.2f * level), 0f, 4, head);
        b.ResetTransform();
        // Three vanes 120° apart, swept back towards the nock.
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.Tau / 3f;
            var outward = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
            Vector3 root0 = new Vector3(0.03f, 0f, 0f) + outward * ShaftRadius, root1 = new Vector3(0.15f, 0f, 0f) + outward * ShaftRadius;
            Vector3 tip0 = new Vector3(0.035f, 0f, 0f) + outward * 0.022f, tip1 = new Vector3(0.1f, 0f, 0f) + outward * 0.016f;
            Color vane = i == 0 ? Palette.Brighten(fletch, 0.15f) : fletch;
            b.AddQuad(root0, root1, tip1, tip0, vane);
            b.AddQuad(root0, tip0, tip1, root1, Palette.Brighten(vane, -0.12f));
        }
        return b.ToMesh($"arrow {level + 1}");
    }
}
