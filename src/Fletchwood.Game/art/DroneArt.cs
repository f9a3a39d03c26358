namespace Fletchwood.Game;

/// <summary>A small quadcopter: a body with four arms, and rotors that are separate meshes so they can spin.</summary>
public static class DroneArt
{
    /// <summary>Where the rotor hubs sit on the body, in its local space.</summary>
    public static readonly Vector3[] RotorPositions =
    {
        new(0.62f, 0.16f, 0.62f), new(-0.62f, 0.16f, 0.62f), new(-0.62f, 0.16f, -0.62f), new(0.62f, 0.16f, -0.62f),
    };

    public static Mesh Body()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.2f, 0.62f), Palette.DroneBody);
        b.AddBox(new Vector3(0f, 0.13f, 0f), new Vector3(0.36f, 0.08f, 0.44f), Palette.DroneAccent);
        b.AddBox(new Vector3(0f, -0.02f, 0.33f), new Vector3(0.2f, 0.1f, 0.06f), Palette.DroneDark);
        b.AddSphere(new Vector3(0f, -0.18f, 0.16f), 0.09f, 6, 4, Palette.DroneDark);
        foreach (Vector3 hub in RotorPositions)
        {
            ArtShapes.Beam(b, new Vector3(0f, 0.02f, 0f), hub - new Vector3(0f, 0.08f, 0f), 0.07f, Palette.DroneDark);
            b.AddCylinder(hub - new Vector3(0f, 0.12f, 0f), 0.12f, 0.08f, 0.07f, 8, Palette.DroneAccent);
            b.AddBox(hub - new Vector3(0f, 0.2f, 0f), new Vector3(0.04f, 0.14f, 0.04f), Palette.DroneDark);
        }
        Mesh mesh = b.ToMesh("drone body");
        FacePainter.Vary(mesh, 3, 0.05f);
        return mesh;
    }

    /// <summary>A two-bladed rotor around its own origin, spinning about local y.</summary>
    public static Mesh Rotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.62f, 0.015f, 0.07f), Palette.DroneDark);
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.05f, 0.035f, 0.035f, 6, Palette.DroneBody);
        return b.ToMesh("rotor");
    }
}
