namespace Fletchwood.Engine;

/// <summary>
/// Paths over one surface: the start and end are put on walkable ground, a straight walk is taken when the
/// line between them is clear, otherwise an A* search over the cells (eight neighbours, no corner cutting)
/// whose cell chain is then pulled taut into a few straight legs. The search's working arrays are kept
/// between calls, so a path costs no allocation once the first one has been found.
/// </summary>
internal sealed class NavPathFinder
{
    private const float Diagonal = 1.41421356f;

    // The eight moves: four sides, then four diagonals.
    private static readonly int[] StepI = { -1, 1, 0, 0, -1, 1, -1, 1 };
    private static readonly int[] StepJ = { 0, 0, -1, 1, -1, -1, 1, 1 };

    private readonly NavSurface _surface;
    private readonly byte[] _moves; // per cell, a bit for each move that stays on walkable ground without cutting a corner
    private readonly int _width;
    private readonly Node[] _nodes;
    private readonly List<int> _cells = new(1024);
    private int _search;
    private int[] _heapCells = new int[4096];
    private float[] _heapKeys = new float[4096];
    private int _heapCount;

    public NavPathFinder(NavSurface surface)
    {
        _surface = surface;
        _width = surface.Width;
        int count = surface.Width * surface.Depth;
        _nodes = new Node[count];
        _moves = new byte[count];
        for (int j = 0; j < surface.Depth; j++)
        {
            for (int i = 0; i < surface.Width; i++)
            {
                if (surface.IsWalkableCell(i, j))
                {
                    _moves[j * _width + i] = Moves(surface, i, j);
                }
            }
        }
    }

    private static byte Moves(NavSurface surface, int i, int j)
    {
        int moves = 0;
        for (int k = 0; k < 8; k++)
        {
            int ni = i + StepI[k];
            int nj = j + StepJ[k];
            bool open = surface.IsWalkableCell(ni, nj) && (k < 4 || (surface.IsWalkableCell(ni, j) && surface.IsWalkableCell(i, nj)));
            if (open)
            {
                moves |= 1 << k;
            }
        }
        return (byte)moves;
    }

    public bool FindPath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        path.ClearCorners();
        if (!_surface.TryNearest(source.X, source.Z, NavSurface.AttachDistance, -1, out Vector2 start, out int startCell))
        {
            return false;
        }
        int piece = _surface.ComponentOf(startCell);
        _surface.TryNearest(target.X, target.Z, float.PositiveInfinity, -1, out Vector2 end, out int endCell);
        NavMeshPathStatus status = NavMeshPathStatus.Complete;
        if (_surface.ComponentOf(endCell) != piece)
        {
            // The destination's ground is cut off: go as near to it as this piece of ground allows.
            _surface.TryNearest(target.X, target.Z, float.PositiveInfinity, piece, out end, out endCell);
            status = NavMeshPathStatus.Partial;
        }
        List<Vector3> corners = path.CornerList;
        corners.Add(_surface.OnSurface(start));
        if (startCell == endCell || _surface.IsSegmentClear(start, end))
        {
            corners.Add(_surface.OnSurface(end));
        }
        else
        {
            Search(startCell, endCell);
            PullTaut(start, end, corners);
        }
        path.Status = status;
        return true;
    }

    /// <summary>A* from one cell to another on the same piece of ground; leaves the cell chain in <see cref="_cells"/>.</summary>
    private void Search(int startCell, int endCell)
    {
        _search++;
        if (_search == int.MaxValue)
        {
            Array.Clear(_nodes);
            _search = 1;
        }
        _heapCount = 0;
        int endI = endCell % _width;
        int endJ = endCell / _width;
        _nodes[startCell] = new Node { Cost = 0f, Parent = -1, Seen = _search };
        Push(startCell, Estimate(startCell % _width, startCell / _width, endI, endJ));
        while (_heapCount > 0)
        {
            int cell = Pop();
            ref Node node = ref _nodes[cell];
            if (node.Done == _search)
            {
                continue;
            }
            node.Done = _search;
            if (cell == endCell)
            {
                break;
            }
            int i = cell % _width;
            int j = cell / _width;
            int moves = _moves[cell];
            for (int k = 0; k < 8; k++)
            {
                if ((moves & (1 << k)) != 0)
                {
                    Relax(cell, i + StepI[k], j + StepJ[k], k < 4 ? 1f : Diagonal, endI, endJ);
                }
            }
        }
        if (_nodes[endCell].Done != _search)
        {
            throw new InvalidOperationException("The path search was asked to join two cells on separate pieces of ground.");
        }
        _cells.Clear();
        for (int cell = endCell; cell >= 0; cell = _nodes[cell].Parent)
        {
            _cells.Add(cell);
        }
        _cells.Reverse();
    }

    private void Relax(int from, int i, int j, float step, int endI, int endJ)
    {
        ref Node node = ref _nodes[j * _width + i];
        if (node.Done == _search)
        {
            return;
        }
        float cost = _nodes[from].Cost + step;
        if (node.Seen == _search && cost >= node.Cost)
        {
            return;
        }
        node.Seen = _search;
        node.Cost = cost;
        node.Parent = from;
        Push(j * _width + i, cost + Estimate(i, j, endI, endJ));
    }

    /// <summary>What a search knows of a cell; kept together so one cache line holds it.</summary>
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Seen; // number of the search that reached the cell
        public int Done; // number of the search that settled it
    }

    /// <summary>The eight-neighbour distance, nudged up a little so that ties go to the cells nearer the end.</summary>
    private static float Estimate(int i, int j, int endI, int endJ)
    {
        int dx = Math.Abs(endI - i);
        int dz = Math.Abs(endJ - j);
        return (dx + dz + (Diagonal - 2f) * Math.Min(dx, dz)) * 1.001f;
    }

    /// <summary>
    /// Replaces the cell chain by as few straight legs as the ground allows: from each corner, the leg runs to
    /// the farthest point of the chain it can see.
    /// </summary>
    private void PullTaut(Vector2 start, Vector2 end, List<Vector3> corners)
    {
        int last = _cells.Count - 1;
        Vector2 anchor = start;
        int at = 0;
        while (at < last)
        {
            int reach = at + 1;
            while (reach < last && _surface.IsSegmentClear(anchor, ChainPoint(reach + 1, last, end)))
            {
                reach++;
            }
            anchor = ChainPoint(reach, last, end);
            corners.Add(_surface.OnSurface(anchor));
            at = reach;
        }
    }

    private Vector2 ChainPoint(int index, int last, Vector2 end) => index == last ? end : _surface.CellCentre(_cells[index]);

    private void Push(int cell, float key)
    {
        if (_heapCount == _heapCells.Length)
        {
            Array.Resize(ref _heapCells, _heapCount * 2);
            Array.Resize(ref _heapKeys, _heapCount * 2);
        }
        int at = _heapCount++;
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            if (_heapKeys[parent] <= key)
            {
                break;
            }
            _heapCells[at] = _heapCells[parent];
            _heapKeys[at] = _heapKeys[parent];
            at = parent;
        }
        _heapCells[at] = cell;
        _heapKeys[at] = key;
    }

    private int Pop()
    {
        int top = _heapCells[0];
        int count = --_heapCount;
        if (count == 0)
        {
            return top;
        }
        int cell = _heapCells[count];
        float key = _heapKeys[count];
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= count)
            {
                break;
            }
            if (child + 1 < count && _heapKeys[child + 1] < _heapKeys[child])
            {
                child++;
            }
            if (_heapKeys[child] >= key)
            {
                break;
            }
            _heapCells[at] = _heapCells[child];
            _heapKeys[at] = _heapKeys[child];
            at = child;
        }
        _heapCells[at] = cell;
        _heapKeys[at] = key;
        return top;
    }
}
