namespace Fletchwood.Game;

/// <summary>
/// Low-poly animals made of parts: a body, a head on its neck joint, four legs hung from their hips and a
/// tail, each its own mesh so that the animation clips can swing them. Every animal of the game has its look
/// here, and the birds are in <see cref="BirdArt"/>.
/// </summary>
public static class AnimalArt
{
    public static readonly AnimalLook Stag = new()
    {
        Name = "Stag", BodyLength = 1.55f, BodyHeight = 0.62f, BodyWidth = 0.5f, LegLength = 0.95f, LegThickness = 0.1f,
        NeckLength = 0.62f, NeckRise = 55f, HeadLength = 0.46f, HeadSize = 0.24f, TailLength = 0.18f,
        Coat = AnimalPalette.DeerCoat, Belly = AnimalPalette.DeerBelly, Dark = AnimalPalette.Hoof, Antlers = true, PointedEars = true,
    };

    /// <summary>
    /// Copies the stag, so a change to any value not listed here reaches the doe too. Static fields
    /// initialise in textual order, so this must stay below Stag.
    /// </summary>
    public static readonly AnimalLook Doe = Stag with { Name = "Doe", Antlers = false, BodyLength = 1.4f, LegLength = 0.88f, Coat = AnimalPalette.DoeCoat };

    public static readonly AnimalLook Boar = new()
    {
        Name = "Boar", BodyLength = 1.35f, BodyHeight = 0.72f, BodyWidth = 0.6f, LegLength = 0.42f, LegThickness = 0.13f,
        NeckLength = 0.2f, NeckRise = 5f, HeadLength = 0.55f, HeadSize = 0.34f, TailLength = 0.16f,
        Coat = AnimalPalette.BoarCoat, Belly = AnimalPalette.BoarBelly, Dark = AnimalPalette.Hoof, Tusks = true, PointedEars = true, Hump = true,
    };

    public static readonly AnimalLook Wolf = new()
    {
        Name = "Wolf", BodyLength = 1.3f, BodyHeight = 0.5f, BodyWidth = 0.42f, LegLength = 0.62f, LegThickness = 0.1f,
        NeckLength = 0.36f, NeckRise = 30f, HeadLength = 0.5f, HeadSize = 0.27f, TailLength = 0.6f,
        Coat = AnimalPalette.WolfCoat, Belly = AnimalPalette.WolfBelly, Dark = AnimalPalette.Paw, PointedEars = true, BushyTail = true,
    };

    public static readonly AnimalLook Bear = new()
    {
        Name = "Bear", BodyLength = 2.0f, BodyHeight = 1.05f, BodyWidth = 0.95f, LegLength = 0.62f, LegThickness = 0.26f,
        NeckLength = 0.32f, NeckRise = 15f, HeadLength = 0.55f, HeadSize = 0.44f, TailLength = 0.1f,
        Coat = AnimalPalette.BearCoat, Belly = AnimalPalette.BearBelly, Dark = AnimalPalette.Paw, RoundEars = true, Hump = true,
    };

    // The desert's animals.

    /// <summary>An oryx: a pale antelope with black markings on its face, flanks and legs, and long straight horns.</summary>
    public static readonly AnimalLook Oryx = new()
    {
        Name = "Oryx", BodyLength = 1.6f, BodyHeight = 0.66f, BodyWidth = 0.5f, LegLength = 0.92f, LegThickness = 0.1f,
        NeckLength = 0.55f, NeckRise = 42f, HeadLength = 0.48f, HeadSize = 0.24f, TailLength = 0.4f,
        Coat = AnimalPalette.OryxCoat, Belly = AnimalPalette.OryxBelly, Dark = AnimalPalette.OryxMark, Horns = true, PointedEars = true, EarLength = 0.6f,
        FlankStripe = true,
    };

    /// <summary>A javelina: the boar's build, smaller, in a grizzled grey coat.</summary>
    public static readonly AnimalLook Javelina = Boar with
    {
        Name = "Javelina", BodyLength = 1.15f, BodyHeight = 0.62f, BodyWidth = 0.5f, LegLength = 0.38f, HeadLength = 0.48f, HeadSize = 0.3f,
        Coat = AnimalPalette.JavelinaCoat, Belly = AnimalPalette.JavelinaBelly,
    };

    /// <summary>A coyote: slighter than the wolf, tawny, with big ears and a drooping brush.</summary>
    public static readonly AnimalLook Coyote = Wolf with
    {
        Name = "Coyote", BodyLength = 1.1f, BodyHeight = 0.42f, BodyWidth = 0.34f, LegLength = 0.56f, LegThickness = 0.085f,
        NeckLength = 0.32f, HeadLength = 0.44f, HeadSize = 0.23f, TailLength = 0.5f, EarLength = 1.05f,
        Coat = AnimalPalette.CoyoteCoat, Belly = AnimalPalette.CoyoteBelly, Dark = AnimalPalette.CoyotePaw,
    };

    /// <summary>A camel: long-legged, with its great hump and a long neck carrying the head forward.</summary>
    public static readonly AnimalLook Camel = new()
    {
        Name = "Camel", BodyLength = 2.1f, BodyHeight = 0.9f, BodyWidth = 0.72f, LegLength = 1.4f, LegThickness = 0.15f,
        NeckLength = 1.05f, NeckRise = 30f, HeadLength = 0.58f, HeadSize = 0.3f, TailLength = 0.45f,
        Coat = AnimalPalette.CamelCoat, Belly = AnimalPalette.CamelBelly, Dark = AnimalPalette.CamelPad, RoundEars = true, BackHump = true,
    };

    public static Mesh Torso(AnimalLook look)
    {
        var b = new MeshBuilder();
        b.Place(Vector3.Zero, Quaternion.Identity, new Vector3(look.BodyWidth, look.BodyHeight, look.BodyLength) * 0.5f);
        b.AddSphere(Vector3.Zero, 1f, 10, 6, look.Coat);
        if (look.Hump)
        {
            b.Place(new Vector3(0f, look.BodyHeight * 0.3f, look.BodyLength * 0.2f), Quaternion.Identity, new Vector3(look.BodyWidth * 0.35f, look.BodyHeight * 0.3f, look.BodyLength * 0.32f));
            b.AddSphere(Vector3.Zero, 1f, 8, 4, Palette.Brighten(look.Coat, -0.2f));
        }
        if (look.BackHump)
        {
            b.Place(new Vector3(0f, look.BodyHeight * 0.42f, -look.BodyLength * 0.02f), Quaternion.Identity, new Vector3(look.BodyWidth * 0.4f, look.BodyHeight * 0.5f, look.BodyLength * 0.28f));
            b.AddSphere(Vector3.Zero, 1f, 9, 5, Palette.Brighten(look.Coat, 0.04f));
        }
        Mesh mesh = b.ToMesh(look.Name + " body");
        // The underside is lighter, as on most coats; some have a dark band between the two.
        FacePainter.Paint(mesh, (_, normal, _, color) => normal.Y < -0.35f ? look.Belly
            : look.FlankStripe && normal.Y is > -0.32f and < -0.14f ? look.Dark
            : color);
        FacePainter.Vary(mesh, look.Name.Length, 0.07f);
        return mesh;
    }

    /// <summary>The neck and head, round the neck joint.</summary>
    public static Mesh Head(AnimalLook look)
    {
        var b = new MeshBuilder();
        Vector3 head = look.HeadOffset;
        ArtShapes.Beam(b, Vector3.Zero, head, look.HeadSize * 0.85f, look.Coat);
        b.Place(head + new Vector3(0f, 0f, look.HeadLength * 0.15f), Quaternion.Identity, new Vector3(look.HeadSize * 0.8f, look.HeadSize * 0.85f, look.HeadLength * 0.55f));
        b.AddSphere(Vector3.Zero, 1f, 8, 5, look.Coat);
        b.ResetTransform();
        // The muzzle, darker at the nose.
        Vector3 nose = head + new Vector3(0f, -look.HeadSize * 0.15f, look.HeadLength * 0.62f);
        ArtShapes.Beam(b, head + new Vector3(0f, -look.HeadSize * 0.1f, look.HeadLength * 0.3f), nose, look.HeadSize * 0.55f, Palette.Brighten(look.Coat, -0.08f));
        b.AddBox(nose, new Vector3(look.HeadSize * 0.45f, look.HeadSize * 0.35f, look.HeadSize * 0.2f), look.Dark);
        foreach (float side in new[] { -1f, 1f })
        {
            // Eyes.
            b.AddBox(head + new Vector3(side * look.HeadSize * 0.42f, look.HeadSize * 0.2f, look.HeadLength * 0.28f), new Vector3(0.04f, 0.05f, 0.05f), AnimalPalette.Eye);
            Vector3 earBase = head + new Vector3(side * look.HeadSize * 0.32f, look.HeadSize * 0.55f, look.HeadLength * 0.02f);
            if (look.PointedEars)
            {
                b.Transform = Matrix4x4.CreateRotationZ(-side * 0.35f) * Matrix4x4.CreateTranslation(earBase);
                b.AddCylinder(Vector3.Zero, look.HeadSize * look.EarLength, look.HeadSize * 0.22f * MathF.Max(1f, look.EarLength / 0.75f), 0f, 4, Palette.Brighten(look.Coat, -0.1f));
                b.ResetTransform();
            }
            if (look.RoundEars)
            {
                b.AddSphere(earBase, look.HeadSize * 0.2f, 6, 3, Palette.Brighten(look.Coat, -0.15f));
            }
            if (look.Antlers)
            {
                AddAntler(b, head + new Vector3(side * look.HeadSize * 0.18f, look.HeadSize * 0.6f, 0f), side);
            }
            if (look.Horns)
            {
                // Nearly straight, swept back along the line of the face.
                Vector3 root = head + new Vector3(side * look.HeadSize * 0.2f, look.HeadSize * 0.55f, look.HeadLength * 0.08f);
                ArtShapes.Beam(b, root, root + new Vector3(side * 0.06f, 0.55f, -0.62f), 0.045f, AnimalPalette.Horn);
                // The black blaze down the face.
                b.AddBox(head + new Vector3(side * look.HeadSize * 0.3f, look.HeadSize * 0.05f, look.HeadLength * 0.25f), new Vector3(0.03f, look.HeadSize * 0.5f, look.HeadLength * 0.5f), look.Dark);
            }
            if (look.Tusks)
            {
                Vector3 root = nose + new Vector3(side * look.HeadSize * 0.24f, -look.HeadSize * 0.05f, -look.HeadSize * 0.15f);
                ArtShapes.Beam(b, root, root + new Vector3(side * 0.05f, 0.13f, 0.04f), 0.035f, AnimalPalette.Tusk);
            }
        }
        Mesh mesh = b.ToMesh(look.Name + " head");
        FacePainter.Vary(mesh, look.Name.Length + 3, 0.06f);
        return mesh;
    }

    // A stag's antler: a beam that sweeps up and back with three tines.
    private static void AddAntler(MeshBuilder b, Vector3 root, float side)
    {
        // The main beam's joints run root, c, d, e, each offset from the one before. The tip ends
        // 0.36 out, 0.82 up and 0.22 back from the root.
        Vector3 a = root, c = root + new Vector3(side * 0.22f, 0.32f, -0.06f), d = c + new Vector3(side * 0.12f, 0.3f, -0.12f), e = d + new Vector3(side * 0.02f, 0.2f, -0.04f);
        ArtShapes.Beam(b, a, c, 0.05f, AnimalPalette.Antler);
        ArtShapes.Beam(b, c, d, 0.045f, AnimalPalette.Antler);
        ArtShapes.Beam(b, d, e, 0.035f, AnimalPalette.Antler);
        // The lowest tine leaves the first segment 40% of the way along; the other two start at
        // the joints c and d, and all three point up and forward.
        ArtShapes.Beam(b, a + (c - a) * 0.4f, a + (c - a) * 0.4f + new Vector3(0f, 0.16f, 0.14f), 0.035f, AnimalPalette.Antler);
        ArtShapes.Beam(b, c, c + new Vector3(0f, 0.2f, 0.12f), 0.035f, AnimalPalette.Antler);
        ArtShapes.Beam(b, d, d + new Vector3(side * -0.04f, 0.14f, 0.1f), 0.03f, AnimalPalette.Antler);
    }

    /// <summary>A leg hanging from its hip at the origin down to the ground, with a hoof or paw.</summary>
    public static Mesh Leg(AnimalLook look, bool front)
    {
        var b = new MeshBuilder();
        float length = look.LegLength;
        float t = look.LegThickness;
        // A thicker upper leg that tapers to the lower leg.
        b.AddCylinder(new Vector3(0f, -length * 0.5f, 0f), length * 0.5f + t * 0.5f, t * 0.7f, t * 1.15f, 6, look.Coat);
        b.AddCylinder(new Vector3(0f, -length + t * 0.4f, front ? 0.01f : -0.01f), length * 0.5f, t * 0.45f, t * 0.65f, 6, Palette.Brighten(look.Coat, -0.05f));
        // Centred a quarter thickness above the ground and half a thickness high, which puts the
        // sole at exactly -length. The small forward shift makes the toe stick out.
        b.AddBox(new Vector3(0f, -length + t * 0.25f, t * 0.1f), new Vector3(t * 1.1f, t * 0.5f, t * 1.3f), look.Dark);
        return b.ToMesh(look.Name + (front ? " front leg" : " hind leg"));
    }

    /// <summary>The tail, from its root at the origin backward.</summary>
    public static Mesh Tail(AnimalLook look)
    {
        var b = new MeshBuilder();
        // The tail drops 0.55 for each unit it runs back, so the wolf's 0.6 tail ends at y -0.33,
        // z -0.6.
        Vector3 tip = new(0f, -look.TailLength * 0.55f, -look.TailLength);
        if (look.BushyTail)
        {
            // The -0.5 radian turn matches the slope of the tip, atan(0.55) or about 0.503, so the
            // long axis lies along the line from root to tip. Change the drop factor and this
            // angle together.
            b.Place(tip * 0.55f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f), new Vector3(0.1f, 0.1f, look.TailLength * 0.55f));
            b.AddSphere(Vector3.Zero, 1f, 6, 4, look.Coat);
            b.ResetTransform();
            b.AddSphere(tip, 0.07f, 5, 3, look.Belly);
        }
        else
        {
            ArtShapes.Beam(b, Vector3.Zero, tip, 0.06f, look.Coat);
            b.AddBox(tip, new Vector3(0.08f, 0.08f, 0.08f), look.Belly);
        }
        return b.ToMesh(look.Name + " tail");
    }

    /// <summary>A soft dark disc on the ground under an animal, <paramref name="radius"/> across in x and <paramref name="length"/> in z.</summary>
    public static Mesh Shadow(float radius, float length)
    {
        var b = new MeshBuilder();
        // The disc is laid flat first, then stretched. Scaling before the turn would leave length
        // without effect, as the upright disc has no depth in z. Both arguments act as
        // half-extents: 0.5 and 1 give an ellipse 1 wide and 2 long.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateScale(radius, 1f, length);
        b.AddRing(0f, 1f, 14, new Color(0f, 0f, 0f, 0.28f));
        return b.ToMesh("animal shadow");
    }
}
