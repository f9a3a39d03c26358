using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// The ground as a static height grid: the sample <c>heights[row, column]</c> stands at local
/// (column × <see cref="CellSize"/>.X, height, row × <see cref="CellSize"/>.Y), so the grid starts at the
/// object's origin and grows along local +x and +z. Its faces look up; rays from below pass through.
/// Like a mesh collider it never joins a body. The grid is one shape however large it is, so that a wide ground
/// costs nothing to add to the world.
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
        if (_heights.GetLength(0) >= 2 && _heights.GetLength(1) >= 2)
        {
            into.Add(new TerrainShape(_heights, _cellSize, BuiltScale, this));
        }
    }
}
