namespace Fletchwood.Game;

/// <summary>A ground's shape and colours, from which <see cref="TerrainArt"/> cuts its meshes.</summary>
public interface IGround
{
    /// <summary>The ground height at a local x, z.</summary>
    float Height(float x, float z);

    /// <summary>The colour of a face at <paramref name="center"/> with <paramref name="normal"/>, <paramref name="shade"/> 0..1 darkening it under trees.</summary>
    Color FaceColor(Vector3 center, Vector3 normal, float shade);
}
