namespace QDRuna.Board;

/// <summary>
/// A four-direction A* search over a grid of blocked (0) and passable cells, ordered by steps plus Manhattan
/// distance; among equal costs the node opened first wins, and a node keeps the first father that reached it.
/// The map is indexed first by x, then by y, and is treated as rectangular (its first row bounds every row).
/// One search per object.
/// </summary>
public sealed class PathFind
{
    sealed class Node(int x, int y, Node? father, int endX, int endY)
    {
        public readonly int x = x, y = y;
        public readonly Node? father = father;
        /// <summary>Steps from the start.</summary>
        public readonly int f = father == null ? 0 : father.f + 1;
        /// <summary>The Manhattan distance to the end.</summary>
        public readonly int g = Math.Abs(endX - x) + Math.Abs(endY - y);
        public int h => f + g;
    }

    public int astarPathCount { get; private set; }
    public readonly List<(int x, int y)> astarPathList = [];

    IReadOnlyList<IReadOnlyList<int>> _map = [];
    int _rows, _cols;

    /// <summary>Searches from the start to the end; true with the path (both ends included) in <see cref="astarPathList"/>.</summary>
    public bool AStarSearch(IReadOnlyList<IReadOnlyList<int>> map, int startX, int startY, int endX, int endY)
    {
        astarPathList.Clear();
        astarPathCount = 0;
        _map = map;
        _rows = map.Count;
        _cols = map.Count == 0 ? 0 : map[0].Count;
        if (AstarIsBlock(endX, endY)) return false;
        var open = new List<Node> { new(startX, startY, null, endX, endY) };
        var listed = new HashSet<(int, int)> { (startX, startY) };
        while (open.Count > 0)
        {
            var cur = MinCost(open);
            if (cur.x == endX && cur.y == endY)
            {
                for (var node = cur; node != null; node = node.father) astarPathList.Insert(0, (node.x, node.y));
                astarPathCount = astarPathList.Count;
                return true;
            }
            open.Remove(cur);
            foreach (var (x, y) in Neighbours(cur))
                if (Inside(x, y) && !AstarIsBlock(x, y) && listed.Add((x, y))) open.Add(new Node(x, y, cur, endX, endY));
        }
        return false;
    }

    static IEnumerable<(int, int)> Neighbours(Node n) => [(n.x, n.y + 1), (n.x, n.y - 1), (n.x - 1, n.y), (n.x + 1, n.y)];

    bool Inside(int x, int y) => x >= 0 && y >= 0 && x < _rows && y < _cols;

    /// <summary>Blocked only inside the map on a 0 entry; a place outside the map is not blocked.</summary>
    public bool AstarIsBlock(int x, int y) => Inside(x, y) && y < _map[x].Count && _map[x][y] == 0;

    static Node MinCost(List<Node> open)
    {
        var best = open[0];
        foreach (var node in open)
            if (node.h < best.h) best = node;
        return best;
    }
}
