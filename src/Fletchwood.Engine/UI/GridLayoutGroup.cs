namespace Fletchwood.Engine;

/// <summary>
/// Places the active children of its object in a grid of equal cells: <see cref="CellSize"/> apart by
/// <see cref="Spacing"/> (which may be negative to overlap), inside <see cref="Padding"/>, starting at
/// <see cref="StartCorner"/> and filling along <see cref="StartAxis"/> first, the block of cells aligned in the
/// free space by <see cref="ChildAlignment"/>. Each child is anchored to the upper left and sized to the cell.
/// Inactive children take no cell.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows a fixed constraint asks for.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>The columns and rows the children take, as of now.</summary>
    public (int Columns, int Rows) CellCounts()
    {
        CollectChildren();
        (int cx, int cy) = Counts(_children.Count, RectTransform.Of(GameObject).Size);
        return (cx, cy);
    }

    public void SetLayout()
    {
        CollectChildren();
        int n = _children.Count;
        if (n == 0)
        {
            return;
        }
        Vector2 size = RectTransform.Of(GameObject).Size;
        (int cellsX, int cellsY) = Counts(n, size);
        int perMainAxis = StartAxis == GridAxis.Horizontal ? cellsX : cellsY;
        int usedX = StartAxis == GridAxis.Horizontal ? Math.Clamp(cellsX, 1, n) : Math.Clamp(cellsX, 1, (n + perMainAxis - 1) / perMainAxis);
        int usedY = StartAxis == GridAxis.Horizontal ? Math.Clamp(cellsY, 1, (n + perMainAxis - 1) / perMainAxis) : Math.Clamp(cellsY, 1, n);

        Vector2 required = new(
            usedX * CellSize.X + (usedX - 1) * Spacing.X,
            usedY * CellSize.Y + (usedY - 1) * Spacing.Y);
        float startX = Padding.Left + (size.X - Padding.Horizontal - required.X) * AlignmentX();
        float startY = Padding.Top + (size.Y - Padding.Vertical - required.Y) * AlignmentY();
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int column, row;
            if (StartAxis == GridAxis.Horizontal)
            {
                column = i % perMainAxis;
                row = i / perMainAxis;
            }
            else
            {
                column = i / perMainAxis;
                row = i % perMainAxis;
            }
            if (fromRight)
            {
                column = usedX - 1 - column;
            }
            if (fromBottom)
            {
                row = usedY - 1 - row;
            }
            float x = startX + (CellSize.X + Spacing.X) * column;
            float y = startY + (CellSize.Y + Spacing.Y) * row;
            Place(_children[i], x, y);
        }
    }

    // The child's upper left corner goes x right of and y down from the grid's upper left corner.
    private void Place(RectTransform child, float x, float y)
    {
        child.SetAnchor(new Vector2(0f, 1f));
        child.SizeDelta = CellSize;
        Vector2 pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + CellSize.X * pivot.X, -y - CellSize.Y * (1f - pivot.Y));
    }

    private (int X, int Y) Counts(int n, Vector2 size)
    {
        if (n == 0)
        {
            return (0, 0);
        }
        int count = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (count, (n + count - 1) / count);
            case GridConstraint.FixedRowCount:
                return ((n + count - 1) / count, count);
        }
        int x = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
        int y = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
        return (x, y);
    }

    private static int Fit(float space, float cell, float spacing)
    {
        float step = cell + spacing;
        if (step <= 0f)
        {
            return int.MaxValue / 4;
        }
        return Math.Max(1, (int)MathF.Floor((space + spacing + 0.001f) / step));
    }

    private float AlignmentX() => ((int)ChildAlignment % 3) / 2f;

    private float AlignmentY() => ((int)ChildAlignment / 3) / 2f;

    private void CollectChildren()
    {
        _children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                _children.Add(RectTransform.Of(child.GameObject));
            }
        }
    }
}
