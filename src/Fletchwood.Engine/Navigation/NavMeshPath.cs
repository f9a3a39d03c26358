namespace Fletchwood.Engine;

/// <summary>A path over the walkable surface: its corners from the start to the end, at the surface's height.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new(16);

    /// <summary>The corners in walking order; the first is the start, the last the end.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>The length of the path in metres, corner to corner.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < CornerList.Count; i++)
            {
                length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            }
            return length;
        }
    }

    /// <summary>Forgets the corners; the path becomes invalid.</summary>
    public void ClearCorners()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.Invalid;
    }
}
