using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// A* over the walkable cells (eight neighbours, no cutting of blocked corners), then straightened: each corner is
/// kept only where the straight line to a later point would leave the walkable cells. An unreachable goal gives
/// the path to the reached cell nearest to it.
/// </summary>
internal static class PathFinder
{
    static readonly (int Dc, int Dr)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>A search's working sets, kept per thread and cleared for each search: walkers search every few seconds.</summary>
    sealed class SearchSpace
    {
        public readonly PriorityQueue<(int, int), float> open = new();
        public readonly Dictionary<(int, int), float> cost = [];
        public readonly Dictionary<(int, int), (int, int)> cameFrom = [];
        public readonly HashSet<(int, int)> closed = [];
        public readonly List<(int Column, int Row)> cells = [];
        public readonly List<Vector3> points = [];
        public readonly List<Vector3> corners = [];

        public void Clear()
        {
            open.Clear();
            cost.Clear();
            cameFrom.Clear();
            closed.Clear();
            cells.Clear();
            points.Clear();
            corners.Clear();
        }
    }

    [ThreadStatic] static SearchSpace? space;

    /// <summary>A path between two world points over the data, its corners in world space.</summary>
    public static NavMeshPath Find(NavMeshData data, Vector3 worldFrom, Vector3 worldTo, int areaMask)
    {
        var path = new NavMeshPath();
        Find(data, worldFrom, worldTo, areaMask, path);
        return path.Status == NavMeshPathStatus.Invalid ? NavMeshPath.Invalid : path;
    }

    /// <summary>The same search into a path kept by the caller, so a new search allocates nothing once its buffers have grown.</summary>
    public static void Find(NavMeshData data, Vector3 worldFrom, Vector3 worldTo, int areaMask, NavMeshPath into)
    {
        Vector3 from = data.ToGround(worldFrom), to = data.ToGround(worldTo);
        if (!NearestCell(data, from, areaMask, out var start))
        {
            into.Refill(null, NavMeshPathStatus.Invalid);
            return;
        }
        bool goalOnMesh = NearestCell(data, to, areaMask, out var goal);
        var work = space ??= new SearchSpace();
        work.Clear();
        var cells = Search(data, start, goal, areaMask, work, out bool reached);
        var end = reached && goalOnMesh && data.IsWalkable(data.CellOf(to.X, to.Z).Column, data.CellOf(to.X, to.Z).Row, areaMask)
            ? new Vector3(to.X, data.HeightAt(to.X, to.Z), to.Z)
            : data.CellCenter(cells[^1].Column, cells[^1].Row);
        var startPoint = new Vector3(from.X, data.HeightAt(from.X, from.Z), from.Z);
        var corners = Straighten(data, startPoint, cells, end, areaMask, work.points, work.corners);
        if (data.IsXYPlane)
            for (int i = 0; i < corners.Count; i++) corners[i] = data.ToWorld(corners[i]);
        into.Refill(corners, reached && goalOnMesh && Vector2.Distance(new(end.X, end.Z), new(to.X, to.Z)) < data.CellSize
            ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial);
    }

    /// <summary>The walkable cell nearest to a point (its own cell when walkable), searched ring by ring.</summary>
    public static bool NearestCell(NavMeshData data, Vector3 point, int areaMask, out (int Column, int Row) cell)
        => NearestCell(data, point, areaMask, Math.Max(data.Columns, data.Rows), out cell);

    public static bool NearestCell(NavMeshData data, Vector3 point, int areaMask, int maxRing, out (int Column, int Row) cell)
    {
        var (c0, r0) = data.CellOf(point.X, point.Z);
        cell = (c0, r0);
        if (data.IsWalkable(c0, r0, areaMask)) return true;
        float best = float.MaxValue;
        bool found = false;
        for (int ring = 1; ring <= maxRing; ring++)
        {
            for (int dr = -ring; dr <= ring; dr++)
                for (int dc = -ring; dc <= ring; dc++)
                {
                    if (Math.Max(Math.Abs(dc), Math.Abs(dr)) != ring || !data.IsWalkable(c0 + dc, r0 + dr, areaMask)) continue;
                    var centre = data.CellCenter(c0 + dc, r0 + dr);
                    float d = Vector2.DistanceSquared(new(centre.X, centre.Z), new(point.X, point.Z));
                    if (d < best) { best = d; cell = (c0 + dc, r0 + dr); found = true; }
                }
            if (found) return true;
        }
        return false;
    }

    /// <summary>The cells from the start to the goal, or to the reached cell nearest to it, in the space's cell list.</summary>
    static List<(int Column, int Row)> Search(NavMeshData data, (int, int) start, (int, int) goal, int areaMask, SearchSpace space, out bool reached)
    {
        var (open, cost, cameFrom, closed) = (space.open, space.cost, space.cameFrom, space.closed);
        cost[start] = 0;
        var nearest = start;
        float nearestH = Heuristic(start, goal);
        open.Enqueue(start, nearestH);
        reached = false;
        while (open.TryDequeue(out var current, out _))
        {
            if (!closed.Add(current)) continue;
            if (current == goal) { reached = true; nearest = goal; break; }
            float h = Heuristic(current, goal);
            if (h < nearestH) { nearestH = h; nearest = current; }
            foreach (var (dc, dr) in Steps)
            {
                var next = (current.Item1 + dc, current.Item2 + dr);
                if (!data.IsWalkable(next.Item1, next.Item2, areaMask) || closed.Contains(next)) continue;
                if (dc != 0 && dr != 0 && (!data.IsWalkable(current.Item1 + dc, current.Item2, areaMask) || !data.IsWalkable(current.Item1, current.Item2 + dr, areaMask)))
                    continue;
                float g = cost[current] + (dc != 0 && dr != 0 ? MathF.Sqrt(2) : 1f);
                if (cost.TryGetValue(next, out float known) && known <= g) continue;
                cost[next] = g;
                cameFrom[next] = current;
                open.Enqueue(next, g + Heuristic(next, goal));
            }
        }
        var path = space.cells;
        path.Add(nearest);
        while (cameFrom.TryGetValue(path[^1], out var previous)) path.Add(previous);
        path.Reverse();
        return path;
    }

    /// <summary>The octile distance in cells.</summary>
    static float Heuristic((int C, int R) a, (int C, int R) b)
    {
        int dc = Math.Abs(a.C - b.C), dr = Math.Abs(a.R - b.R);
        return Math.Max(dc, dr) + (MathF.Sqrt(2) - 1) * Math.Min(dc, dr);
    }

    /// <summary>The corners of the cells' path, in <paramref name="corners"/>; both lists come cleared, <paramref name="points"/> to work in.</summary>
    static List<Vector3> Straighten(NavMeshData data, Vector3 start, List<(int Column, int Row)> cells, Vector3 end, int areaMask,
        List<Vector3> points, List<Vector3> corners)
    {
        for (int i = 1; i < cells.Count; i++) points.Add(data.CellCenter(cells[i].Column, cells[i].Row));
        points.Add(end);
        corners.Add(start);
        var anchor = start;
        int k = 0;
        while (k < points.Count)
        {
            int farthest = k;
            for (int j = points.Count - 1; j > k; j--)
                if (Clear(data, anchor, points[j], areaMask)) { farthest = j; break; }
            anchor = points[farthest];
            corners.Add(anchor);
            k = farthest + 1;
        }
        return corners;
    }

    /// <summary>
    /// Whether the straight line stays on walkable cells: every cell it passes through is visited, so it cuts no
    /// corner of a blocked cell however thin the cut; a line through a grid corner needs both cells beside it.
    /// </summary>
    public static bool Clear(NavMeshData data, Vector3 a, Vector3 b, int areaMask)
    {
        float size = data.CellSize;
        float x0 = (a.X - data.Origin.X) / size, z0 = (a.Z - data.Origin.Y) / size;
        float dx = (b.X - a.X) / size, dz = (b.Z - a.Z) / size;
        int column = (int)MathF.Floor(x0), row = (int)MathF.Floor(z0);
        if (!data.IsWalkable(column, row, areaMask)) return false;
        int stepColumn = Math.Sign(dx), stepRow = Math.Sign(dz);
        float crossX = stepColumn == 0 ? float.PositiveInfinity : 1 / Math.Abs(dx);
        float crossZ = stepRow == 0 ? float.PositiveInfinity : 1 / Math.Abs(dz);
        float nextX = stepColumn > 0 ? (column + 1 - x0) * crossX : stepColumn < 0 ? (x0 - column) * crossX : float.PositiveInfinity;
        float nextZ = stepRow > 0 ? (row + 1 - z0) * crossZ : stepRow < 0 ? (z0 - row) * crossZ : float.PositiveInfinity;
        while (Math.Min(nextX, nextZ) < 1)
        {
            if (MathF.Abs(nextX - nextZ) <= CornerTolerance)
            {
                if (!data.IsWalkable(column + stepColumn, row, areaMask) || !data.IsWalkable(column, row + stepRow, areaMask)) return false;
                column += stepColumn;
                row += stepRow;
                nextX += crossX;
                nextZ += crossZ;
            }
            else if (nextX < nextZ)
            {
                column += stepColumn;
                nextX += crossX;
            }
            else
            {
                row += stepRow;
                nextZ += crossZ;
            }
            if (!data.IsWalkable(column, row, areaMask)) return false;
        }
        return true;
    }

    /// <summary>How near, as a share of the line, two cell borders count as one grid corner the line passes through.</summary>
    const float CornerTolerance = 1e-6f;
}
