/*
 * Builds tree and bush meshes whose sizes, offsets and colours come from hashes of the seed, so
 * equal arguments give an equal plant. Each builder takes the same path: it adds cylinders,
 * spheres or cones to a fresh MeshBuilder, turns that into a named mesh and lets FacePainter vary
 * it last. In the loops the second hash argument acts as a channel, so a new random trait needs an
 * unused number to stay independent of the others. The far flag cuts segments and details. No
 * state outlives a call.
 */
namespace Fletchwood.Game;

/// <summary>Low-poly trees, about one unit tall per metre, standing on their local origin.</summary>
public static class TreeArt
{
    /// <summary>
    /// A fir of stacked cones on a short trunk, about 9 m tall. The <paramref name="far"/> version, for drawing
    /// from afar, keeps the outline with a tenth of the triangles.
    /// </summary>
    public static Mesh Pine(int seed, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        // A hash of 0.5 gives 9.5 m. Both detail levels read this same hash, so they start from
        // the same height.
        float height = 8f + noise.Hash(1, 1) * 3f;
        b.AddCylinder(Vector3.Zero, height * 0.3f, 0.3f, 0.2f, far ? 3 : 6, Palette.TrunkBark, caps: false);
        int tiers = far ? 3 : 6;
        float bottom = height * 0.16f;
        for (int i = 0; i < tiers; i++)
        {
            // Runs from 0 at the lowest tier to 1 at the top. The divisor needs at least two
            // tiers, since a single one would give 0 / 0.
            float f = i / (float)(tiers - 1);
            float radius = Mathf.Lerp(2.5f, 0.95f, f) * (0.9f + noise.Hash(i, 2) * 0.2f);
            float tierHeight = Mathf.Lerp(3.1f, 2.3f, f);
            // Sets the last tier's tip at the full height: for 9.5 m the first tier starts at 1.52
            // m and the last at 9.5 − 2.3 = 7.2 m.
            float y = bottom + (height - bottom - tierHeight) * f;
            Color color = Color.Lerp(Palette.PineDark, Palette.PineLight, f * 0.8f + noise.Hash(i, 3) * 0.2f);
            b.Transform = Matrix4x4.CreateRotationY(noise.Hash(i, 4) * MathF.Tau);
            if (far)
            {
                // Three tiers stand further apart than six (1.52, 4.16 and 7.2 m for a 9.5 m
                // tree), so the extra height deepens their overlap.
                b.AddCylinder(new Vector3(0f, y, 0f), tierHeight * 1.3f, radius * 1.05f, 0f, 5, color, caps: false);
            }
            else
            {
                AddDroopingCone(b, new Vector3(0f, y, 0f), tierHeight, radius, 12, color);
            }
            b.ResetTransform();
        }
        Mesh mesh = b.ToMesh(far ? "pine far" : "pine");
        FacePainter.Vary(mesh, seed, 0.08f);
        return mesh;
    }

    /// <summary>A broad tree with a crown of lumpy leaf clusters, about 8 m tall; <paramref name="far"/> as for <see cref="Pine"/>.</summary>
    public static Mesh Broadleaf(int seed, bool autumn = false, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        float trunk = 3.2f + noise.Hash(1, 1) * 1.2f;
        b.AddCylinder(Vector3.Zero, trunk, 0.38f, 0.24f, far ? 3 : 7, Palette.TrunkDark, caps: false);
        Vector3 crown = new(0f, trunk + 1.9f, 0f);
        // Two limbs lean out to carry the side clusters.
        for (int i = 0; i < (far ? 0 : 2); i++)
        {
            float yaw = noise.Hash(i, 5) * 360f;
            // The matrices apply from left to right: tilt by 0.7 radians (about 40 degrees), turn
            // to the yaw, then lift to 80% of the trunk. Lifting first would swing the limb's foot
            // off the trunk.
            b.Transform = Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateRotationY(yaw * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(0f, trunk * 0.8f, 0f);
            b.AddCylinder(Vector3.Zero, 2.1f, 0.16f, 0.08f, 5, Palette.TrunkDark, caps: false);
        }
        // Each pass above replaces the transform, so one reset is enough; without it the leaf
        // clusters would be tilted with the last limb.
        b.ResetTransform();
        Color baseLeaf = autumn ? (noise.Hash(3, 3) > 0.5f ? Palette.FoliageAutumn : Palette.FoliageRed) : Palette.Foliage;
        Color lightLeaf = autumn ? Palette.FoliageAutumn : Palette.FoliageLight;
        int clusters = 5;
        for (int i = 0; i < clusters; i++)
        {
            // Steps are 72 degrees and the hash is added in radians, so a hash of 1 shifts a
            // cluster by about 57 degrees. Cluster 0 ignores its angle: its spread is 0, and it
            // sits raised and larger in the middle of the other four.
            float angle = i * MathF.Tau / clusters + noise.Hash(i, 6);
            float spread = i == 0 ? 0f : 1.5f + noise.Hash(i, 7) * 0.6f;
            Vector3 center = crown + new Vector3(MathF.Sin(angle) * spread, (i == 0 ? 1.1f : noise.Hash(i, 8) * 1.2f - 0.4f), MathF.Cos(angle) * spread);
            float radius = (i == 0 ? 2.3f : 1.6f) + noise.Hash(i, 9) * 0.5f;
            Color color = Color.Lerp(baseLeaf, lightLeaf, noise.Hash(i, 10) * 0.6f);
            // Gives each cluster its own noise. The factor exceeds the cluster count, so
            // neighbouring seeds do not share values: seed 4 uses 124 to 128, seed 5 uses 155 to
            // 159.
            int s = seed * 31 + i;
            if (far)
            {
                b.AddSphere(center, radius * 1.05f, 4, 3, color);
            }
            else
            {
                // Noise of 0 pulls the surface in to 0.82 of the radius and noise of 1 pushes it
                // out to 1.12. The noise takes two coordinates, so Y is mixed into the second to
                // make the top and underside differ.
                b.AddSphere(center, radius, 9, 6, color, d => radius * (0.82f + 0.3f * new ValueNoise(s).Value(d.X * 2.1f + 5f, d.Z * 2.1f + d.Y * 1.7f)));
            }
        }
        Mesh mesh = b.ToMesh(far ? "broadleaf far" : "broadleaf");
        // Leaves facing down sit in their own shade.
        FacePainter.Paint(mesh, (_, n, _, c) => n.Y < -0.3f && c != Palette.TrunkDark ? Palette.Brighten(c, -0.18f) : c);
        // Must follow the Paint call, which spots bark by exact equality with TrunkDark; bark
        // varied beforehand would no longer match and would be darkened like leaves.
        FacePainter.Vary(mesh, seed, 0.07f);
        return mesh;
    }

    /// <summary>A slim birch: a pale trunk with dark marks and a narrow light crown, about 9 m tall; <paramref name="far"/> as for <see cref="Pine"/>.</summary>
    public static Mesh Birch(int seed, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        float trunk = 5.5f + noise.Hash(1, 1) * 1.5f;
        int bands = far ? 1 : 6;
        for (int i = 0; i < bands; i++)
        {
            // Each band starts at the height and radius where the one below ends, so the open
            // cylinders join without a step: on a 6 m trunk band 2 runs from 2 to 3 m and narrows
            // from 0.167 to 0.15.
            float y0 = trunk * i / bands, y1 = trunk * (i + 1) / bands;
            float r0 = Mathf.Lerp(0.2f, 0.1f, i / (float)bands), r1 = Mathf.Lerp(0.2f, 0.1f, (i + 1) / (float)bands);
            Color bark = noise.Hash(i, 2) > 0.7f ? Palette.RingBlack : Palette.RingWhite;
            b.AddCylinder(new Vector3(0f, y0, 0f), y1 - y0, r0, r1, far ? 3 : 6, bark, caps: false);
        }
        for (int i = 0; i < 3; i++)
        {
            // Three shrinking spheres (1.5, 1.2, 0.9) climb 1.1 m apart. The lowest is centred 0.6
            // m below the trunk's top and so hides its open end.
            Vector3 center = new(noise.Hash(i, 3) * 0.8f - 0.4f, trunk + i * 1.1f - 0.6f, noise.Hash(i, 4) * 0.8f - 0.4f);
            float radius = 1.5f - i * 0.3f;
            int s = seed * 17 + i;
            Color leaf = Color.Lerp(Palette.FoliageLight, Palette.Foliage, noise.Hash(i, 5) * 0.5f);
            if (far)
            {
                b.AddSphere(center, radius * 1.05f, 4, 3, leaf);
            }
            else
            {
                b.AddSphere(center, radius, 8, 6, leaf, d => radius * (0.85f + 0.28f * new ValueNoise(s).Value(d.X * 2.3f + 3f, d.Z * 2.3f + d.Y * 1.9f)));
            }
        }
        Mesh mesh = b.ToMesh(far ? "birch far" : "birch");
        FacePainter.Vary(mesh, seed, 0.06f);
        return mesh;
    }

    /// <summary>A low round bush; <paramref name="far"/> as for <see cref="Pine"/>.</summary>
    public static Mesh Bush(int seed, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        int lumps = 3;
        for (int i = 0; i < lumps; i++)
        {
            float angle = i * MathF.Tau / lumps + noise.Hash(i, 1);
            Vector3 center = new(MathF.Sin(angle) * 0.45f, 0.45f, MathF.Cos(angle) * 0.45f);
            float radius = 0.6f + noise.Hash(i, 2) * 0.25f;
            // The centre is 0.45 up and the radius at least 0.6, so each lump dips below the
            // ground and leaves no gap under the bush.
            b.AddSphere(center, radius, far ? 4 : 7, far ? 2 : 5, Color.Lerp(Palette.Bush, Palette.Foliage, noise.Hash(i, 3)));
        }
        if (!far && noise.Hash(9, 9) > 0.5f)
        {
            for (int i = 0; i < 5; i++)
            {
                float angle = noise.Hash(i, 4) * MathF.Tau;
                b.AddBox(new Vector3(MathF.Sin(angle) * 0.7f, 0.95f + noise.Hash(i, 5) * 0.25f, MathF.Cos(angle) * 0.7f), new Vector3(0.14f, 0.14f, 0.14f), Palette.FlowerPink);
            }
        }
        Mesh mesh = b.ToMesh(far ? "bush far" : "bush");
        FacePainter.Vary(mesh, seed, 0.08f);
        return mesh;
    }

    // A cone whose rim dips at every other corner (so the count must be even), so that tiers read as hanging
    // boughs rather than smooth cones.
    private static void AddDroopingCone(MeshBuilder b, Vector3 baseCenter, float height, float radius, int segments, Color color)
    {
        Vector3 apex = baseCenter + new Vector3(0f, height, 0f);
        Vector3 Rim(int i)
        {
            float angle = i * MathF.Tau / segments;
            // Even corners keep the full radius and odd ones dip and draw in. The last side asks
            // for corner number segments, which must be even to coincide with corner 0 and close
            // the rim.
            float droop = (i & 1) == 0 ? 0f : 0.35f;
            float r = (i & 1) == 0 ? radius : radius * 0.86f;
            return baseCenter + new Vector3(MathF.Sin(angle) * r, -droop, MathF.Cos(angle) * r);
        }
        for (int i = 0; i < segments; i++)
        {
            Vector3 r0 = Rim(i), r1 = Rim(i + 1);
            b.AddTriangle(r0, r1, apex, color);
            // The underside rises to a point 0.3 above the base centre, leaving the tier hollow.
            // Its rim corners come in reverse order so that it faces down.
            b.AddTriangle(baseCenter + new Vector3(0f, 0.3f, 0f), r1, r0, Palette.Brighten(color, -0.35f));
        }
    }
}
