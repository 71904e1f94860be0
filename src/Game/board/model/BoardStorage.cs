using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// Where a board's cells and pieces come from. A level's set-up opens its lease, and every cell and piece the board
/// makes from then on is lent to that level; when the level ends (its controller goes with the level scene) the lease
/// gives them all back, and the next level of the same runtime makes its cells and pieces again from them instead of
/// anew. A cell or piece made again is a new one in every value (a piece with a number of its own); only those of an
/// ended level are made again, and nothing of an ended level is read any more. What is made while no level is lending
/// is plain new.
/// </summary>
public sealed class BoardStorage
{
    static readonly RuntimeScoped<BoardStorage> storage = new(() => new BoardStorage());

    readonly Stack<ElementModel> freePieces = new();
    readonly Stack<CellModel> freeCells = new();
    Lease? lending;
    // The lists of the last ended lease, taken again by the next one.
    List<ElementModel>? sparePieces;
    List<CellModel>? spareCells;

    /// <summary>Pieces given back by ended levels, waiting to be made again.</summary>
    public static int FreePieces => storage.Value.freePieces.Count;

    /// <summary>Cells given back by ended levels, waiting to be made again.</summary>
    public static int FreeCells => storage.Value.freeCells.Count;

    /// <summary>Opens the lease of a level being set up: the cells and pieces made from now on are lent to it.</summary>
    public static Lease BeginLevel()
    {
        var current = storage.Value;
        var lease = new Lease(current, current.sparePieces ?? [], current.spareCells ?? []);
        current.sparePieces = null;
        current.spareCells = null;
        return current.lending = lease;
    }

    /// <summary>A new piece: made again from a piece of an ended level where the storage holds one.</summary>
    public static ElementModel Piece(ElementType type, int subType, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorId, Direction direction)
    {
        var current = storage.Value;
        if (current.lending is not { } lease) return new ElementModel(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
        ElementModel piece;
        if (current.freePieces.TryPop(out var reused))
        {
            reused.Remake(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
            piece = reused;
        }
        else piece = new ElementModel(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
        lease.pieces.Add(piece);
        return piece;
    }

    /// <summary>A new piece of a setting.</summary>
    public static ElementModel Piece(ElementConfig conf)
        => Piece(conf.type, conf.subType, conf.color, conf.hp, conf.rowSpan, conf.colSpan, conf.targetColor, conf.targetNum, conf.colorGroupId, conf.direction);

    /// <summary>A new cell of a setting: made again from a cell of an ended level where the storage holds one.</summary>
    public static CellModel Cell(int row, int col, CellConfig conf)
    {
        var current = storage.Value;
        if (current.lending is not { } lease) return new CellModel(row, col, conf);
        CellModel cell;
        if (current.freeCells.TryPop(out var reused))
        {
            reused.Remake(row, col, conf);
            cell = reused;
        }
        else cell = new CellModel(row, col, conf);
        lease.cells.Add(cell);
        return cell;
    }

    /// <summary>The cells and pieces lent to one level.</summary>
    public sealed class Lease
    {
        readonly BoardStorage owner;
        internal readonly List<ElementModel> pieces;
        internal readonly List<CellModel> cells;
        bool ended;

        internal Lease(BoardStorage owner, List<ElementModel> pieces, List<CellModel> cells)
        {
            this.owner = owner;
            this.pieces = pieces;
            this.cells = cells;
        }

        /// <summary>The level has ended: its cells and pieces go back to the storage (once; later calls do nothing).</summary>
        public void End()
        {
            if (ended) return;
            ended = true;
            if (ReferenceEquals(owner.lending, this)) owner.lending = null;
            foreach (var piece in pieces) owner.freePieces.Push(piece);
            foreach (var cell in cells) owner.freeCells.Push(cell);
            pieces.Clear();
            cells.Clear();
            owner.sparePieces = pieces;
            owner.spareCells = cells;
        }
    }
}
