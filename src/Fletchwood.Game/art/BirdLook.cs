namespace Fletchwood.Game;

/// <summary>The proportions and plumage of a bird model, in metres; it faces +z with its body's middle at the origin.</summary>
public sealed record BirdLook
{
    public required string Name { get; init; }
    public float BodyLength { get; init; } = 0.5f;
    public float BodyWidth { get; init; } = 0.22f;
    public float WingSpan { get; init; } = 1.1f;
    public float WingDepth { get; init; } = 0.28f;
    public float HeadSize { get; init; } = 0.13f;
    public float BeakLength { get; init; } = 0.1f;
    public float TailLength { get; init; } = 0.2f;
    public required Color Feathers { get; init; }
    public required Color WingTips { get; init; }
    public required Color HeadColor { get; init; }
    public required Color Beak { get; init; }

    /// <summary>A broad, flat bill instead of a pointed beak.</summary>
    public bool FlatBill { get; init; }

    public Vector3 HeadJoint => new(0f, BodyWidth * 0.35f, BodyLength * 0.45f);
}
