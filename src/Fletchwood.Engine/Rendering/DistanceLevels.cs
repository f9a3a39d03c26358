namespace Fletchwood.Engine;

/// <summary>The choice between a mesh, its simpler stand-in and nothing, by distance from the camera.</summary>
internal static class DistanceLevels
{
    public static Mesh? Pick(float distance, Mesh? mesh, Mesh? lodMesh, float lodDistance, float cullDistance) =>
        distance > cullDistance ? null : distance > lodDistance && lodMesh is not null ? lodMesh : mesh;
}
