namespace Fletchwood.Game;

/// <summary>
/// The statistics screen's own pictures, painted the first time the screen opens: the standing target's face
/// with its rings at their true bounds (the grouping is drawn on it), and the pin that marks a hit.
/// </summary>
public sealed class StatisticsArt
{
    /// <summary>The face picture's side, and the radius its outer ring is painted to.</summary>
    public const int FaceSize = 512;

    public const float FaceRadius = 248f;

    private static readonly Lazy<StatisticsArt> Shared = new(() => new StatisticsArt());

    private StatisticsArt()
    {
        Task<Sprite> face = Task.Run(PaintFace);
        Task<Sprite> pin = Task.Run(PaintPin);
        Face = face.Result;
        Pin = pin.Result;
    }

    public static StatisticsArt Instance => Shared.Value;

    public Sprite Face { get; }

    /// <summary>A white dot with a dark rim, to be tinted: it shows on every colour of the face.</summary>
    public Sprite Pin { get; }

    private static Sprite PaintFace()
    {
        var p = new SpritePainter(FaceSize, FaceSize);
        const float centre = FaceSize / 2f;
        double[] bounds = RingTable.Standing;
        Color[] colours = TargetArt.RingColors(bounds.Length);
        p.Shadow((x, y) => Sdf.Circle(x, y - 4f, centre, centre, FaceRadius), Palette.Shade, 8f);
        // From the outer ring in, each disc over the last; a thin dark line marks every ring's edge.
        for (int i = bounds.Length - 1; i >= 0; i--)
        {
            float radius = (float)(bounds[i] / bounds[^1]) * FaceRadius;
            p.Fill((x, y) => Sdf.Circle(x, y, centre, centre, radius), new Color(0.12f, 0.1f, 0.08f, 0.55f));
            p.Fill((x, y) => Sdf.Circle(x, y, centre, centre, radius - 1.2f), colours[i]);
        }
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, centre, centre, 4f), 0.8f), Palette.Night.WithAlpha(0.6f));
        return new Sprite("statistics face", p.ToTexture("statistics face"));
    }

    private static Sprite PaintPin()
    {
        const int size = 32;
        var p = new SpritePainter(size, size);
        p.Fill((x, y) => Sdf.Circle(x, y, 16f, 16f, 13f), Palette.Night);
        p.Fill((x, y) => Sdf.Circle(x, y, 16f, 16f, 9.5f), Color.White);
        return new Sprite("statistics pin", p.ToTexture("statistics pin"));
    }
}
