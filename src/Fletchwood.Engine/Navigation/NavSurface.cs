namespace Fletchwood.Engine;

/// <summary>
/// The walkable ground of one region, baked once from its terrain and obstacles (<see cref="Bake"/>): a grid
/// of square cells over a rectangle, each walkable or not, with the terrain's height at every cell corner.
/// Walkable cells keep the agents' radius clear of obstacles, steep ground, water and the rectangle's edge.
/// Queries answer on the ground plane (x, z) and give heights from the baked terrain; paths go around
/// whatever is not walkable. Register it with <see cref="NavMesh.AddSurface"/> so that agents find it.
/// </summary>
public sealed class NavSurface
{
    /// <summary>How far along the ground a path start or an agent may be from walkable ground and still be put on it.</summary>
    public const float AttachDistance = 5f;

    private readonly float[] _cornerHeights;
    private readonly bool[] _walkable;
    private readonly int[] _component; // connected walkable ground: -1 where not walkable
    private readonly float _edgeInset;
    private readonly NavPathFinder _pathFinder;

    internal NavSurface(NavBakeSettings settings, int width, int depth, float[] cornerHeights, bool[] walkable, int[] component)
    {
        Min = settings.Min;
        CellSize = settings.CellSize;
        AgentRadius = settings.AgentRadius;
        MaxSlope = settings.MaxSlope;
        Width = width;
        Depth = depth;
        _cornerHeights = cornerHeights;
        _walkable = walkable;
        _component = component;
        _edgeInset = MathF.Min(1e-3f, CellSize * 0.01f);
        for (int i = 0; i < walkable.Length; i++)
        {
            if (walkable[i])
            {
                WalkableCellCount++;
            }
        }
        _pathFinder = new NavPathFinder(this);
    }

    /// <summary>
    /// Bakes the walkable surface of the rectangle in <paramref name="settings"/> over the terrain whose
    /// height at (x, z) is <paramref name="terrainHeight"/>, keeping clear of <paramref name="obstacles"/>.
    /// The height function is called once per cell corner, on this thread.
    /// </summary>
    public static NavSurface Bake(NavBakeSettings settings, Func<float, float, float> terrainHeight, IEnumerable<NavObstacle>? obstacles = null) =>
        NavSurfaceBaker.Bake(settings, terrainHeight, obstacles ?? Array.Empty<NavObstacle>());

    /// <summary>The corner of the grid with the smallest x and z (Vector2.Y is z).</summary>
    public Vector2 Min { get; }

    public float CellSize { get; }

    /// <summary>The agent radius the surface was baked for.</summary>
    public float AgentRadius { get; }

    /// <summary>The steepest slope, in degrees, the surface was baked to allow.</summary>
    public float MaxSlope { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public int WalkableCellCount { get; }

    /// <summary>Whether the ground at <paramref name="position"/>'s x and z is walkable (its height is not looked at).</summary>
    public bool IsWalkable(Vector3 position) => IsWalkableCell(CellAt(position.X, position.Z));

    /// <summary>The baked terrain height at (x, z), clamped to the grid; not a number where the terrain gave none.</summary>
    public float SampleHeight(float x, float z)
    {
        float fx = Math.Clamp((x - Min.X) / CellSize, 0f, Width);
        float fz = Math.Clamp((z - Min.Y) / CellSize, 0f, Depth);
        int i = Math.Min((int)fx, Width - 1);
        int j = Math.Min((int)fz, Depth - 1);
        float tx = fx - i;
        float tz = fz - j;
        int row = Width + 1;
        int corner = j * row + i;
        float h00 = _cornerHeights[corner];
        float h10 = _cornerHeights[corner + 1];
        float h01 = _cornerHeights[corner + row];
        float h11 = _cornerHeights[corner + row + 1];
        return Mathf.LerpUnclamped(Mathf.LerpUnclamped(h00, h10, tx), Mathf.LerpUnclamped(h01, h11, tx), tz);
    }

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="sourcePosition"/> along the ground. It is found
    /// (<see cref="NavMeshHit.Hit"/>) when it lies within <paramref name="maxDistance"/> metres of the source,
    /// counting the height too; a source on walkable ground finds the ground right below or above it.
    /// </summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (!(maxDistance >= 0f) || !TryNearest(sourcePosition.X, sourcePosition.Z, maxDistance, -1, out Vector2 point, out _))
        {
            return false;
        }
        Vector3 onSurface = OnSurface(point);
        float distance = Vector3.Distance(sourcePosition, onSurface);
        if (!(distance <= maxDistance))
        {
            return false;
        }
        hit = new NavMeshHit { Position = onSurface, Distance = distance, Hit = true };
        return true;
    }

    /// <summary>
    /// Walks the ground from <paramref name="sourcePosition"/> straight toward <paramref name="targetPosition"/>.
    /// Returns true, with the last walkable point before the edge in <paramref name="hit"/>, when the line leaves
    /// the walkable ground; false, with the target's ground point, when the whole line is walkable.
    /// </summary>
    public bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit)
    {
        var a = new Vector2(sourcePosition.X, sourcePosition.Z);
        var b = new Vector2(targetPosition.X, targetPosition.Z);
        bool clear = TraceSegment(a, b, out float blockedAt);
        // Stop a hair short of the edge so the point still lies in the walkable cell.
        float along = clear ? 1f : MathF.Max(0f, blockedAt - _edgeInset / MathF.Max(Vector2.Distance(a, b), _edgeInset));
        Vector3 point = OnSurface(Vector2.Lerp(a, b, along));
        hit = new NavMeshHit { Position = point, Distance = Vector3.Distance(sourcePosition, point), Hit = !clear };
        return !clear;
    }

    /// <summary>
    /// Finds a path over the surface from <paramref name="sourcePosition"/> (put on the nearest walkable ground
    /// within <see cref="AttachDistance"/>) to <paramref name="targetPosition"/> (or the nearest point to it
    /// that can be reached) and writes it into <paramref name="path"/>. Returns false when there is no path.
    /// </summary>
    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavMeshPath path) =>
        _pathFinder.FindPath(sourcePosition, targetPosition, path);

    /// <summary>The point of the ground plane lifted to the surface's height.</summary>
    internal Vector3 OnSurface(Vector2 point) => new(point.X, SampleHeight(point.X, point.Y), point.Y);

    /// <summary>The index of the cell holding (x, z), or -1 off the grid.</summary>
    internal int CellAt(float x, float z)
    {
        float fx = (x - Min.X) / CellSize;
        float fz = (z - Min.Y) / CellSize;
        if (!(fx >= 0f) || !(fz >= 0f) || fx >= Width || fz >= Depth)
        {
            return -1;
        }
        return (int)fz * Width + (int)fx;
    }

    internal bool IsWalkableCell(int cell) => cell >= 0 && _walkable[cell];

    internal bool IsWalkableCell(int i, int j) => i >= 0 && j >= 0 && i < Width && j < Depth && _walkable[j * Width + i];

    /// <summary>The connected piece of walkable ground a walkable cell belongs to.</summary>
    internal int ComponentOf(int cell) => _component[cell];

    internal Vector2 CellCentre(int cell) =>
        new(Min.X + (cell % Width + 0.5f) * CellSize, Min.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// The walkable point nearest to (x, z) within <paramref name="maxDistance"/> along the ground, on the
    /// piece of ground <paramref name="component"/> (any piece when negative).
    /// </summary>
    internal bool TryNearest(float x, float z, float maxDistance, int component, out Vector2 point, out int cell)
    {
        int qi = (int)MathF.Floor((x - Min.X) / CellSize);
        int qj = (int)MathF.Floor((z - Min.Y) / CellSize);
        int ci = Math.Clamp(qi, 0, Width - 1);
        int cj = Math.Clamp(qj, 0, Depth - 1);
        var best = new Nearest(x, z, component, ci == qi && cj == qj ? cj * Width + ci : -1);
        Consider(ci, cj, ref best);
        if (best.Cell >= 0 && best.DistanceSquared == 0f)
        {
            // The point stands on an accepted cell; nothing is nearer.
            point = best.Point;
            cell = best.Cell;
            return best.DistanceSquared <= maxDistance * maxDistance;
        }
        // Ring k holds the cells k steps (in both directions) from the centre cell; none of them is nearer than
        // k - 1 cells to the query, because clamping the query onto the grid only brings it closer to every cell.
        int rings = Math.Max(Width, Depth);
        for (int k = 0; k <= rings; k++)
        {
            float lowerBound = (k - 1) * CellSize;
            if (k > 0 && (lowerBound > maxDistance || lowerBound * lowerBound > best.DistanceSquared))
            {
                break;
            }
            bool touchedGrid = false;
            for (int di = -k; di <= k; di++)
            {
                touchedGrid |= Consider(ci + di, cj - k, ref best);
                if (k > 0)
                {
                    touchedGrid |= Consider(ci + di, cj + k, ref best);
                }
            }
            for (int dj = -k + 1; dj <= k - 1; dj++)
            {
                touchedGrid |= Consider(ci - k, cj + dj, ref best);
                touchedGrid |= Consider(ci + k, cj + dj, ref best);
            }
            if (!touchedGrid)
            {
                break;
            }
        }
        point = best.Point;
        cell = best.Cell;
        return best.Cell >= 0 && best.DistanceSquared <= maxDistance * maxDistance;
    }

    private struct Nearest
    {
        public readonly float X;
        public readonly float Z;
        public readonly int Component;
        public readonly int QueryCell; // the cell holding the query point, -1 off the grid
        public float DistanceSquared;
        public Vector2 Point;
        public int Cell;

        public Nearest(float x, float z, int component, int queryCell)
        {
            X = x;
            Z = z;
            Component = component;
            QueryCell = queryCell;
            DistanceSquared = float.PositiveInfinity;
            Point = default;
            Cell = -1;
        }
    }

    /// <summary>Offers cell (i, j) to a nearest-point search; returns whether the cell is on the grid.</summary>
    private bool Consider(int i, int j, ref Nearest best)
    {
        if (i < 0 || j < 0 || i >= Width || j >= Depth)
        {
            return false;
        }
        int cell = j * Width + i;
        if (!_walkable[cell] || (best.Component >= 0 && _component[cell] != best.Component))
        {
            return true;
        }
        if (cell == best.QueryCell)
        {
            best.DistanceSquared = 0f;
            best.Point = new Vector2(best.X, best.Z);
            best.Cell = cell;
            return true;
        }
        // Keep the point a hair inside the cell, so that it still lies in this cell and not in its blocked neighbour.
        float x0 = Min.X + i * CellSize;
        float z0 = Min.Y + j * CellSize;
        var point = new Vector2(
            Math.Clamp(best.X, x0 + _edgeInset, x0 + CellSize - _edgeInset),
            Math.Clamp(best.Z, z0 + _edgeInset, z0 + CellSize - _edgeInset));
        float dx = point.X - best.X;
        float dz = point.Y - best.Z;
        float distanceSquared = dx * dx + dz * dz;
        if (distanceSquared < best.DistanceSquared)
        {
            best.DistanceSquared = distanceSquared;
            best.Point = point;
            best.Cell = cell;
        }
        return true;
    }

    /// <summary>Whether the straight line between two ground points crosses only walkable cells.</summary>
    internal bool IsSegmentClear(Vector2 a, Vector2 b) => TraceSegment(a, b, out _);

    /// <summary>
    /// Follows the line from <paramref name="a"/> to <paramref name="b"/> cell by cell. Returns false, with the
    /// fraction of the line at which it first enters ground that is not walkable, if it does.
    /// A line through a cell corner needs both cells beside the corner to be walkable.
    /// </summary>
    internal bool TraceSegment(Vector2 a, Vector2 b, out float blockedAt)
    {
        float fx = (a.X - Min.X) / CellSize;
        float fz = (a.Y - Min.Y) / CellSize;
        float dx = (b.X - a.X) / CellSize;
        float dz = (b.Y - a.Y) / CellSize;
        int i = (int)MathF.Floor(fx);
        int j = (int)MathF.Floor(fz);
        blockedAt = 0f;
        if (!IsWalkableCell(i, j))
        {
            return false;
        }
        int endI = (int)MathF.Floor(fx + dx);
        int endJ = (int)MathF.Floor(fz + dz);
        int stepI = Math.Sign(dx);
        int stepJ = Math.Sign(dz);
        float deltaX = stepI != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = stepJ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = stepI > 0 ? (i + 1 - fx) * deltaX : stepI < 0 ? (fx - i) * deltaX : float.PositiveInfinity;
        float nextZ = stepJ > 0 ? (j + 1 - fz) * deltaZ : stepJ < 0 ? (fz - j) * deltaZ : float.PositiveInfinity;
        int stepsLeft = Math.Abs(endI - i) + Math.Abs(endJ - j);
        const float cornerTolerance = 1e-6f;
        while (stepsLeft > 0 && (i != endI || j != endJ))
        {
            float t;
            if (nextX < nextZ - cornerTolerance)
            {
                t = nextX;
                i += stepI;
                nextX += deltaX;
                stepsLeft--;
            }
            else if (nextZ < nextX - cornerTolerance)
            {
                t = nextZ;
                j += stepJ;
                nextZ += deltaZ;
                stepsLeft--;
            }
            else
            {
                t = nextX;
                if (!IsWalkableCell(i + stepI, j) || !IsWalkableCell(i, j + stepJ))
                {
                    blockedAt = Math.Clamp(t, 0f, 1f);
                    return false;
                }
                i += stepI;
                j += stepJ;
                nextX += deltaX;
                nextZ += deltaZ;
                stepsLeft -= 2;
            }
            if (t > 1f)
            {
                break;
            }
            if (!IsWalkableCell(i, j))
            {
                blockedAt = Math.Clamp(t, 0f, 1f);
                return false;
            }
        }
        return true;
    }
}
