/*
 * Builds the separate meshes of a bird from the proportions and colours in a BirdLook. Body, Head,
 * Wing and Legs each model their part round its own origin, facing +z, so whoever assembles the
 * bird has to put each one at its joint. The wings start at the origin because the clips in
 * AnimalClips.Bird flap them by turning them about z there. No mesh is kept: every call builds a
 * new one, and only the looks are shared.
 */
namespace Fletchwood.Game;

/// <summary>Low-poly birds: a body, a head with its beak, two wings hinged at the shoulders and a tail fan.</summary>
public static class BirdArt
{
    /// <summary>
    /// Body width, wing depth, head size and tail length are not set here, so they come from
    /// BirdLook's defaults.
    /// </summary>
    public static readonly BirdLook Crow = new()
    {
        Name = "Crow", BodyLength = 0.5f, WingSpan = 1.05f, Feathers = AnimalPalette.Crow, WingTips = AnimalPalette.CrowSheen,
        HeadColor = AnimalPalette.Crow, Beak = AnimalPalette.DarkBeak, BeakLength = 0.11f,
    };

    /// <summary>
    /// The one look here with FlatBill set, which makes Head build a box instead of a pointed beak.
    /// </summary>
    public static readonly BirdLook Duck = new()
    {
        Name = "Duck", BodyLength = 0.55f, BodyWidth = 0.28f, WingSpan = 0.9f, WingDepth = 0.22f, HeadSize = 0.14f,
        Feathers = AnimalPalette.DuckBody, WingTips = AnimalPalette.DuckWing, HeadColor = AnimalPalette.DuckHead, Beak = AnimalPalette.Beak,
        FlatBill = true, TailLength = 0.12f,
    };

    /// <summary>
    /// WingSpan also sets the pace of the wingbeat: AnimalClips.Bird uses 0.28 + 0.1 × span, so 2.0
    /// gives a 0.48 s flap.
    /// </summary>
    public static readonly BirdLook Eagle = new()
    {
        Name = "Eagle", BodyLength = 0.8f, BodyWidth = 0.32f, WingSpan = 2.0f, WingDepth = 0.45f, HeadSize = 0.17f, BeakLength = 0.12f,
        Feathers = AnimalPalette.EagleBody, WingTips = AnimalPalette.EagleWing, HeadColor = AnimalPalette.EagleHead, Beak = AnimalPalette.Beak,
        TailLength = 0.3f,
    };

    /// <summary>A vulture: broad dark wings with pale flight feathers, and a bare red head.</summary>
    public static readonly BirdLook Vulture = new()
    {
        Name = "Vulture", BodyLength = 0.78f, BodyWidth = 0.34f, WingSpan = 2.3f, WingDepth = 0.5f, HeadSize = 0.15f, BeakLength = 0.09f,
        Feathers = AnimalPalette.VultureBody, WingTips = AnimalPalette.VultureWing, HeadColor = AnimalPalette.VultureHead, Beak = AnimalPalette.PaleBeak,
        TailLength = 0.24f,
    };

    /// <summary>
    /// The short span gives a quick beat of 0.335 s against the eagle's 0.48 s.
    /// </summary>
    public static readonly BirdLook Sparrow = new()
    {
        Name = "Sparrow", BodyLength = 0.3f, BodyWidth = 0.16f, WingSpan = 0.55f, WingDepth = 0.16f, HeadSize = 0.1f, BeakLength = 0.05f,
        Feathers = AnimalPalette.SparrowBody, WingTips = AnimalPalette.SparrowWing, HeadColor = AnimalPalette.SparrowHead, Beak = AnimalPalette.DarkBeak,
        TailLength = 0.14f,
    };

    /// <summary>The plump ground bird that walks the meadows and flies off when an arrow comes near.</summary>
    public static readonly BirdLook Quail = new()
    {
        Name = "Quail", BodyLength = 0.34f, BodyWidth = 0.26f, WingSpan = 0.5f, WingDepth = 0.16f, HeadSize = 0.12f, BeakLength = 0.04f,
        Feathers = AnimalPalette.SparrowBody, WingTips = AnimalPalette.SparrowWing, HeadColor = AnimalPalette.SparrowHead, Beak = AnimalPalette.DarkBeak,
        TailLength = 0.08f,
    };

    /// <summary>Two thin legs under a ground bird's body, from the body (at the origin) down to its feet.</summary>
    public static Mesh Legs(BirdLook look, float height)
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            // The leg starts at the height of the body's middle, so its upper end is hidden inside
            // the body. For the quail it stands 0.2 × 0.26 = 0.052 m to the side.
            ArtShapes.Beam(b, new Vector3(side * look.BodyWidth * 0.2f, 0f, 0f), new Vector3(side * look.BodyWidth * 0.2f, -height, 0.02f), 0.02f, look.Beak);
            // The foot reaches forward from the leg, and its sole ends 2.5 mm above -height.
            b.AddBox(new Vector3(side * look.BodyWidth * 0.2f, -height + 0.01f, 0.04f), new Vector3(0.04f, 0.015f, 0.07f), look.Beak);
        }
        return b.ToMesh(look.Name + " legs");
    }

    /// <summary>
    /// The body is centred on the origin, with the tail fan reaching back along -z.
    /// </summary>
    public static Mesh Body(BirdLook look)
    {
        var b = new MeshBuilder();
        // The unit sphere is scaled by half of each measure, so the body gets its full width and
        // length: the eagle's is 0.32 m wide, 0.288 m high and 0.8 m long.
        b.Place(Vector3.Zero, Quaternion.Identity, new Vector3(look.BodyWidth, look.BodyWidth * 0.9f, look.BodyLength) * 0.5f);
        b.AddSphere(Vector3.Zero, 1f, 8, 5, look.Feathers);
        // Without the reset the tail, given in metres, would be squashed by the body's scale as
        // well.
        b.ResetTransform();
        // The tail fan.
        float back = -look.BodyLength * 0.45f;
        // The root lies at 0.45 of the length, inside the body's end at 0.5, so no gap shows. The
        // fan widens from 6 cm to TailLength at its far edge.
        b.AddQuad(new Vector3(-0.03f, 0.01f, back), new Vector3(0.03f, 0.01f, back), new Vector3(look.TailLength * 0.5f, 0f, back - look.TailLength), new Vector3(-look.TailLength * 0.5f, 0f, back - look.TailLength), look.WingTips);
        // The lower face takes its corners in the opposite turning order from the upper one.
        b.AddQuad(new Vector3(-look.TailLength * 0.5f, -0.01f, back - look.TailLength), new Vector3(look.TailLength * 0.5f, -0.01f, back - look.TailLength), new Vector3(0.03f, -0.01f, back), new Vector3(-0.03f, -0.01f, back), look.WingTips);
        Mesh mesh = b.ToMesh(look.Name + " body");
        // The second argument is the length of the name, so Crow and Duck both pass 4, and
        // renaming a bird can alter its shading.
        FacePainter.Vary(mesh, look.Name.Length, 0.08f);
        return mesh;
    }

    /// <summary>The head round its joint at the front of the body.</summary>
    public static Mesh Head(BirdLook look)
    {
        var b = new MeshBuilder();
        float s = look.HeadSize;
        b.AddSphere(new Vector3(0f, s * 0.4f, s * 0.3f), s * 0.55f, 7, 4, look.HeadColor);
        // The sphere reaches forward to 0.85 s, so a beak rooted at 0.75 s starts inside the head
        // and leaves no gap.
        Vector3 beakRoot = new(0f, s * 0.35f, s * 0.75f);
        if (look.FlatBill)
        {
            // The box is placed by its middle, so half the length is added to keep its back end at
            // the root.
            b.AddBox(beakRoot + new Vector3(0f, -0.02f, look.BeakLength * 0.5f), new Vector3(s * 0.45f, s * 0.14f, look.BeakLength), look.Beak);
        }
        else
        {
            // The cylinder grows along +y; the quarter turn points it along +z, and only then is
            // it moved to the root. In the other order the root's offset would be turned too.
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(beakRoot);
            b.AddCylinder(Vector3.Zero, look.BeakLength, s * 0.18f, 0f, 4, look.Beak);
            b.ResetTransform();
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The eyes have a fixed size in metres, so they look larger on a small head such as
            // the sparrow's.
            b.AddBox(new Vector3(side * s * 0.45f, s * 0.55f, s * 0.5f), new Vector3(0.025f, 0.03f, 0.03f), AnimalPalette.Eye);
        }
        return b.ToMesh(look.Name + " head");
    }

    /// <summary>A wing from its shoulder at the origin out along +x (or −x for the left), two-sided.</summary>
    public static Mesh Wing(BirdLook look, bool left)
    {
        var b = new MeshBuilder();
        // With the shoulder placed 0.3 of the body's width from the middle, the two tips end up
        // WingSpan apart. For the eagle this is 1.0 - 0.096 = 0.904 m.
        float span = look.WingSpan * 0.5f - look.BodyWidth * 0.3f;
        float depth = look.WingDepth;
        float s = left ? -1f : 1f;
        // Inner wing and the swept tip; both faces so the wing shows from above and below.
        Vector3 a = new(0f, 0f, depth * 0.5f), c = new(s * span * 0.6f, 0f, depth * 0.35f), d = new(s * span * 0.6f, 0f, -depth * 0.5f), e = new(0f, 0f, -depth * 0.4f);
        // The tip lies well behind the inner wing's front edge, which gives the sweep.
        Vector3 tip = new(s * span, 0f, -depth * 0.45f);
        foreach (float up in new[] { 1f, -1f })
        {
            // Keeps the two faces 8 mm apart so that they don't lie in the same plane.
            Vector3 lift = new(0f, up * 0.004f, 0f);
            // Mirroring x reverses the turning order of the corners, so the left wing needs the
            // opposite choice: the right wing flips its upper face, the left its lower one.
            bool flip = (up > 0f) != left;
            AddFacing(b, a + lift, c + lift, d + lift, e + lift, look.Feathers, flip);
            // Shares the edge from c to d with the inner wing, so the two pieces meet without a
            // crack.
            AddFacingTriangle(b, c + lift, tip + lift, d + lift, look.WingTips, flip);
        }
        return b.ToMesh(look.Name + (left ? " left wing" : " right wing"));
    }

    private static void AddFacing(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Color color, bool flip)
    {
        if (flip)
        {
            // The same four corners walked the other way round from a, which turns the face over.
            b.AddQuad(a, e, d, c, color);
        }
        else
        {
            b.AddQuad(a, c, d, e, color);
        }
    }

    private static void AddFacingTriangle(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color color, bool flip)
    {
        if (flip)
        {
            b.AddTriangle(a, d, c, color);
        }
        else
        {
            b.AddTriangle(a, c, d, color);
        }
    }
}
