/*
 * Works out whether three equal pieces can still be put around a base cell so that a single swap
 * lines them up. ShuffleSearch evaluates each unit again whenever it picks the next one, because
 * earlier placements change which cells are free and which pieces are left. An evaluation checks
 * the swap first, then the three side cells, then the banned colours, and leaves its answer in two
 * lists kept on the unit. It only reads the grid, the shuffle records and the pools; the search
 * does the placing.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A match unit: one way to make a line of three at a base cell by one swap. A main/side unit (A, B) lines up
/// base + A and base + 2A with the piece swapped in from base + B; a refused-direction unit (A) lines up the
/// neighbours across the base with the piece swapped in from the neighbour opposite A.
/// </summary>
public sealed class MatchUnitFormInfo
{
    public readonly int baseRow, baseCol;
    public readonly Direction mainDir, subDir, refuseDir;

    /// <summary>The colour keys and the free side cells of the latest evaluation; empty when it failed.</summary>
    public readonly List<string> availyKeys = [];
    /// <summary>
    /// Overwritten by each evaluation, also those made deeper in the search, so ShuffleSearch
    /// checks again that the cells are free and the pool is large enough before it places pieces.
    /// </summary>
    public readonly List<CellModel> freeCells = [];

    public MatchUnitFormInfo(int row, int col, Direction mainDir, Direction subDir, Direction refuseDir)
    {
        baseRow = row;
        baseCol = col;
        this.mainDir = mainDir;
        this.subDir = subDir;
        this.refuseDir = refuseDir;
    }

    /// <summary>
    /// Selects the kind of unit: with a refused direction set, mainDir and subDir play no part in
    /// the geometry.
    /// </summary>
    bool isRefused => refuseDir != Direction.None;

    /// <summary>
    /// The side of the base from which the piece is swapped in. With Up refused it is Down, and the
    /// line is left, base, right.
    /// </summary>
    Direction partnerDir => isRefused ? DirectionUtil.GetOppositeDiretion(refuseDir) : subDir;

    static readonly Direction[] RefusedSideOrder = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    /// <summary>
    /// The vector's Y moves the row and its X the column, each multiplied by times.
    /// </summary>
    static CellModel? Step(GridModel grid, int row, int col, Direction dir, int times, bool activeOnly)
    {
        var v = DirectionUtil.dirToV2(dir);
        int r = row + (int)v.Y * times, c = col + (int)v.X * times;
        return activeOnly ? grid.GetActiveCellAt(r, c) : grid.GetCellAt(r, c);
    }

    /// <summary>
    /// A cell without a record counts as settled, as does one whose new piece is chosen. A free
    /// cell still holds its old piece on the grid, so that piece's colour must be ignored.
    /// </summary>
    internal static bool IsFree(CellModel cell, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos)
        => shuffleInfos.TryGetValue(cell, out var info) && info.newElement == null;

    /// <summary>
    /// Missing cells are dropped, so fewer than three results means the unit does not fit here.
    /// </summary>
    public List<CellModel> GetSideCells(GridModel grid)
    {
        var sides = new List<CellModel>();
        void Add(CellModel? cell) { if (cell != null) sides.Add(cell); }
        if (isRefused)
        {
            foreach (var d in RefusedSideOrder)
                if (d != refuseDir) Add(Step(grid, baseRow, baseCol, d, 1, true));
        }
        else
        {
            Add(Step(grid, baseRow, baseCol, subDir, 1, true));
            Add(Step(grid, baseRow, baseCol, mainDir, 1, true));
            Add(Step(grid, baseRow, baseCol, mainDir, 2, true));
        }
        return sides;
    }

    /// <summary>The colours that would make the unit's line longer than planned: the base cell's, and beyond the line's end.</summary>
    public HashSet<string> GetBanColors(GridModel grid, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos)
    {
        var banned = new HashSet<string>();
        void Ban(CellModel? cell)
        {
            if (cell != null && !IsFree(cell, shuffleInfos) && cell.matchable) banned.Add(cell.GetMatchKey());
        }
        // If the base already had the line's colour, it would form a ready line with the side
        // cells before any swap. The cell three steps along mainDir would do the same with those
        // at one and two steps.
        Ban(grid.GetCellAt(baseRow, baseCol));
        if (!isRefused) Ban(Step(grid, baseRow, baseCol, mainDir, 3, false));
        return banned;
    }

    /// <summary>
    /// A cell with a shuffle record passes whatever its own swapable flag says.
    /// </summary>
    public bool IsCellSwapable(CellModel? checkCell, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos)
        => checkCell != null && (shuffleInfos.ContainsKey(checkCell) || checkCell.swapable);

    public bool IsSwapable(GridModel grid, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos)
    {
        var baseCell = grid.GetCellAt(baseRow, baseCol);
        var partner = Step(grid, baseRow, baseCol, partnerDir, 1, false);
        if (!IsCellSwapable(baseCell, shuffleInfos) || !IsCellSwapable(partner, shuffleInfos)) return false;
        if (grid.IsBorderBlock(baseRow, baseCol, partnerDir)) return false;
        // Both cells are known to be non-null here, since IsCellSwapable refuses null.
        return !IsCovered(baseCell!) && !IsCovered(partner!);
    }

    static bool IsCovered(CellModel cell) => cell.Curtain is { isOpen: false } || cell.HasPlank();

    /// <summary>Evaluates the unit on the current search state; true when it can be built, with its free cells and candidate keys.</summary>
    public bool UpdateFreeCellsAndLimitInfo(GridModel grid, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos,
        IReadOnlyDictionary<string, List<ElementModel>> keyElements)
    {
        availyKeys.Clear();
        freeCells.Clear();
        if (!IsSwapable(grid, shuffleInfos)) return false;
        var sides = GetSideCells(grid);
        if (sides.Count < 3) return false;
        CellModel? anchor = null;
        var free = new List<CellModel>();
        // Runs backwards and inserts at the front, so free keeps the side order. The settled side
        // cells must all match the first one met, which becomes the anchor.
        for (int i = sides.Count - 1; i >= 0; i--)
        {
            var cell = sides[i];
            if (IsFree(cell, shuffleInfos)) { free.Insert(0, cell); continue; }
            if (!cell.matchable) return false;
            if (anchor == null) anchor = cell;
            else if (!cell.CanMatch(anchor)) return false;
        }
        var banned = GetBanColors(grid, shuffleInfos);
        // With all three sides settled there is nothing left to place, so the unit is not offered
        // again.
        if (free.Count == 0) return false;
        var candidates = anchor == null ? CommonKeys(free, shuffleInfos, keyElements, banned) : AnchorKey(anchor, free, shuffleInfos, keyElements, banned);
        if (candidates.Count == 0) return false;
        freeCells.AddRange(free);
        availyKeys.AddRange(candidates);
        return true;
    }

    static int PoolSize(IReadOnlyDictionary<string, List<ElementModel>> keyElements, string key)
        => keyElements.TryGetValue(key, out var pool) ? pool.Count : 0;

    /// <summary>
    /// A cell lists a key once at most, so a key counted free.Count times is open to all of them.
    /// For cells with {a, b}, {a} and {a, b}, a counts 3 and b 2, so only a remains, and only if
    /// its pool holds 3 pieces.
    /// </summary>
    static List<string> CommonKeys(List<CellModel> free, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos,
        IReadOnlyDictionary<string, List<ElementModel>> keyElements, HashSet<string> banned)
    {
        var counts = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (var cell in free)
            foreach (var key in shuffleInfos[cell].availyableKey)
            {
                if (!counts.ContainsKey(key)) order.Add(key);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        return order.FindAll(k => counts[k] == free.Count && PoolSize(keyElements, k) >= free.Count && !banned.Contains(k));
    }

    /// <summary>
    /// Settled sides fix the colour: with one settled and two free, the anchor's key needs two
    /// pieces in its pool and must still be open to both free cells.
    /// </summary>
    static List<string> AnchorKey(CellModel anchor, List<CellModel> free, IReadOnlyDictionary<CellModel, ShuffleInfo> shuffleInfos,
        IReadOnlyDictionary<string, List<ElementModel>> keyElements, HashSet<string> banned)
    {
        var key = anchor.GetMatchKey();
        bool ok = PoolSize(keyElements, key) >= free.Count && !banned.Contains(key)
                  && free.TrueForAll(c => shuffleInfos[c].availyableKey.Contains(key));
        return ok ? [key] : [];
    }

    public string DebugInfo()
        => $"[MatchUnitFormInfo][baseRow = {baseRow}, baseCol = {baseCol}, mainDir = {mainDir}, subDir = {subDir}, refuseDir = {refuseDir}]";
}
