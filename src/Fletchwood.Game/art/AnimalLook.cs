namespace Fletchwood.Game;

/// <summary>
/// The proportions and coat of a four-legged animal model, in metres. The model faces +z and stands with
/// its feet on y = 0; the parts that move (head, legs, tail) are separate meshes round their own joints.
/// </summary>
public sealed record AnimalLook
{
    public required string Name { get; init; }
    public float BodyLength { get; init; } = 1.6f;
    public float BodyHeight { get; init; } = 0.7f;
    public float BodyWidth { get; init; } = 0.55f;
    public float LegLength { get; init; } = 0.8f;
    public float LegThickness { get; init; } = 0.12f;
    public float NeckLength { get; init; } = 0.5f;

    /// <summary>How steeply the neck rises from the shoulders, degrees from the horizontal.</summary>
    public float NeckRise { get; init; } = 45f;

    public float HeadLength { get; init; } = 0.5f;
    public float HeadSize { get; init; } = 0.28f;
    public float TailLength { get; init; } = 0.25f;
    public required Color Coat { get; init; }
    public required Color Belly { get; init; }
    public required Color Dark { get; init; }
    public bool Antlers { get; init; }

    /// <summary>Long straight horns swept back from the brow, as an oryx carries them.</summary>
    public bool Horns { get; init; }

    public bool Tusks { get; init; }
    public bool PointedEars { get; init; }
    public bool RoundEars { get; init; }

    /// <summary>How long pointed ears are, as a share of the head's size.</summary>
    public float EarLength { get; init; } = 0.75f;

    public bool BushyTail { get; init; }

    /// <summary>A raised ridge of bristles or a shoulder hump.</summary>
    public bool Hump { get; init; }

    /// <summary>A camel's great hump in the middle of the back.</summary>
    public bool BackHump { get; init; }

    /// <summary>A dark band along each flank, between the coat and the belly.</summary>
    public bool FlankStripe { get; init; }

    /// <summary>The height of the shoulders: where the legs meet the body.</summary>
    public float HipHeight => LegLength;

    /// <summary>The height of the middle of the body.</summary>
    public float TorsoHeight => LegLength + BodyHeight * 0.42f;

    /// <summary>Where the neck leaves the body, in the model's space.</summary>
    public Vector3 NeckJoint => new(0f, TorsoHeight + BodyHeight * 0.25f, BodyLength * 0.42f);

    /// <summary>The head's middle relative to the neck joint, with the head held up.</summary>
    public Vector3 HeadOffset
    {
        get
        {
            float rise = NeckRise * Mathf.Deg2Rad;
            return new Vector3(0f, MathF.Sin(rise), MathF.Cos(rise)) * NeckLength;
        }
    }
}
