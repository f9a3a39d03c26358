using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// The ground as a static height grid: the sample <c>heights[row, column]</c> stands at local
/// (column × <see cref="CellSize"/>.X, height, row × <see cref="CellSize"/>.Y), so the grid starts at the
/// object's origin and grows along local +x and +z. Its faces look up; rays from below pass through.
/// Like a mesh collider it never joins a body.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private float[,] _heights = new float[0, 0];
    private Vector2 _cellSize = Vector2.One;

    /// <summary>A copy of the height samples, [row (along z), column (along x)].</summary>
    public float[,] GetHeights() => (float[,])_heights.Clone();

    /// <summary>The spacing of the grid along local x and z.</summary>
    public Vector2 CellSize => _cellSize;

    /// <summary>Replaces the grid: at least 2 × 2 finite samples, spaced by <paramref name="cellSize"/> (x, z) above 0.</summary>
    public void SetHeights(float[,] heights, Vector2 cellSize)
    {
        if (heights.GetLength(0) < 2 || heights.GetLength(1) < 2)
        {
            throw new ArgumentException($"A terrain needs at least 2 × 2 height samples, not {heights.GetLength(0)} × {heights.GetLength(1)}.", nameof(heights));
        }
        if (!(cellSize.X > 0f) || !(cellSize.Y > 0f) || !float.IsFinite(cellSize.X) || !float.IsFinite(cellSize.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Terrain cells have a positive size.");
        }
        foreach (float height in heights)
        {
            if (!float.IsFinite(height))
            {
                throw new ArgumentException("Terrain heights are finite numbers.", nameof(heights));
            }
        }
        _heights = (float[,])heights.Clone();
        _cellSize = cellSize;
        GeometryChanged();
    }

    internal override bool JoinsBodies => false;

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        BuiltScale = Transform.LossyScale;
        int rows = _heights.GetLength(0);
        int columns = _heights.GetLength(1);
        if (rows < 2 || columns < 2)
        {
            return;
        }
        var vertices = new Vector3[rows * columns];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                vertices[row * columns + column] = new Vector3(column * _cellSize.X, _heights[row, column], row * _cellSize.Y);
            }
        }
        // Two triangles per cell, wound so that their faces look up.
        var indices = new int[(rows - 1) * (columns - 1) * 6];
        int next = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                int a = row * columns + column;
                int b = a + columns;
                int c = a + 1;
                int d = b + 1;
                indices[next++] = a;
                indices[next++] = b;
                indices[next++] = c;
                indices[next++] = c;
                indices[next++] = b;
                indices[next++] = d;
            }
        }
        MeshTriangleShape.CreateAll(vertices, indices, BuiltScale, this, into);
    }
}
