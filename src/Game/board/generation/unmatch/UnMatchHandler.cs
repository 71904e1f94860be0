using QDRuna.Actions;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Colours the pieces a level leaves without a colour so that the board opens without a ready match and, when
/// asked, with one planted move: colour groups first, then the most constrained pieces one by one, then a
/// forced three-match around a swappable piece. The last graph stays readable for later colour questions.
/// </summary>
public sealed class UnMatchHandler
{
    /// <summary>Colour slots None to MagicMirror.</summary>
    public const int ColorSlots = 9;

    /// <summary>Whether 2x2 squares count as matches.</summary>
    public const bool MATCH_FOURSQUARE = true;

    public const int Up = 0, Right = 1, Down = 2, Left = 3;

    static readonly Direction[] SideDirections = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    public static int Opposite(int d) => (d + 2) % 4;
    public static int RightTurn(int d) => (d + 1) % 4;
    public static int LeftTurn(int d) => (d + 3) % 4;

    public SimpleGraph? graph { get; private set; }

    /// <summary>
    /// The nodes of the colouring graphs built in one runtime. Only the last graph is ever read (an engine keeps the
    /// handler of its last opening check, and a level's engine is the runtime's only one), so a new graph takes them
    /// all back: a runtime that plays level after level builds its graphs on the nodes of the first.
    /// </summary>
    sealed class NodeStore
    {
        readonly List<Node> nodes = [];
        int used;

        public void TakeBackAll() => used = 0;

        public Node Next()
        {
            if (used == nodes.Count) nodes.Add(new Node());
            var node = nodes[used++];
            node.Clear();
            return node;
        }
    }

    static readonly RuntimeScoped<NodeStore> nodeStore = new(() => new NodeStore());

    /// <summary>Item i with probability weights[i] / total; the last item when every weight is 0.</summary>
    public static T RandomByWeight<T>(IReadOnlyList<T> items, ReadOnlySpan<int> weights)
    {
        var choice = items[^1];
        int total = 0;
        for (int i = 0; i < items.Count; i++)
        {
            int next = total + weights[i];
            int r = next == total ? 0 : QDRandom.GetRandomInt(0, next - 1);
            if (next > total && r >= total) choice = items[i];
            total = next;
        }
        return choice;
    }

    /// <summary>Fisher-Yates: each position from the first to the last but one swaps with one drawn from it to the end.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = QDRandom.GetRandomInt(i, list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Colours the grid's range; true when a move was planted.</summary>
    public bool UnmatchAll(GridModel grid, bool needMatch)
    {
        var weights = Engine.Instance.GetDefaultColorWeights();
        graph = CreateGraphFromGridModel(grid, weights);
        SimpleDye_R_Element(graph);
        new BfsDyeNode(DrawMarked).DoBfsDye(graph);
        bool planted = needMatch && new ForceSwapPair(graph, weights).TryMakeThreeMatch();
        ConvertGraphToGrid(grid, graph);
        return planted;
    }

    static SimpleGraph CreateGraphFromGridModel(GridModel grid, int[] weights)
    {
        var range = grid.range;
        var g = new SimpleGraph(range.rowSpan, range.colSpan, range);
        var store = nodeStore.Value;
        store.TakeBackAll();
        bool underPlanksCount = Engine.Instance.round.shuffleType == ShuffleType.ContainCellsUnderPlanks;
        for (int r = 0; r < range.rowSpan; r++)
            for (int c = 0; c < range.colSpan; c++)
            {
                if (grid.GetCellAt(range.minRow + r, range.minCol + c) is not { available: true, element: { } element } cell) continue;
                bool matchable = element.isElimByMatch && (!cell.HasPlank() || underPlanksCount);
                if (!cell.swapable && !matchable) continue;
                var node = store.Next();
                node.key = new GridPosition(r, c);
                node.color = element.color;
                node.swapAble = cell.swapable;
                node.matchAble = matchable;
                node.colorGroupId = element.type == ElementType.Jelly && element.subType == 1 ? element.colorGroupId : -1;
                if (element.color != ElementColor.None || !matchable) node.Lock();
                else
                {
                    node.SetWeights(weights);
                    if (element.type != ElementType.Jelly) node.BanColor(ElementColor.MagicMirror);
                }
                for (int d = 0; d < 4; d++) node.hasBorder[d] = grid.IsBorderBlock(cell.row, cell.col, SideDirections[d]);
                g.nodes[r, c] = node;
                if (r > 0 && g.nodes[r - 1, c] is { } below) g.AddVertiEdge(node, below);
                if (c > 0 && g.nodes[r, c - 1] is { } left) g.AddHoriEdge(left, node);
            }
        return g;
    }

    /// <summary>Pieces of one colour group share a colour; different groups take different colours while colours last.</summary>
    static void SimpleDye_R_Element(SimpleGraph g)
    {
        var groups = g.RowByRow().Where(n => n.colorGroupId >= 0).Select(n => n.colorGroupId).Distinct().ToList();
        if (groups.Count == 0) return;
        var used = Engine.Instance.GetAllUsedColorTypes();
        var available = new List<ElementColor>(used);
        foreach (var group in groups)
        {
            if (available.Count == 0) available.AddRange(used);
            var color = available.Count == 0 ? ElementColor.None : available[QDRandom.GetRandomInt(0, available.Count - 1)];
            available.Remove(color);
            foreach (var node in g.RowByRow().Where(n => n.colorGroupId == group))
            {
                node.color = color;
                node.Lock();
            }
        }
    }

    /// <summary>The marked-jelly draw of the manager's colour weights, used only without start-board weights.</summary>
    static bool DrawMarked(ElementColor color)
    {
        var level = Engine.PlayedLevel;
        if (level == null || level.confUnmatchColors != null || level.ItemGeneratorManager is not { } manager) return false;
        return manager.GetAvailableElementColorPairWeight(color) is { } pair && pair.RandomMarked();
    }

    static void ConvertGraphToGrid(GridModel grid, SimpleGraph g)
    {
        var range = grid.range;
        foreach (var node in g.RowByRow())
        {
            if (grid.GetCellAt(range.minRow + node.key.row, range.minCol + node.key.col)?.element is not { } element || element.isBomb) continue;
            if (element.type == ElementType.Jelly && element.color == ElementColor.None && node.colorGroupId < 0 && node.isMarked)
                element.type = ElementType.MarkedJelly;
            element.color = node.color;
        }
    }
}
