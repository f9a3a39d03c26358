using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fletchwood.Engine;

/// <summary>
/// A terrain collider's height grid as one shape of the simulation, in its body's frame: sample (row, column)
/// stands at (column × cell x, height, row × cell z); each cell is two triangles whose faces look up.
/// The grid stands in the tree of shapes as a single box, so that a big ground costs one entry rather than one
/// per triangle. The simulation's convex routines never see it whole: contacts, sweeps, overlaps and distances
/// are worked out here against the triangles of the cells a query's box covers.
/// </summary>
internal sealed class TerrainShape : RigidBodyShape, IColliderShape
{
    private readonly float[] _heights;
    private readonly int _rows;
    private readonly int _columns;
    private readonly float _cellX;
    private readonly float _cellZ;
    private readonly Vector3 _localMin;
    private readonly Vector3 _localMax;

    /// <summary>A grid of <paramref name="heights"/> [row, column] spaced by <paramref name="cellSize"/>, both scaled by <paramref name="scale"/> (its size; mirroring is not kept).</summary>
    public TerrainShape(float[,] heights, Vector2 cellSize, Vector3 scale, Collider owner)
    {
        Owner = owner;
        _rows = heights.GetLength(0);
        _columns = heights.GetLength(1);
        _cellX = cellSize.X * MathF.Abs(scale.X);
        _cellZ = cellSize.Y * MathF.Abs(scale.Z);
        float heightScale = MathF.Abs(scale.Y);
        _heights = new float[_rows * _columns];
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int row = 0; row < _rows; row++)
        {
            for (int column = 0; column < _columns; column++)
            {
                float height = heights[row, column] * heightScale;
                _heights[row * _columns + column] = height;
                low = MathF.Min(low, height);
                high = MathF.Max(high, height);
            }
        }
        _localMin = new Vector3(0f, low, 0f);
        _localMax = new Vector3((_columns - 1) * _cellX, high, (_rows - 1) * _cellZ);
    }

    public Collider Owner { get; }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var local = new JBoundingBox(_localMin, _localMax);
        box = JBoundingBox.CreateTransformed(local, JMatrix.CreateFromQuaternion(orientation));
        box = new JBoundingBox(box.Min + position, box.Max + position);
    }

    // The whole grid's box: only a bound, for the rare generic routine that asks; the real work is done per triangle.
    public override void SupportMap(in JVector direction, out JVector result) => result = new JVector(
        direction.X >= 0f ? _localMax.X : _localMin.X,
        direction.Y >= 0f ? _localMax.Y : _localMin.Y,
        direction.Z >= 0f ? _localMax.Z : _localMin.Z);

    public override void GetCenter(out JVector point) => point = (_localMin + _localMax) * 0.5f;

    /// <summary>The first up-facing triangle along the ray, walking the cells under it in order.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        Vector3 from = origin;
        Vector3 along = direction;
        if (!ClipToBox(from, along, out float enter, out float exit))
        {
            return false;
        }
        Vector3 start = from + along * enter;
        int column = Math.Clamp((int)MathF.Floor(start.X / _cellX), 0, _columns - 2);
        int row = Math.Clamp((int)MathF.Floor(start.Z / _cellZ), 0, _rows - 2);
        int stepColumn = along.X > 0f ? 1 : -1;
        int stepRow = along.Z > 0f ? 1 : -1;
        // The ray parameter at which the walk crosses the next column and row line, and how much it takes per cell.
        float nextColumn = along.X == 0f ? float.PositiveInfinity : ((column + (stepColumn > 0 ? 1 : 0)) * _cellX - from.X) / along.X;
        float nextRow = along.Z == 0f ? float.PositiveInfinity : ((row + (stepRow > 0 ? 1 : 0)) * _cellZ - from.Z) / along.Z;
        float perColumn = along.X == 0f ? float.PositiveInfinity : _cellX / MathF.Abs(along.X);
        float perRow = along.Z == 0f ? float.PositiveInfinity : _cellZ / MathF.Abs(along.Z);
        while (true)
        {
            if (RayHitsCell(row, column, from, along, out float t, out Vector3 faceNormal))
            {
                lambda = t;
                normal = faceNormal;
                return true;
            }
            if (MathF.Min(nextColumn, nextRow) > exit)
            {
                return false;
            }
            if (nextColumn < nextRow)
            {
                column += stepColumn;
                nextColumn += perColumn;
            }
            else
            {
                row += stepRow;
                nextRow += perRow;
            }
            if (column < 0 || column > _columns - 2 || row < 0 || row > _rows - 2)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Registers the contacts of a dynamic body's <paramref name="other"/> with the triangles under its box: one
    /// point per touching triangle, for a shape on their upper side. The terrain is the contacts' first body.
    /// Kinematic bodies get none, as with every static collider.
    /// </summary>
    public void Collide(RigidBodyShape other, World world)
    {
        RigidBody ground = RigidBody;
        RigidBody body = other.RigidBody;
        if (body.MotionType != MotionType.Dynamic)
        {
            return;
        }
        var cells = new CellCursor(this, LocalBox(other.WorldBoundingBox));
        while (cells.Next(out Triangle triangle))
        {
            JVector up = WorldNormal(triangle);
            // The ground pushes along its face: the closest-feature normal at an edge between two cells would
            // make a bump where the ground has none.
            if (NarrowPhase.MprEpa(triangle, other, ground.Orientation, body.Orientation, ground.Position, body.Position,
                    out JVector onGround, out JVector onBody, out JVector normal, out _) && JVector.Dot(normal, up) > 0f)
            {
                world.RegisterContact(ShapeId, other.ShapeId, ground, body, onGround, onBody, up);
            }
        }
    }

    /// <summary>
    /// The first up-facing triangle that <paramref name="shape"/> meets moving by <paramref name="travel"/> from
    /// <paramref name="position"/>, before <paramref name="maxFraction"/> of it; one it already touches does not count.
    /// </summary>
    public bool Sweep(RigidBodyShape shape, in JQuaternion orientation, in JVector position, in JVector travel, float maxFraction,
        out float fraction, out JVector point, out JVector normal)
    {
        fraction = maxFraction;
        point = normal = JVector.Zero;
        bool found = false;
        RigidBody ground = RigidBody;
        JVector end = position + travel;
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
        shape.CalculateBoundingBox(orientation, end, out JBoundingBox endBox);
        JBoundingBox.CreateMerged(box, endBox, out box);
        var cells = new CellCursor(this, LocalBox(box));
        while (cells.Next(out Triangle triangle))
        {
            JVector up = WorldNormal(triangle);
            if (JVector.Dot(travel, up) >= 0f)
            {
                continue;
            }
            if (NarrowPhase.Sweep(shape, triangle, orientation, ground.Orientation, position, ground.Position, travel, JVector.Zero,
                    out _, out JVector onGround, out _, out float lambda) && lambda > 0f && lambda < fraction)
            {
                fraction = lambda;
                point = onGround;
                // The face's own normal, as for contacts: what is met is the ground's surface, not a cell's edge.
                normal = up;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Whether <paramref name="shape"/> at this pose overlaps a triangle.</summary>
    public bool Overlaps(RigidBodyShape shape, in JQuaternion orientation, in JVector position)
    {
        RigidBody ground = RigidBody;
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
        var cells = new CellCursor(this, LocalBox(box));
        while (cells.Next(out Triangle triangle))
        {
            if (NarrowPhase.Overlap(shape, triangle, orientation, ground.Orientation, position, ground.Position))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether <paramref name="shape"/> on its body lies within <paramref name="reach"/> of a triangle (or overlaps one).</summary>
    public bool IsWithin(RigidBodyShape shape, float reach)
    {
        RigidBody ground = RigidBody;
        RigidBody body = shape.RigidBody;
        JBoundingBox box = shape.WorldBoundingBox;
        var margin = new JVector(reach, reach, reach);
        var cells = new CellCursor(this, LocalBox(new JBoundingBox(box.Min - margin, box.Max + margin)));
        while (cells.Next(out Triangle triangle))
        {
            // Distance answers false when the shapes overlap.
            if (!NarrowPhase.Distance(shape, triangle, body.Orientation, ground.Orientation, body.Position, ground.Position,
                    out _, out _, out _, out float distance) || distance <= reach)
            {
                return true;
            }
        }
        return false;
    }

    private JVector WorldNormal(in Triangle triangle) => JVector.Normalize(JVector.Transform(triangle.Normal, RigidBody.Orientation));

    // A world box as a box in the grid's frame.
    private JBoundingBox LocalBox(in JBoundingBox world)
    {
        RigidBody ground = RigidBody;
        var centred = new JBoundingBox(world.Min - ground.Position, world.Max - ground.Position);
        return JBoundingBox.CreateTransformed(centred, JMatrix.CreateFromQuaternion(JQuaternion.Conjugate(ground.Orientation)));
    }

    // Where the ray is inside the grid's box, as ray parameters.
    private bool ClipToBox(Vector3 from, Vector3 along, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis];
            float step = along[axis];
            float low = _localMin[axis];
            float high = _localMax[axis];
            if (step == 0f)
            {
                if (start < low || start > high)
                {
                    return false;
                }
                continue;
            }
            float t0 = (low - start) / step;
            float t1 = (high - start) / step;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
        }
        return enter <= exit;
    }

    private bool RayHitsCell(int row, int column, Vector3 from, Vector3 along, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (int half = 0; half < 2; half++)
        {
            Triangle triangle = TriangleOf(row, column, half);
            if (RayHitsFront(triangle, from, along, out float hit) && hit < t)
            {
                t = hit;
                normal = Vector3.Normalize(triangle.Normal);
            }
        }
        return float.IsFinite(t);
    }

    // Möller–Trumbore, front faces only.
    private static bool RayHitsFront(in Triangle triangle, Vector3 from, Vector3 along, out float t)
    {
        t = 0f;
        Vector3 a = triangle.A;
        Vector3 edge1 = (Vector3)triangle.B - a;
        Vector3 edge2 = (Vector3)triangle.C - a;
        if (Vector3.Dot(along, triangle.Normal) >= 0f)
        {
            return false;
        }
        Vector3 p = Vector3.Cross(along, edge2);
        float determinant = Vector3.Dot(edge1, p);
        float inverse = 1f / determinant;
        Vector3 s = from - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }
        Vector3 q = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(along, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0f;
    }

    private JVector Corner(int row, int column) => new(column * _cellX, _heights[row * _columns + column], row * _cellZ);

    // The cell's two triangles, (a, b, c) and (c, b, d) over its corners a (row, column), b (row + 1, column),
    // c (row, column + 1), d (row + 1, column + 1): wound so that they face up.
    private Triangle TriangleOf(int row, int column, int half) => half == 0
        ? new Triangle(Corner(row, column), Corner(row + 1, column), Corner(row, column + 1))
        : new Triangle(Corner(row, column + 1), Corner(row + 1, column), Corner(row + 1, column + 1));

    /// <summary>One triangle of the grid in its frame, as a convex shape for the narrow phase.</summary>
    private readonly struct Triangle : ISupportMappable
    {
        public Triangle(JVector a, JVector b, JVector c)
        {
            A = a;
            B = b;
            C = c;
            Normal = JVector.Cross(b - a, c - a);
        }

        public JVector A { get; }

        public JVector B { get; }

        public JVector C { get; }

        /// <summary>The face normal, not of unit length.</summary>
        public JVector Normal { get; }

        public void SupportMap(in JVector direction, out JVector result)
        {
            float a = JVector.Dot(A, direction);
            float b = JVector.Dot(B, direction);
            float c = JVector.Dot(C, direction);
            result = a >= b ? (a >= c ? A : C) : (b >= c ? B : C);
        }

        public void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
    }

    /// <summary>Walks the triangles of the cells under a box in the grid's frame whose own boxes meet it.</summary>
    private struct CellCursor
    {
        private readonly TerrainShape _grid;
        private readonly JBoundingBox _box;
        private readonly int _firstColumn;
        private readonly int _lastColumn;
        private readonly int _lastRow;
        private int _row;
        private int _column;
        private int _half;

        public CellCursor(TerrainShape grid, JBoundingBox box)
        {
            _grid = grid;
            _box = box;
            _firstColumn = Math.Max(0, (int)MathF.Floor(box.Min.X / grid._cellX));
            _lastColumn = Math.Min(grid._columns - 2, (int)MathF.Floor(box.Max.X / grid._cellX));
            _row = Math.Max(0, (int)MathF.Floor(box.Min.Z / grid._cellZ));
            _lastRow = Math.Min(grid._rows - 2, (int)MathF.Floor(box.Max.Z / grid._cellZ));
            _column = _firstColumn;
            _half = 0;
            if (box.Max.Y < grid._localMin.Y || box.Min.Y > grid._localMax.Y)
            {
                _row = _lastRow + 1;
            }
        }

        public bool Next(out Triangle triangle)
        {
            while (_row <= _lastRow && _firstColumn <= _lastColumn)
            {
                triangle = _grid.TriangleOf(_row, _column, _half);
                if (++_half == 2)
                {
                    _half = 0;
                    if (++_column > _lastColumn)
                    {
                        _column = _firstColumn;
                        _row++;
                    }
                }
                float low = MathF.Min(triangle.A.Y, MathF.Min(triangle.B.Y, triangle.C.Y));
                float high = MathF.Max(triangle.A.Y, MathF.Max(triangle.B.Y, triangle.C.Y));
                if (high >= _box.Min.Y && low <= _box.Max.Y)
                {
                    return true;
                }
            }
            triangle = default;
            return false;
        }
    }
}
